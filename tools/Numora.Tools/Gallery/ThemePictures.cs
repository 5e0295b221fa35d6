namespace Numora.Tools;

internal sealed class ThemePictures : IGalleryChapter
{
    private const string ManyValues = """
        8 2 32 4 16
        4 64 2 8 128
        16 2 2 32 4
        128 8 4 64 16
        32 4 8 8 2
        2 512 16 64 32
        256 16 128 4 8
        64 32 8 256 4
        """;

    public void Take(Gallery gallery)
    {
        HeadlessGame game = gallery.InPlay(ManyValues);
        gallery.Show(ScreenType.ThemeSelector, new ThemeSelectorData(1));
        gallery.Show(ScreenType.BackgroundSelectorScreen, new BackgroundSelectorData());
        foreach (Theme theme in ThemeManager.GameColorThemes.themes)
        {
            ThemeManager.OnThemeChanged(theme.themeId);
            game.Step();
            gallery.Save($"Game-theme{theme.themeId}");
        }

        ThemeManager.OnThemeChanged(ThemeManager.defaultThemeId);
        ThemeManager.OnWallpaperChanged(1);
        game.Step();
        gallery.Save("Game-wallpaper");
    }
}
