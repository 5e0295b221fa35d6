using System.Text.Json;

namespace Numora.StandIns;

/// <summary>The content of an inbox file: <c>{"title": "", "text": "", "userData": {"server_message": ""}}</c>.</summary>
public sealed record PushMessage(string? Title, string? Text, Dictionary<string, string>? UserData = null);

/// <summary>What one look into the inbox found: the messages, and a warning for each file that was set aside.</summary>
public sealed record InboxContent(List<PushMessage> Messages, List<string> Warnings);

/// <summary>The folder "push-inbox" in the data folder, in which each ".json" file is one message.</summary>
public sealed class PushInbox
{
    /// <summary>Far more than a title, a text and a scene need, and far from what would weigh on the memory.</summary>
    public const int LargestMessage = 64 << 10;

    private int _dropped;

    public string Folder { get; } = DataFolder.PathOf("push-inbox");

    public void Drop(PushMessage message) => SafeFile.Write(
        Path.Combine(Folder, FormattableString.Invariant($"{Clock.UtcNow.Ticks}-{_dropped++:D6}.json")),
        JsonSerializer.SerializeToUtf8Bytes(message, WebJson.Default.PushMessage));

    /// <summary>
    /// The files that wait, in the order of their names. Looking at the names opens no file, so the game's thread may ask;
    /// and what it takes is then fixed at one moment, whatever arrives while the files are read.
    /// </summary>
    public List<string> Waiting()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            return [.. Directory.GetFiles(Folder, "*.json").Order(StringComparer.Ordinal)];
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Log.Warning($"The push inbox cannot be read: {exception.Message}");
            return [];
        }
    }

    /// <summary>
    /// Removes and returns the messages of these files. A file that is no message, or not an ordinary small file, is set
    /// aside. Safe on any thread: it logs nothing, but says what it set aside.
    /// </summary>
    public static InboxContent Take(List<string> waiting)
    {
        var content = new InboxContent([], []);
        foreach (string path in waiting)
        {
            try
            {
                string fault;
                try
                {
                    if (Parse(OutsideFile.Read(path, LargestMessage)) is { } message)
                    {
                        File.Delete(path);
                        content.Messages.Add(message);
                        continue;
                    }

                    fault = "not a push message";
                }
                catch (UnfitFileException unfit)
                {
                    fault = unfit.Reason;
                }

                content.Warnings.Add($"The push message {Path.GetFileName(path)} is {fault}: "
                    + $"it is set aside as {Path.GetFileName(SafeFile.SetAside(path))}.");
            }
            catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
            {
                content.Warnings.Add($"The push message {Path.GetFileName(path)} cannot be taken: {exception.Message}");
            }
        }

        return content;
    }

    private static PushMessage? Parse(byte[] json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, WebJson.Default.PushMessage);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
