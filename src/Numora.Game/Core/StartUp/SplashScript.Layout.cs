/*
 * Builds what the splash shows: the animated title, and the update and failure cards that take
 * over when start-up cannot go on. Both cards enter through SlideIn, which veils the scene behind
 * them.
 */
namespace Numora.Game.Core;

public sealed partial class SplashScript
{
    private static Column BuildTitle()
    {
        var blocks = new Row(spacing: 28) { Children = [.. Enumerable.Range(1, 4).Select(exp => new BlockDummy(170, exp))] };
        foreach ((int index, Node block) in blocks.Children.Index())
        {
            // Each block starts 0.12 s after the one before it, at 0, 0.12, 0.24 and 0.36 s, so
            // the endless bobbing runs through the row as a wave.
            block.MoveYTo(26, 0.45f, Ease.InOutSine).After(index * 0.12f).PingPong();
        }

        return new Column(spacing: 110) { Y = 120, Children = [new Logo(), blocks] };
    }

    private void ShowUpdatePanel(string updateMessage)
    {
        Label message = Labels.Prose(updateMessage);
        message.MaxHeight = 900;
        SlideIn(new DialogCard("UPDATE", spacing: 48)
        {
            Badges.Emblem(Icons.Restart, Palette.Go, side: 180),
            message,
            Buttons.Primary("Update", onBtnUpdateClick),
        });
    }

    /// <summary>
    /// Serves both failures of the start: data that did not open, and a profile still null after
    /// appStartUp. It names the data folder so the player can check it.
    /// </summary>
    private void ShowFailure() => SlideIn(new DialogCard(Texts.errorTitle, spacing: 48)
    {
        Badges.Emblem(Icons.Warning, Palette.Stop, side: 180),
        Labels.Prose("The game could not open its data.\n"
            + "Make sure that the disk is not full and that this folder can be written to, then start again."),
        Labels.Quiet(DataFolder.Root),
        Buttons.Primary(Texts.ButtonsTexts.exit, Application.Quit),
    });

    private void SlideIn(DialogCard card)
    {
        // The veil is added before the card so that it covers the title but lies beneath the card.
        Add(new Box { Size = Screen.Size, Color = Palette.Veil });
        Add(card).X = TransitionManager.offScreenXPos;
        card.MoveXTo(0, 1, Ease.OutElastic(overshoot: 0.1f, period: 0.5f));
    }
}
