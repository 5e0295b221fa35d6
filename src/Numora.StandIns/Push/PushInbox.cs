using System.Text.Json;

namespace Numora.StandIns;

/// <summary>The content of an inbox file: <c>{"title": "", "text": "", "userData": {"server_message": ""}}</c>.</summary>
public sealed record PushMessage(string? Title, string? Text, Dictionary<string, string>? UserData = null);

/// <summary>The folder "push-inbox" in the data folder, in which each ".json" file is one message.</summary>
public sealed class PushInbox
{
    private int _dropped;

    public string Folder { get; } = DataFolder.PathOf("push-inbox");

    public void Drop(PushMessage message) => SafeFile.Write(
        Path.Combine(Folder, FormattableString.Invariant($"{Clock.UtcNow.Ticks}-{_dropped++:D6}.json")),
        JsonSerializer.SerializeToUtf8Bytes(message, JsonSerializerOptions.Web));

    /// <summary>Removes and returns the waiting messages, in the order of their names. An unreadable file is set aside.</summary>
    public List<PushMessage> Take()
    {
        List<PushMessage> messages = [];
        try
        {
            Directory.CreateDirectory(Folder);
            foreach (string path in Directory.GetFiles(Folder, "*.json").Order(StringComparer.Ordinal))
            {
                if (Parse(File.ReadAllText(path)) is { } message)
                {
                    File.Delete(path);
                    messages.Add(message);
                }
                else
                {
                    Log.Warning($"Not a push message: {SafeFile.SetAside(path)}");
                }
            }
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Log.Warning($"The push inbox cannot be read: {exception.Message}");
        }

        return messages;
    }

    private static PushMessage? Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<PushMessage>(json, JsonSerializerOptions.Web);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
