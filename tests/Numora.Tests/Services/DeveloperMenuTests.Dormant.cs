/*
 * Fills the developer input dialog's fields, one per row of numbers, confirms, and compares the
 * caller's own lists and callback with what was typed.
 */
namespace Numora.Tests.ServicesTests;

// Checks of code that no flow starts at present.
public sealed partial class DeveloperMenuTests
{
    /// <summary>
    /// Empty and unreadable parts are dropped before counting, so "7,,8" fits a row of two. In
    /// "7|9|5,6,7" only the middle row fits: it becomes 9, and the callback does not run.
    /// </summary>
    [Theory]
    [InlineData("7,,8|9|x,5,6", "7,8|9|5,6", true)]
    [InlineData("7|9|5,6,7", "1,2|9|4,5", false)]
    public void TheInputDialogWritesOnlyRowsThatKeptTheirLength(string typed, string expected, bool isSaved)
    {
        using TestGame game = TestGame.AtHome();
        List<List<int>> rows = [[1, 2], [3], [4, 5]];
        bool saved = false;
        game.Open(ScreenType.DeveloperInputDialog, new DeveloperInputDialogData("", rows, _ => saved = true));
        foreach ((TextField input, string text) in HeadlessHost.Shown<TextField>().Zip(typed.Split('|')).ToList())
        {
            input.Text = text;
        }

        game.Tap("OK");

        Assert.Equal((expected, isSaved), (string.Join('|', rows.Select(row => string.Join(',', row))), saved));
        if (!isSaved)
        {
            Assert.True(game.Shows("Error in input values index: 2"));
            game.ExpectError("Count is not equal");
        }
    }
}
