/*
 * Pictures the theme and background selectors, then one game in progress under each theme and with
 * a wallpaper.
 */
namespace Numora.Tools;

internal sealed class ThemePictures : IGalleryChapter
{
    public void Take(Gallery gallery)
    {
        HeadlessGame game = gallery.InPlay(PlayPictures.MidGame);
        gallery.Show(ScreenType.ThemeSelector, new ThemeSelectorData(1));
        gallery.Show(ScreenType.BackgroundSelectorScreen, new BackgroundSelectorData());
        foreach (Theme theme in ThemeManager.GameColorThemes.themes)
        {
            ThemeManager.OnThemeChanged(theme.themeId);
            // A step lets the new colours reach the screen before the picture.
            game.Step();
            gallery.Save($"Game-theme{theme.themeId}");
        }

        // Otherwise the wallpaper picture would keep the loop's last theme.
        ThemeManager.OnThemeChanged(ThemeManager.defaultThemeId);
        ThemeManager.OnWallpaperChanged(1);
        game.Step();
        gallery.Save("Game-wallpaper");
    }
}
