/*
 * Builds one item per theme in the constructor and keeps them across openings. A click goes from
 * the item to ThemeManager, which stores and announces the theme, and then all items are marked
 * again from the saved id.
 */
namespace Numora.Game.Meta;

/// <summary>Lists the themes. A choice takes effect at once, and the list stays open.</summary>
public sealed class ThemeSelector : GameScreen<ThemeSelectorData>
{
    private readonly ThemeItem[] themeItems;
    private readonly KitButton btnWallpapers;

    public ThemeSelector()
    {
        IEnumerable<Theme> themes = ThemeManager.GameColorThemes.themes.OrderBy(theme => theme.themeId);
        themeItems = [.. themes.Select(theme => new ThemeItem(theme, OnThemeItemClick))];
        btnWallpapers = Buttons.Bright("WALLPAPERS", onBtnWallpapersClick, Palette.Accent, Metrics.PageWidth, 116)
            .WithIcon(Icons.Image);
    }

    protected override Node Build()
    {
        var page = new PageFrame("THEMES", OnBtnBack);
        page.AddScrolling(new Column(spacing: 14) { Children = [.. themeItems, btnWallpapers] });
        return page;
    }

    protected override void OnOpen()
    {
        // The lowest block comes with the data of each opening, so the previews are set here and
        // not in the constructor.
        Array.ForEach(themeItems, item => item.SetPreviewBlocks(Data.winMin));
        MarkThemeInUse();
        btnWallpapers.Active = Globals.isWallpaperFeatureActive;
    }

    private static void onBtnWallpapersClick()
    {
        PlayClick();
        ScreensManager.instance.pushScreen(ScreenType.BackgroundSelectorScreen, new BackgroundSelectorData());
    }

    private void OnThemeItemClick(int themeId)
    {
        ThemeManager.OnThemeChanged(themeId);
        // Runs after the change, because the mark is read from the saved id. That also marks
        // DEFAULT while the fallback is in force, since the fallback keeps the default's id.
        MarkThemeInUse();
    }

    private void MarkThemeInUse() =>
        Array.ForEach(themeItems, item => item.SetInUse(item.themeId == Globals.gameSettings.selectedThemeId));
}
