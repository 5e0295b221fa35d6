/*
 * Lays a veil and a card of test buttons over the profile screen, hidden until Show is called.
 * Some buttons act on the app as a whole, while those in _boardControls work on the running game
 * and are enabled only while GameCore.Instance exists. Handlers that need a value pass a callback
 * to Ask, and the callback hands the text to GameCore. Changing the blocks or the board size also
 * closes the profile, through the action given to the constructor.
 */
using static Numora.Game.Services.DeveloperControls;

namespace Numora.Game.Online;

/// <summary>The test controls that a developer's profile screen can lay over itself.</summary>
public sealed class DeveloperPanel : Box
{
    private const int DiamondGrant = 2500;

    private static readonly Vector2 ButtonSize = new(384, 120);

    private readonly Action _closeProfile;
    private readonly DialogCard _card;
    /// <summary>
    /// Kept apart from the other buttons so that Show can switch the whole group on or off.
    /// </summary>
    private readonly Grid _boardControls;
    private readonly DiamondAmount _balance = new();

    /// <param name="onDismiss">The panel's close button was pressed.</param>
    /// <param name="closeProfile">Closes the profile screen, so that a changed board can be seen.</param>
    public DeveloperPanel(Action onDismiss, Action closeProfile)
    {
        (_closeProfile, Size, Color, TakesPointer, Active) = (closeProfile, Screen.Size, Palette.Veil, true, false);
        _boardControls = new Grid(columns: 2, ButtonSize)
        {
            Control("Choose Blocks", onBtnDevChoosePieces),
            Control("Reset Blocks", onBtnResetInputBlocks),
            Control("Board Size", onBtnBoardSizeInput),
            Control("Window Limit", onBtnWinUpdateLimit),
        };
        _card = Add(new DialogCard("DEVELOPER", onDismiss)
        {
            _balance,
            new Grid(columns: 2, ButtonSize)
            {
                Control("Database", onBtnDB),
                Control("Test Screens", onBtnTestScreens),
                Control("Ad Debugger", onBtnMaxDebug),
                Control("Test Crash", testCrashlyticsException),
                Control("Options", () => Push(ScreenType.DeveloperOptionScreen, new DeveloperOptionScreenData())),
                Control($"+{DiamondGrant}", onBtnGetDiamonds).WithIcon(Pictures.Diamond, SKColors.White, 48),
            },
            Labels.Caption("DURING A GAME"),
            _boardControls,
        });
    }

    /// <summary>
    /// To be called at each opening: the balance and the presence of a game may have changed since
    /// the last one, and neither is watched while the panel is open.
    /// </summary>
    public void Show()
    {
        Active = true;
        _card.PlayIntro();
        ShowBalance();
        foreach (Button control in _boardControls.OfType<Button>())
        {
            // Set both ways, so buttons enabled during one game are disabled again when the panel
            // opens without one.
            control.Interactable = GameCore.Instance is not null;
        }
    }

    /// <summary>
    /// Gives the shared control of the same name this panel's button width, to fit the grid's
    /// cells.
    /// </summary>
    private static KitButton Control(string text, Action action) => DeveloperControls.Control(text, action, ButtonSize.X);

    /// <summary>
    /// Does nothing without a game, even if the button were still enabled.
    /// </summary>
    private static void onBtnResetInputBlocks() => GameCore.Instance?.clearInputBlocks();

    private static void onBtnTestScreens() => Push(ScreenType.DevDialogsTestScreen, new DevDialogsTestScreenData());

    private static void onBtnWinUpdateLimit()
    {
        // The current limit is read from the board for the prompt, so without a game there is
        // nothing to ask.
        if (GameCore.Instance is { } board)
        {
            Ask(1, 2, board.winUpdateLimit.ToText(), onWinUpdateLimitChange);
        }
    }

    /// <summary>
    /// Looks the game up anew, since it may have ended while the question was open.
    /// </summary>
    private static void onWinUpdateLimitChange(string text) => GameCore.Instance?.dev_onWinUpdateLimitEntered(text);

    private static void onBtnMaxDebug()
    {
        Log.Info("Opening the ad debugger");
        ApplovinManager.instance.initMaxSdkDebug();
    }

    /// <summary>
    /// Throws on purpose, to give crash reporting something to catch. The message carries the app
    /// version and whether collection is enabled, so a report can be matched to the build that sent
    /// it.
    /// </summary>
    private static void testCrashlyticsException() => throw new InvalidOperationException(
        $"{nameof(ICrashReporter.IsCollectionEnabled)}: {(PlatformServices.Crashes.IsCollectionEnabled ? "true" : "false")}"
        + $"\ntest exception for version: {Globals.AppVersion}");

    private void onBtnDevChoosePieces() => Ask(4, 200, "Like 1,12,2", onPiecesChooseInputPop);

    /// <summary>
    /// The profile closes even when no game is left to take the blocks.
    /// </summary>
    private void onPiecesChooseInputPop(string text)
    {
        GameCore.Instance?.onNewDevBlockExpsEntered(text);
        _closeProfile();
    }

    private void onBtnBoardSizeInput() => Ask(3, 5, "width,h", onBoardInputPop);

    /// <summary>
    /// Unlike the blocks and the window limit, the size goes to a static method, so this call does
    /// not depend on a running game.
    /// </summary>
    private void onBoardInputPop(string text)
    {
        GameCore.dev_onBoardSizeEntered(text);
        _closeProfile();
    }

    /// <summary>
    /// Adds to the profile in memory, passes it on to be updated, and only then redraws: a balance
    /// of 100 becomes 2600.
    /// </summary>
    private void onBtnGetDiamonds()
    {
        Globals.userProfile.stars += DiamondGrant;
        AppManager.instance.updateUserProfile(Globals.userProfile, true);
        ShowBalance();
    }

    /// <summary>
    /// Reads the profile each time and keeps no copy, so it has to be called after every change
    /// made here. The format groups thousands as the current culture does.
    /// </summary>
    private void ShowBalance() => _balance.Text = $"{Globals.userProfile.stars:n0}";
}
