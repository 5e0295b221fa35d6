using System.Globalization;
using System.Text.Json;

namespace Numora.StandIns;

/// <summary>One line of a <see cref="Journal"/>.</summary>
public sealed record JournalEntry(DateTime Time, string Name, string? UserId, Dictionary<string, object> Parameters)
{
    /// <summary>A parameter as text.</summary>
    public string? this[string parameter] => Convert.ToString(Parameters[parameter], CultureInfo.InvariantCulture);
}

/// <summary>
/// A JSON-lines file under "reports" in the data folder. When it is full it replaces the one older file
/// and a new one begins, so a journal never takes more than twice its limit.
/// </summary>
public sealed class Journal(string name, int sizeLimit = 512 * 1024)
{
    private readonly string _path = DataFolder.PathOf("reports", name + ".jsonl");
    private readonly string _olderPath = DataFolder.PathOf("reports", name + ".1.jsonl");
    private bool _isRefused;

    /// <summary>Written into every later entry.</summary>
    public string? UserId { get; set; }

    /// <summary>What is kept, the oldest first.</summary>
    public IReadOnlyList<JournalEntry> Entries =>
        [.. new[] { _olderPath, _path }.Where(File.Exists).SelectMany(File.ReadLines).Select(Parse).OfType<JournalEntry>()];

    public IReadOnlyList<string> Names => [.. Entries.Select(entry => entry.Name)];

    public IReadOnlyList<JournalEntry> Named(string eventName) => [.. Entries.Where(entry => entry.Name == eventName)];

    public void Write(string eventName, params ReadOnlySpan<(string Name, object Value)> parameters)
    {
        var entry = new JournalEntry(Clock.UtcNow, eventName, UserId, []);
        foreach ((string key, object value) in parameters)
        {
            entry.Parameters[key] = value;
        }

        Append([.. JsonSerializer.SerializeToUtf8Bytes(entry, WebJson.Default.JournalEntry), (byte)'\n']);
    }

    private static JournalEntry? Parse(string line)
    {
        try
        {
            return JsonSerializer.Deserialize(line, WebJson.Default.JournalEntry);
        }
        catch (JsonException)
        {
            // A run that was killed can leave half a line.
            return null;
        }
    }

    private void Append(byte[] line)
    {
        try
        {
            var file = new FileInfo(_path);
            file.Directory!.Create();
            if (file.Exists && file.Length + line.Length > sizeLimit)
            {
                file.MoveTo(_olderPath, overwrite: true);
            }

            File.AppendAllBytes(_path, line);
            if (_isRefused)
            {
                _isRefused = false;
                Log.Warning($"The {name} journal is written again.");
            }
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            // Every event comes here: once is enough to say so, until the disk takes them again.
            if (!_isRefused)
            {
                _isRefused = true;
                Log.Warning($"The {name} journal cannot be written: {exception.Message}");
            }
        }
    }
}
