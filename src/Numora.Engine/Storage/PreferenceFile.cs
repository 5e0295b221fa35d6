using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Numora.Engine;

/// <summary>The preferences as they lie on disk: one JSON object, replaced atomically.</summary>
internal sealed partial class PreferenceFile : IDisposable
{
    private const string FileName = "preferences.json";
    private const int StepsUntilSave = Clock.StepsPerSecond / 2;

    private readonly string _path = DataFolder.PathOf(FileName);
    private int _stepsLeft;
    private bool _isDirty;
    private bool _hasFailed;
    private bool _isRefused;
    private Action? _savingStopped;

    private PreferenceFile() => Values = Load();

    public static PreferenceFile Current => Singletons.GetOrCreate(static () => new PreferenceFile());

    public Dictionary<string, Preference> Values { get; }

    /// <summary>Raised at the first write of this run that the disk refuses; at once for a listener that comes later.</summary>
    public event Action? SavingStopped
    {
        add
        {
            _savingStopped += value;
            if (_hasFailed)
            {
                value?.Invoke();
            }
        }

        remove => _savingStopped -= value;
    }

    public void MarkChanged()
    {
        if (!_isDirty)
        {
            (_isDirty, _stepsLeft) = (true, StepsUntilSave);
        }
    }

    /// <summary>The steps that pass before the next write.</summary>
    public int IdleSteps => _isDirty ? Math.Max(_stepsLeft - 1, 0) : Node.Forever;

    /// <summary>Changes that follow one another closely reach the disk in one write.</summary>
    public void Step()
    {
        if (_isDirty && --_stepsLeft <= 0)
        {
            Flush();
        }
    }

    /// <summary>True when the disk holds every change.</summary>
    public bool Flush()
    {
        if (!_isDirty)
        {
            return true;
        }

        try
        {
            SafeFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(Values, Format.Default.DictionaryStringPreference));
            _isDirty = false;
            if (_isRefused)
            {
                _isRefused = false;
                Log.Warning("The preferences are saved again.");
            }
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            // Tried again every half second: once is enough to say so, until the disk takes them again.
            if (!_isRefused)
            {
                _isRefused = true;
                Log.Warning("The preferences could not be saved: " + exception.Message);
            }

            _stepsLeft = StepsUntilSave;
            if (!_hasFailed)
            {
                _hasFailed = true;
                _savingStopped?.Invoke();
            }
        }

        return !_isDirty;
    }

    public void Abandon() => _isDirty = false;

    public void Dispose() => Flush();

    private Dictionary<string, Preference> Load()
    {
        // Nothing could ever be saved over a folder.
        if (Directory.Exists(_path))
        {
            Log.Warning("A folder stood in the place of the preferences and was set aside as " + SafeFile.SetAside(_path));
            MarkChanged();
            return [];
        }

        try
        {
            return File.Exists(_path)
                ? JsonSerializer.Deserialize(File.ReadAllBytes(_path), Format.Default.DictionaryStringPreference) ?? []
                : [];
        }
        catch (JsonException)
        {
            string aside = SafeFile.SetAside(_path);
            Log.Warning("The preferences are damaged and were set aside as " + aside);
            MarkChanged();
            return Salvage(File.ReadAllText(aside));
        }
    }

    /// <summary>The entries that are still whole in a damaged file.</summary>
    private static Dictionary<string, Preference> Salvage(string text)
    {
        Dictionary<string, Preference> values = [];
        foreach (Match entry in Entry().Matches(text))
        {
            try
            {
                (string key, Preference value) =
                    JsonSerializer.Deserialize($"{{{entry.Value}}}", Format.Default.DictionaryStringPreference)!.Single();
                values[key] = value;
            }
            catch (JsonException)
            {
                Log.Warning("A damaged preference was dropped");
            }
        }

        return values;
    }

    [GeneratedRegex("""
        "[^"\n]+":\s*\{\s*"(?:int|float|text)":\s*(?:"(?:\\.|[^"\\\n])*"|[-+.\w]+)\s*\}
        """)]
    private static partial Regex Entry();

    /// <summary>One stored value; exactly one of the three is set.</summary>
    internal readonly record struct Preference(int? Int = null, float? Float = null, string? Text = null);

    [JsonSourceGenerationOptions(
        WriteIndented = true,
        PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    [JsonSerializable(typeof(Dictionary<string, Preference>))]
    private sealed partial class Format : JsonSerializerContext;
}
