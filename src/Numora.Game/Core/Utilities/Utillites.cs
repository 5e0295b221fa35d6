namespace Numora.Game.Core;

/// <summary>The settings' way to and from the preferences, and small helpers used all over the game.</summary>
public static partial class Utillites
{
    /// <summary>Fills <c>Globals.gameSettings</c>, storing the default of every absent key, and loads the theme.</summary>
    public static void loadSettings()
    {
        GameSettings settings = Globals.gameSettings;
        settings.music = LoadSetting(PrefKeys.Music, 0) == 1;
        settings.sounds = LoadSetting(PrefKeys.Sounds, 1) == 1;
        settings.vibrate = LoadSetting(PrefKeys.Vibrate, 1) == 1;
        settings.selectedThemeId = LoadSetting(PrefKeys.ThemeId, ThemeIds.Default);
        ThemeManager.LoadTheme();
        PreferenceStore.Flush();
    }

    public static void saveSettings()
    {
        GameSettings settings = Globals.gameSettings;
        PreferenceStore.SetInt(PrefKeys.Music, settings.music ? 1 : 0);
        PreferenceStore.SetInt(PrefKeys.Sounds, settings.sounds ? 1 : 0);
        PreferenceStore.SetInt(PrefKeys.Vibrate, settings.vibrate ? 1 : 0);
        PreferenceStore.Flush();
    }

    /// <summary>Whether the game server can be reached; a run that was given no network is offline.</summary>
    public static bool isInternetAvailable() => Singletons.Find<INetworkStatus>() is { IsReachable: true };

    /// <summary>The picture in a PNG or JPEG file, or null when the file is missing or holds none.</summary>
    public static SKImage? LoadPNG(string filePath) => File.Exists(filePath) ? SKImage.FromEncodedData(filePath) : null;

    /// <summary>The text between the first <paramref name="start"/> and the next <paramref name="end"/>, or "".</summary>
    public static string getBetween(string source, string start, string end)
    {
        int opening = source.IndexOf(start, StringComparison.Ordinal);
        int closing = opening < 0 ? -1 : source.IndexOf(end, opening + start.Length, StringComparison.Ordinal);
        return closing < 0 ? "" : source[(opening + start.Length)..closing];
    }

    private static int LoadSetting(string key, int initial)
    {
        if (!PreferenceStore.HasKey(key))
        {
            PreferenceStore.SetInt(key, initial);
        }

        return PreferenceStore.GetInt(key, initial);
    }
}
