/*
 * Pictures the milestone, new block, diamond flight and block selection screens from given data,
 * without playing up to them. It runs in play, because the diamond flight takes its position and
 * size from the play scene's display. Short waits catch animations part way, and Settle lets them
 * finish before the next screen.
 */
namespace Numora.Tools;

internal sealed class MilestonePictures : IGalleryChapter
{
    public void Take(Gallery gallery)
    {
        HeadlessGame game = gallery.InPlay().Until(AdsManager.instance.isRewardedVideoAvailable, seconds: 40);
        game.Open(ScreenType.NewMileStoneAchievedScreen, new NewMileStoneAchievedScreenData(9, Milestone(9)), wait: 3.2f);
        gallery.Save(nameof(ScreenType.NewMileStoneAchievedScreen));
        // Declining leads to the diamonds animation, so the picture after it bears that screen's
        // name.
        game.Tap("No thanks", wait: 0.45f);
        gallery.Save(nameof(ScreenType.DiamondsAnimScreen));
        game.Settle();

        const int infinity = BlockValue.InfinityExp;
        gallery.Show(
            ScreenType.NewMileStoneAchievedScreen,
            new NewMileStoneAchievedScreenData(infinity, Milestone(infinity)),
            "infinity",
            3);
        gallery.Show(ScreenType.MiniMilestoneScreen, new MiniMilestoneScreenData(17, Milestone(17)));

        game.Open(ScreenType.NewBlockUnlockScreen, new NewBlockUnlockScreenData(1, 8), wait: 1.5f);
        gallery.Save(nameof(ScreenType.NewBlockUnlockScreen));
        game.Tap("OK", wait: 2);
        gallery.Save(nameof(ScreenType.NewBlockUnlockScreen) + "-eliminated");
        game.Back();

        // GameUIManager.instance may be null, so this needs the play scene that InPlay has
        // entered.
        GameUIManager display = GameUIManager.instance!;
        var flight = new DiamondsColletionScreenData(display.coinImage.WorldPosition, display.coinImage.Size, display.coinText, 40);
        game.Open(ScreenType.DiamondsColletionScreen, flight, wait: 0.32f);
        gallery.Save(nameof(ScreenType.DiamondsColletionScreen));
        game.Settle();

        gallery.Show(ScreenType.BlockSelectionScreen, new BlockSelectionScreenData(null, [1, 10, 11, 12], [0, 100, 200, 300]));
        // Prices and exponents pair up by index, so both arrays must have the same length, here
        // ten: exponent 20 goes with 1000, and 100 with 5000.
        int[] prices = [0, 1000, 1500, 2000, 2500, 3000, 3500, 4000, 4500, 5000];
        gallery.Show(
            ScreenType.BlockSelectionScreen,
            new BlockSelectionScreenData(null, [1, 20, 30, 40, 50, 60, 70, 80, 90, 100], prices),
            "longest");
    }

    /// <summary>
    /// The null-forgiving mark checks nothing at run time: an exponent without a definition would
    /// pass null on to the screen.
    /// </summary>
    private static MilestoneDef Milestone(int exp) => AppManager.instance.getMileStoneDef(exp)!;
}
