/*
 * Opens the theme and wallpaper screens over a small board and checks what a choice does to the
 * board and to the stored settings. Open lays out the board first and then pushes the screen, so
 * there is something to repaint. Themes and Wallpapers search the live screens at each use and so
 * follow what is shown now.
 */
namespace Numora.Tests.MetaTests;

public class ThemeScreenTests : BoardTests.BoardTest
{
    private static IEnumerable<ThemeItem> Themes => ScreensManager.instance.Descendants().OfType<ThemeItem>();

    private static BackgroundSelectorItem[] Wallpapers =>
        [.. ScreensManager.instance.Descendants().OfType<BackgroundSelectorItem>()];

    [Fact]
    public void AChosenThemeRepaintsTheBoardRemovesTheWallpaperAndIsKept()
    {
        // A wallpaper is set beforehand, so that choosing a theme has one to remove.
        ThemeManager.CurrentWallpaperId = 1;
        Open(ScreenType.ThemeSelector, new ThemeSelectorData(1));

        Game.Click(Themes.ElementAt(3).btnSelect.WorldPosition);

        Assert.Equal(["SELECT", "SELECT", "SELECT", "IN USE", "SELECT"], Themes.Select(item => item.btnSelect.Text));
        Assert.Equal(Display.Theme!.LookOf(1).bgColor, Board[(0, 0)]!.bgImage.Color);
        Assert.Equal(("CLOUD 9", null), (Display.Theme.themeName, Board.background.Wallpaper));
        Game.Restart();
        Assert.Equal(704, ThemeManager.CurrentTheme.themeId);
    }

    /// <summary>
    /// Nine values are shown from the given exponent, but from 1 at the lowest and 599 at the
    /// highest: 599 to 607 stays below 608.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(20, 20)]
    [InlineData(603, 599)]
    public void EachEntryPreviewsTheFirstNineValuesInOrder(int winMin, int lowest)
    {
        Open(ScreenType.ThemeSelector, new ThemeSelectorData(winMin));

        Assert.All(Themes, item => Assert.Equal(Enumerable.Range(lowest, 9),
            item.Descendants().OfType<BlockDummy>().Select(block => block.ValueExp)));
    }

    [Fact]
    public void AWallpaperIsHungOnTheWayBackButNotOnCancel()
    {
        Open(ScreenType.BackgroundSelectorScreen, new BackgroundSelectorData());
        Game.Click(Wallpapers[2].WorldPosition);
        // Cancel drops the click on the third wallpaper, and the board stays bare.
        Game.Click(HeadlessHost.Shown<KitButton>().Single(button => button.Text == "Cancel").WorldPosition);
        Game.Settle();
        Assert.Null(Board.background.Wallpaper);

        ScreensManager.instance.pushScreen(ScreenType.BackgroundSelectorScreen, new BackgroundSelectorData());
        Game.Settle();
        // With no wallpaper hung, the first entry is the chosen one. It has no picture in the
        // sprite list, so entry 1 matches sprite 0 below.
        Assert.Equal([Wallpapers[0]], Wallpapers.Where(item => item.IsChosen));
        Game.Click(Wallpapers[1].WorldPosition);
        Game.Press(Key.Escape);
        Assert.Same(ThemeManager.wallpaperSprites[0], Board.background.Wallpaper);
    }

    [Fact]
    public void StoredChoicesThatNameNothingFallBack()
    {
        (Globals.gameSettings.selectedThemeId, ThemeManager.CurrentWallpaperId) = (999, 99);

        // Loading comes after the unknown ids are set and before the board is laid out. Theme 999
        // is replaced in the store by 701, and wallpaper 99 leaves the background empty.
        ThemeManager.LoadTheme();
        Play($"2 2 {BlockValue.Of(100)}");

        Assert.Equal((701, null), (PreferenceStore.GetInt(PrefKeys.ThemeId), Board.background.Wallpaper));
        Assert.Same(ThemesStringDef.Fallback, Display.Theme);
    }

    private void Open(ScreenType screen, object data)
    {
        Play("2 2");
        ScreensManager.instance.pushScreen(screen, data);
        Game.Settle();
    }
}
