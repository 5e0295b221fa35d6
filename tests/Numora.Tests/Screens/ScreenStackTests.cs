/*
 * Checks the stack of screens behind ScreensManager: which screens stay in view, whose callback
 * runs when one is left, and what a lock or a payload of the wrong type does. The tests open
 * screens over a game at home, then compare the top screen, the stack's count and the calls
 * counted in _pops. xUnit builds a new instance for each test, so the game and the counter start
 * afresh, and Dispose ends the game.
 */
namespace Numora.Tests.ScreensTests;

public sealed partial class ScreenStackTests : IDisposable
{
    private readonly TestGame _game = TestGame.AtHome();
    private int _pops;

    private static ScreensManager Stack => ScreensManager.instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void DialogsLeaveEverythingOnViewDownToTheFirstPage()
    {
        _game.Open(ScreenType.ThemeSelector, new ThemeSelectorData(1))
            .Open(ScreenType.BackgroundSelectorScreen, new BackgroundSelectorData())
            .Open(ScreenType.InfoDialog, new InfoData("Note", "text"));
        Assert.Equal([ScreenType.BackgroundSelectorScreen, ScreenType.InfoDialog], OnView());

        // This pops a screen from beneath the dialog, so the page below it must come back into
        // view while the dialog stays on top.
        Stack.popScreen(ScreenType.BackgroundSelectorScreen);
        _game.Settle();
        Assert.Equal([ScreenType.ThemeSelector, ScreenType.InfoDialog], OnView());

        static IEnumerable<ScreenType> OnView() => HeadlessHost.Shown<ScreenBase>().Select(screen => screen.Type);
    }

    [Fact]
    public void ADialogOpenedAgainByItsOwnCallbackKeepsItsNewCallback()
    {
        // The second dialog opens while the first is still closing. If closing cleared the
        // callback after calling it, the second's would be lost and _pops would stay 0.
        InfoDialog.Show("First", "", () => InfoDialog.Show("Second", "", () => _pops++));
        _game.Settle().Tap("OK");
        Assert.True(_game.Shows("Second"));

        _game.Back();
        Assert.Equal((1, 0), (_pops, Stack.stackCount));
    }

    [Fact]
    public void AScreenPushedAgainWhileOpenIsAnEntryOfItsOwnThatKeepsTheFirstsPayload()
    {
        var popped = new List<string>();
        InfoDialog.Show("First", "", () => popped.Add("First"));
        _game.Settle().Open(ScreenType.InfoDialog, new InfoData("Second", "", onPop: () => popped.Add("Second")));
        // Two distinct instances of one screen type are needed, as a shared one would lose the
        // first's text and callback.
        Assert.Equal(2, Stack.OpenScreens.Distinct().Count());

        _game.Back();
        Assert.True(_game.Shows("First"));
        _game.Tap("OK");
        Assert.Equal(("Second, First", 0), (string.Join(", ", popped), Stack.stackCount));
    }

    [Fact]
    public void ALockedStackAndAWrongPayloadChangeNothing()
    {
        _game.Open(ScreenType.InfoDialog, new InfoData("Kept", "", onPop: () => _pops++));
        Stack.isScreenLocked = true;
        // The lock has to stop both directions, the pop by Back and the push of the loader.
        _game.Back().Open(ScreenType.Loader, new LoaderData());
        Assert.Equal((0, ScreenType.InfoDialog), (_pops, _game.TopScreen));

        Stack.isScreenLocked = false;
        _game.Open(ScreenType.InfoDialog, new LoaderData());
        _game.ExpectError("The passed object is not of expected type");
        Assert.True(_game.Shows("Kept"));
    }

    [Fact]
    public void TheLoaderExplainsThenGivesUpUnlessItsCallerEndsTheWait()
    {
        var wait = new LoaderData(() => _pops++, showSecondText: true, showErrorScreen: true);
        // The waits add up: no text at 4 seconds, the explanation by 6, the apology by 16, and at
        // 31 it still waits for OK, which calls the callback once.
        Assert.False(_game.Open(ScreenType.Loader, wait, wait: 4).Shows("PLEASE WAIT!"));
        Assert.True(_game.Settle(2).Shows("PLEASE WAIT!"));
        Assert.True(_game.Settle(10).Shows("Sorry for inconvenience."));
        _game.Settle(15).Tap("OK");
        Assert.Equal((1, 0), (_pops, Stack.stackCount));

        _game.Open(ScreenType.Loader, wait);
        Loader.Hide();
        // This outlasts the whole course above, so a timer still running after Hide would raise
        // _pops to 2 or leave a screen open.
        _game.Settle(31);
        Assert.Equal((1, 0), (_pops, Stack.stackCount));
    }

    [Fact]
    public void AnAnswerCallsItsOwnCallbackAndOnlyBackCallsOnPop()
    {
        int answers = 0;
        // "No" has a null callback, so its answer must close the dialog without calling anything.
        // Over the three openings Yes counts one answer and Back one pop.
        var question = new ChoiceDialogSmallTwoBtnsData(
            "Sure?", "", ["Yes", "No"], [ButtonColor.Green, ButtonColor.Red], [() => answers++, null], () => _pops++);
        _game.Open(ScreenType.ChoiceDialogSmallTwoBtns, question).Tap("Yes");
        _game.Open(ScreenType.ChoiceDialogSmallTwoBtns, question).Tap("No");
        _game.Open(ScreenType.ChoiceDialogSmallTwoBtns, question).Back();

        Assert.Equal((1, 1, 0), (answers, _pops, Stack.stackCount));
    }
}
