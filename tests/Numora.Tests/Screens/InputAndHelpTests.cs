/*
 * Checks the text input dialog and the help screens by typing and tapping in a headless game that
 * starts at home for each test. AskForText opens the dialog with its limits and a callback that
 * adds to a list, and Enter replaces the text and presses save, so a refusal shows as an objection
 * and an acceptance as an entry in the list.
 */
using Numora.Tests.ServicesTests;

namespace Numora.Tests.ScreensTests;

public sealed class InputAndHelpTests : IDisposable
{
    private readonly TestGame _game = TestGame.AtHome();
    private readonly List<string> _saved = [];

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// "a b" is three characters long and still too short, so its space does not count towards the
    /// minimum of 3. "thirteenchars" has 13, one over the maximum. "Guest 1" is refused as a listed
    /// name while "guest 1" passes, so that comparison heeds case.
    /// </summary>
    [Fact]
    public void TheInputDialogSavesOnlyWhatFitsAndExactlyAsTyped()
    {
        (string Text, string Objection)[] refused =
        [
            ("a b", Texts.inputDlgMinSizeErrorMsg.Replace("xxx", "3")),
            ("thirteenchars", Texts.inputDlgMaxSizeErrorMsg.Replace("xxx", "12")),
            ("Guest 1", Texts.inputDlgInvalidErrorMsg),
        ];
        AskForText();
        foreach ((string text, string objection) in refused)
        {
            Enter(text);
            Assert.True(_game.Shows(objection));
            // One more character withdraws the objection, and the dialog stays open for the next
            // attempt.
            _game.Type("!");
            Assert.False(_game.Shows(objection));
        }

        Enter("guest 1");
        Assert.Equal(["guest 1"], _saved);
        Assert.Null(_game.TopScreen);
    }

    [Fact]
    public void CancellingReportsNothingAndForgetsTheText()
    {
        AskForText().Type("Robin");
        _game.Tap(Texts.ButtonsTexts.cancel);
        Assert.Empty(_saved);
        Assert.Equal("", AskForText().Find<TextField>().Text);
    }

    [Fact]
    public void EveryBlockOfTheNotationHelpCarriesTheSuffixThatIsExplainedBeneathIt()
    {
        Globals.isNewBlockTextAbbreviation = true;
        Node[] cells = [.. _game.Open(ScreenType.PlayHelpScreen, new PlayHelpScreenData()).Find<ScrollView>()
            .Descendants().OfType<Grid>().Single()];
        string[][] texts = [.. cells.Select(cell => cell.Descendants().OfType<Label>().Select(label => label.Text).ToArray())];

        Assert.Equal("a: 10<sup> <size=50>12</size></sup>", texts[3][1]);
        // The caption's part before the colon is the suffix: "a: 10..." belongs to a block whose
        // text ends in ">a", the suffix following a closing tag. The last cell is left out, as it
        // shows the infinity sign.
        Assert.All(texts[..^1], cell => Assert.EndsWith(">" + cell[1].Split(':')[0], cell[0]));
        Assert.Equal("∞", texts[^1][0]);
    }

    [Theory]
    [InlineData("How to Play", ScreenType.PlayHelpScreen)]
    [InlineData("Scoring", ScreenType.ScoringHelpScreen)]
    public void TheSettingsLeadToTheHelpAndBack(string row, ScreenType help)
    {
        Assert.Equal(help, _game.Tap(Icons.Gear).Choose(row).TopScreen);
        Assert.Equal(ScreenType.Settings, _game.Tap(Icons.Close).TopScreen);
    }

    private HeadlessGame AskForText() =>
        _game.Open(ScreenType.InputDialogSmall, new InputDialogData("Name", "", 3, 12, ["Guest 1"], _saved.Add));

    private void Enter(string text)
    {
        // Without selecting everything first, the text would be added to what the last attempt
        // left, such as its "!".
        _game.Press(Key.SelectAll);
        _game.Type(text);
        _game.Tap(Texts.ButtonsTexts.save);
    }
}
