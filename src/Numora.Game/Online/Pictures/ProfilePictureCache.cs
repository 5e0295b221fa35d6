namespace Numora.Game.Online;

/// <summary>
/// The folder of downloaded profile pictures, one file for each account. Views use it through a picture loader.
/// </summary>
public static class ProfilePictureCache
{
    private const string PicturePath = "/picture?";

    public static string Folder => DataFolder.PathOf("Images");

    private static string GraphHost => Deployment.Current.SocialGraphUrl;

    /// <summary>The address of an account's 128-pixel picture; empty for a player without an account.</summary>
    public static string AddressOf(string? accountId) =>
        string.IsNullOrEmpty(accountId) ? "" : $"{GraphHost}{accountId}{PicturePath}height=128&width=128";

    /// <summary>The account whose picture lies at <paramref name="address"/>, or null for any other address.</summary>
    public static string? AccountIn(string address) =>
        address.StartsWith(GraphHost, StringComparison.Ordinal) && getMiddleString(address, GraphHost, PicturePath) is { Length: > 0 } id
            ? id
            : null;

    /// <summary>The text between the first <paramref name="first"/> and the next <paramref name="last"/>; empty without them.</summary>
    public static string getMiddleString(string input, string first, string last)
    {
        int start = input.IndexOf(first, StringComparison.Ordinal);
        int end = start < 0 ? -1 : input.IndexOf(last, start + first.Length, StringComparison.Ordinal);
        return end < 0 ? "" : input[(start + first.Length)..end];
    }

    public static string FileOf(string accountId) => Path.Combine(Folder, SafeFile.NameFor(accountId) + ".jpg");

    public static byte[]? Read(string accountId)
    {
        byte[]? content = null;
        string file = FileOf(accountId);
        TryDisk(() => content = File.Exists(file) ? File.ReadAllBytes(file) : null);
        return content;
    }

    public static void Write(string accountId, byte[] content) => TryDisk(() => SafeFile.Write(FileOf(accountId), content));

    /// <summary>The game does well without its cache, so trouble with one file stops nothing.</summary>
    internal static void TryDisk(Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Log.Warning($"Picture cache: {exception.Message}");
        }
    }
}
