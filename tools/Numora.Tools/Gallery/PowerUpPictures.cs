/*
 * Uses each power-up on one known board and pictures its prompt, its demonstration and its effect.
 * The local functions share the game and the gallery: Open goes from the click to "Got it", Tap
 * chooses a cell, and Later runs the game on before saving. The steps follow one another on the
 * same board, so moving one changes what the later ones meet. The dialog with its offers comes
 * next, then the bomb on other board sizes.
 */
namespace Numora.Tools;

internal sealed class PowerUpPictures : IGalleryChapter
{
    /// <summary>
    /// Eight rows of five, with row 0 as the last line: cell (4, 2) is the 4 in the fourth line.
    /// </summary>
    internal const string Values = """
        2 4 16 8 32
        64 8 2 4 16
        4 32 128 8 2
        16 2 4 64 8
        8 256 16 2 32
        32 4 8 128 4
        2 2 64 16 8
        512 16 4 32 2
        """;

    public void Take(Gallery gallery)
    {
        HeadlessGame game = gallery.InPlay(Values);
        GameCore board = game.Board;
        game.Profile.stars = 1650;

        Open("hammer", board.onPowerUpDestroyClick);
        Tap((4, 2), 1.33f, "hammer-strike");
        // Counted from the last picture, so the smash is 1.33 + 0.72 = 2.05 seconds after the tap.
        Later(0.72f, "hammer-smash");

        Open("swap", board.onPowerUpSwapClick);
        Tap((5, 1), 0.5f, "swap-chosen");
        Tap((2, 3), 0.36f, "swap-whirl");

        Open("bomb", board.onPowerUpBombClick);
        // The bomb is dragged from its button to the cell and stays held for a picture; only
        // Release sets it off.
        game.Hold(game.Find<PowerUpBombClick>().WorldPosition, game.PointOf((3, 2)));
        Later(1.2f, "bomb-held");
        game.Release();
        Later(0.25f, "bomb-blast");
        Later(0.3f, "bomb-smoke");

        Open("2x", board.onPowerUpBlock2xClick);
        // Cell (0, 0) is the bottom left corner, 512 on the saved board and its largest block.
        Tap((0, 0), 0.8f, "2x-refused");
        Tap((1, 2), 0.3f, "2x-burst");

        gallery.Show(ScreenType.PowerUpDestroyDialog, new PowerUpDestroyDialogData(9));
        // The flags stay on, so the offers add up from one picture to the next.
        Globals.isBombPUActive = true;
        gallery.Show(ScreenType.PowerUpDestroyDialog, new PowerUpDestroyDialogData(12), "three");
        Globals.isReshufflePUActive = true;
        gallery.Show(ScreenType.PowerUpDestroyDialog, new PowerUpDestroyDialogData(50), "all");

        // Offers beyond the balance look disabled.
        int balance = game.Profile.stars;
        game.Profile.stars = 600;
        gallery.Show(ScreenType.PowerUpDestroyDialog, new PowerUpDestroyDialogData(50), "short");
        // Only the "short" picture is meant to have 600 stars.
        game.Profile.stars = balance;
        gallery.Show(ScreenType.PowerupsHelpScreen, new PowerupsHelpScreenData());

        TakeBoardSize(gallery, rows: 5, cols: 5, isTopBanner: false, Screen.StandardSize);
        TakeBoardSize(gallery, rows: 10, cols: 7, isTopBanner: true, Screen.StandardSize);
        TakeBoardSize(gallery, rows: 8, cols: 6, isTopBanner: false, new Vector2(1080, 2400));

        void Open(string name, Action click)
        {
            // Lets the effect of the power-up before die down, so it does not run into this
            // prompt.
            game.Settle(3);
            click();
            Later(0.5f, name);
            game.Tap("Show me how", wait: 0);
            Later(1.45f, $"{name}-demo");
            game.Tap("Got it");
        }

        void Tap(Cell cell, float seconds, string state)
        {
            game.Click(game.PointOf(cell));
            Later(seconds, state);
        }

        void Later(float seconds, string state)
        {
            game.Run(seconds);
            gallery.Save($"PowerUp-{state}");
        }
    }

    private static void TakeBoardSize(Gallery gallery, int rows, int cols, bool isTopBanner, Vector2 canvas)
    {
        // Each size needs a new game, with the size set before EnterPlay builds the board.
        HeadlessGame game = gallery.AtHome(new HeadlessOptions { CanvasSize = canvas });
        (Globals.boardSize_Rows, Globals.boardSize_Cols, Globals.isTopBanner) = (rows, cols, isTopBanner);
        PlatformServices.Ads.Banner.Create(isTopBanner ? BannerPosition.TopCenter : BannerPosition.BottomCenter);
        game.EnterPlay().Board.onPowerUpBombClick();
        game.Settle(0.5f);
        gallery.Save($"PowerUp-bomb-{rows}x{cols}");
    }
}
