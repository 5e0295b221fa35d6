/*
 * Static members wrap one shared instance that holds the current theme, while the choices
 * themselves live in the settings and the preference store. A change is stored first, then loaded,
 * then announced, so that listeners who read the theme or wallpaper find the new one.
 */
namespace Numora.Game.Meta;

/// <summary>Knows the theme in force and the chosen wallpaper, and announces when either changes.</summary>
public sealed partial class ThemeManager
{
    public const int defaultThemeId = ThemeIds.Default;
    public const int NoWallpaper = -1;

    /// <summary>
    /// In force until LoadTheme runs.
    /// </summary>
    private Theme _current = ThemesStringDef.AllThemesDef.themes[0];

    public static ThemeManager Instance => Singletons.GetOrCreate(static () => new ThemeManager());

    public static ColorThemes GameColorThemes => ThemesStringDef.AllThemesDef;

    public static Theme CurrentTheme => Instance._current;

    /// <summary>Makes the theme that the settings name the current one.</summary>
    public static void LoadTheme() => Instance._current =
        GameColorThemes.themes.FirstOrDefault(theme => theme.themeId == Globals.gameSettings.selectedThemeId)
        ?? LoadDefaultTheme();

    /// <summary>
    /// Stores the default id and returns the fallback without making it current; LoadTheme does
    /// that. With the id now valid, a later LoadTheme finds the built-in default instead.
    /// </summary>
    public static Theme LoadDefaultTheme()
    {
        SaveThemeIdInPrefs(defaultThemeId);
        return ThemesStringDef.Fallback;
    }

    public static BlockTheme GetBlockTheme(int exp) => CurrentTheme.LookOf(exp);

    public static void SaveThemeIdInPrefs(int themeId)
    {
        Globals.gameSettings.selectedThemeId = themeId;
        PreferenceStore.SetInt(PrefKeys.ThemeId, themeId);
    }

    /// <summary>Switches to a theme, which also takes the wallpaper down.</summary>
    public static void OnThemeChanged(int newThemeId)
    {
        // Must precede LoadTheme, which looks the theme up by the saved id.
        SaveThemeIdInPrefs(newThemeId);
        LoadTheme();
        CurrentWallpaperId = NoWallpaper;
        Announce($"Theme_{newThemeId.ToText()}");
    }

    public static void OnWallpaperChanged(int id)
    {
        CurrentWallpaperId = id;
        Announce($"Wallpaper_{id.ToText()}");
    }

    private static void Announce(string analyticsEvent)
    {
        AppManager.instance.logAnalyticsEvents(analyticsEvent, false);
        // Themes and wallpapers share this event, which does not say which of them changed.
        EventBusManager.publishEvent(EvtType.ThemeChange);
    }
}
