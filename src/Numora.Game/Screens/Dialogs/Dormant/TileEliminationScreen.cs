/*
 * Shows two blocks side by side, each set from an exponent. Build lays out the card, and OnOpen
 * fills the blocks from Data and plays the intro. Sharing reads the exponent back from nextBlock,
 * so it passes on what the screen shows and not Data itself.
 */
namespace Numora.Game.Screens;

/// <summary>Shows the block that leaves the board beside the one that takes its place.</summary>
public sealed class TileEliminationScreen : GameScreen<TileEliminationScreenData>
{
    private readonly BlockDummy eliminatedBlock = new(180) { Alpha = 0.6f };
    private readonly BlockDummy nextBlock = new(220);

    protected override Node Build() => new DialogCard("BLOCK REMOVED", onClose: OnBtnBack, spacing: 48)
    {
        new Row(spacing: 44)
        {
            Captioned(eliminatedBlock, "REMOVED"),
            new Picture(Icons.Next, 72, Palette.Quiet) { Y = 32 },
            Captioned(nextBlock, "UP NEXT"),
        },
        new Column(spacing: 24)
        {
            Buttons.Primary("OK", OnBtnBack, width: 480, height: 132),
            Buttons.Plain("Share", onBtnShareNewBlockImageClick, width: 480).WithIcon(Icons.Share),
        },
    };

    protected override void OnOpen()
    {
        // Without a GameCore the blocks keep the values they had, but the intro still plays.
        if (GameCore.Instance is not null)
        {
            eliminatedBlock.Set(Data.eliminatedBlockExp);
            nextBlock.Set(Data.nextBlockExp);
        }

        ((DialogCard)Layout).PlayTwoPanelIntro();
    }

    /// <summary>
    /// Both blocks get the same 220 frame, so the 180 block takes as much room as the larger one
    /// and the captions line up.
    /// </summary>
    private static Column Captioned(BlockDummy block, string caption) =>
        new(spacing: 16) { new Node { Size = new Vector2(220), Children = [block] }, Labels.Caption(caption) };

    private void onBtnShareNewBlockImageClick()
    {
        PlayClick();
        var shareManager = new ScreenshotShareManager();
        Action<int> share = PlatformServices.Facebook.IsLoggedIn ? shareManager.shareImageToFB : shareManager.shareImage;
        share(nextBlock.ValueExp);
    }
}
