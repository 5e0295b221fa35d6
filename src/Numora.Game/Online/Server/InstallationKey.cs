using System.Security.Cryptography;
using System.Text;

namespace Numora.Game.Online;

/// <summary>
/// The random key by which the game server knows this installation, and so which profiles are its own. The server refuses
/// every upload of a player under any other key, so the key is kept twice: in a file of its own, which the wipe of the
/// preferences at sign-out cannot reach, and in the player's database. Either copy restores the other; where both can be
/// read and differ, the database's wins, as the copy that a transaction wrote whole.
/// </summary>
internal static class InstallationKey
{
    public const string FileName = "installation.key";
    private const int Length = 64;

    private const string LossNotice =
        "This device's key to the game server was damaged, so your online copy can no longer be updated.\n"
        + "Your progress on this device is safe.";

    private const string RefusalNotice =
        "The game server no longer knows this device, so your online copy cannot be updated from here.\n"
        + "Your progress on this device is safe.";

    public static string LoadOrCreate()
    {
        string path = DataFolder.PathOf(FileName);
        string? inFile = ReadFile(path);
        string? inDatabase = DatabaseManager.instance.GetInstallationKey();
        if (IsValid(inDatabase))
        {
            if (inFile != inDatabase)
            {
                RestoreFile(path, inFile, inDatabase!);
            }

            return inDatabase!;
        }

        if (IsValid(inFile))
        {
            DatabaseManager.instance.SaveInstallationKey(inFile!);
            return inFile!;
        }

        string key = RandomNumberGenerator.GetHexString(Length, lowercase: true);
        if (inFile is not null || inDatabase is not null)
        {
            // A new installation has neither copy; only one that had a key can have lost it.
            Log.Warning($"The installation's key is lost: the file {(inFile is null ? "is missing" : "is damaged")} and "
                + $"the database's copy {(inDatabase is null ? "is missing" : "is damaged")}. The game server will refuse "
                + $"to update player {Globals.userProfile?.userId} from here.");
            TellOnce(LossNotice);
        }

        WriteFile(path, key);
        DatabaseManager.instance.SaveInstallationKey(key);
        return key;
    }

    /// <summary>The game server has refused the key for the player: it is logged with the reason, and told once.</summary>
    public static void Refused(string? reason)
    {
        Log.Warning($"The game server refused this installation's key for player {Globals.userProfile?.userId}: {reason}");
        TellOnce(RefusalNotice);
    }

    /// <summary>Each player is told of trouble with the key once: nothing they can do here mends it.</summary>
    private static void TellOnce(string notice)
    {
        string? player = Globals.userProfile?.userId;
        if (player is null || PreferenceStore.GetString(PrefKeys.KeyTroubleTold) != player)
        {
            PreferenceStore.SetString(PrefKeys.KeyTroubleTold, player ?? "");
            IdleNotice.Show(notice);
        }
    }

    private static void RestoreFile(string path, string? inFile, string key)
    {
        if (IsValid(inFile))
        {
            string aside = SafeFile.SetAside(path);
            Log.Warning("The installation's key file differs from the database's copy, which is kept; the file was set aside as "
                + Path.GetFileName(aside));
        }
        else
        {
            Log.Warning("The installation's key file was damaged or missing and is restored from the database");
        }

        WriteFile(path, key);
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
