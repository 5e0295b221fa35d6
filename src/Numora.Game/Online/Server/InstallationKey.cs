using System.Security.Cryptography;
using System.Text;

namespace Numora.Game.Online;

/// <summary>
/// The random key by which the game server knows this installation, and so which profiles are its own.
/// It has a file to itself because the preferences are wiped at sign-out.
/// </summary>
internal static class InstallationKey
{
    private const string FileName = "installation.key";
    private const int Length = 64;

    public static string LoadOrCreate()
    {
        string path = DataFolder.PathOf(FileName);
        string key = RandomNumberGenerator.GetHexString(Length, lowercase: true);
        try
        {
            if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: Length } stored
                && stored.All(char.IsAsciiHexDigit))
            {
                return stored;
            }

            SafeFile.Write(path, Encoding.ASCII.GetBytes(key));
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Log.Warning("The installation's key could not be kept: " + exception.Message);
        }

        return key;
    }
}
