using System.Security.Cryptography;
using System.Text;

namespace Numora.Game.Online;

/// <summary>
/// The random key by which the game server knows this installation, and so which profiles are its own. The server refuses
/// every upload of a player under any other key, so the key is kept twice: in a file of its own, which the wipe of the
/// preferences at sign-out cannot reach, and in the player's database. Either copy restores the other.
/// </summary>
internal static class InstallationKey
{
    private const string FileName = "installation.key";
    private const int Length = 64;

    private const string LossNotice =
        "This device's key to the game server was damaged, so your online copy can no longer be updated.\n"
        + "Your progress on this device is safe.";

    public static string LoadOrCreate()
    {
        string path = DataFolder.PathOf(FileName);
        string? inFile = ReadFile(path);
        string? inDatabase = DatabaseManager.instance.GetInstallationKey();
        if (IsValid(inFile))
        {
            if (inDatabase != inFile)
            {
                DatabaseManager.instance.SaveInstallationKey(inFile!);
            }

            return inFile!;
        }

        if (IsValid(inDatabase))
        {
            Log.Warning("The installation's key file was damaged or missing and is restored from the database");
            WriteFile(path, inDatabase!);
            return inDatabase!;
        }

        string key = RandomNumberGenerator.GetHexString(Length, lowercase: true);
        if (inFile is not null || inDatabase is not null)
        {
            // A new installation has neither copy; only one that had a key can have lost it.
            Log.Warning($"The installation's key is lost: the file {(inFile is null ? "is missing" : "is damaged")} and "
                + $"the database's copy {(inDatabase is null ? "is missing" : "is damaged")}. The game server will refuse "
                + $"to update player {Globals.userProfile?.userId} from here.");
            IdleNotice.Show(LossNotice);
        }

        WriteFile(path, key);
        DatabaseManager.instance.SaveInstallationKey(key);
        return key;
    }

    private static bool IsValid(string? key) => key is { Length: Length } && key.All(char.IsAsciiHexDigit);

    /// <summary>The file's key; null when there is no file, "" when it cannot be read.</summary>
    private static string? ReadFile(string path)
    {
        try
        {
            return Path.Exists(path) ? File.ReadAllText(path).Trim() : null;
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Log.Warning("The installation's key file could not be read: " + exception.Message);
            return "";
        }
    }

    private static void WriteFile(string path, string key)
    {
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Delete(path);
            }

            SafeFile.Write(path, Encoding.ASCII.GetBytes(key));
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Log.Warning("The installation's key file could not be written: " + exception.Message);
        }
    }
}
