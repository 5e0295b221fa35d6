namespace Numora.Tools;

/// <summary>A board with no move left, and the ways on from it.</summary>
internal sealed class RescuePictures : IGalleryChapter
{
    private const string Lost = """
        2 16 128 8 64
        128 8 64 4 32
        64 4 32 2 16
        32 2 16 128 8
        16 128 8 64 4
        8 64 4 32 2
        4 32 2 16 128
        2 16 128 8 64
        """;

    public void Take(Gallery gallery)
    {
        HeadlessGame game = gallery.AtHome();
        game.Until(AdsManager.instance.isRewardedVideoAvailable, seconds: 40);
        (Globals.doContinueGameOnRV, game.Profile.stars) = (true, 120);
        game.WithSavedBoard(Lost).EnterPlay().Settle(1.5f);
        gallery.Save("GameOverScreen-lost");

        // The continue keeps the board, which still has no move, so the rescue follows.
        game.Tap("Continue", wait: 0).EndVideo(isWatched: true).Settle(0.5f);
        gallery.Save("PowerUpDestroyDialog-after-continue");
        game.Back();
        gallery.Save("ChoiceDialogSmallTwoBtns-rescue");
        game.Tap(Icons.Close);
        gallery.Save("PowerUpDestroyDialog-not-given-up");
    }
}
