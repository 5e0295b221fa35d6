/*
 * Drives screens straight from made-up data, in two games one after the other. The first starts
 * once a rewarded video is available and covers the goal, sharing, subscription and input screens.
 * The second loads the power-up board and follows a double-up offer on one of its blocks.
 */
namespace Numora.Tools;

/// <summary>The screens that no flow opens at present, and the share picture of a block.</summary>
internal sealed class DormantPictures : IGalleryChapter
{
    public void Take(Gallery gallery)
    {
        HeadlessGame game = gallery.InPlay().Until(AdsManager.instance.isRewardedVideoAvailable, seconds: 40);
        game.Open(ScreenType.NextGoalScreen, new NextGoalScreenData(13, 14, AppManager.instance.getMileStoneDef(13)!), wait: 1.5f);
        gallery.Save(nameof(ScreenType.NextGoalScreen));
        // The short wait keeps the picture in the moments after closing; the Settle below lets the
        // rest play out.
        game.Back(wait: 0.32f);
        gallery.Save(nameof(ScreenType.NextGoalScreen) + "-diamonds");
        game.Settle();

        gallery.Show(ScreenType.TileEliminationScreen, new TileEliminationScreenData(eliminatedBlockExp: 1, nextBlockExp: 8));
        gallery.Show(ScreenType.GameShareDialog, new GameShareScreenData("48,216"));
        // Exponent 12 stands for the block 2^12 = 4096, which is the number in the file name read
        // back on the next line.
        new ScreenshotShareManager().shareImage(12);
        SharePictures.ShowFile(gallery, "Share-block", DataFolder.PathOf($"{game.Profile.userId}_4096.jpg"));
        gallery.Show(ScreenType.AdFreeSubscriptionScreen, new AdFreeSubscriptionScreenData());
        gallery.Show(ScreenType.DeveloperInputDialog, new DeveloperInputDialogData("", [[100, 95, 90], [4, 8], [12]]));
        gallery.Show(ScreenType.NameChangeScreen, new NameChangeScreenData("Enter Nickname", 3, 25, []));

        game = gallery.InPlay(PowerUpPictures.Values).Settle(3);
        gallery.Show(ScreenType.BlockDoubleUpSreen, new BlockDoubleUpSreenData(9, 150));
        Block target = game.Board[(1, 2)]!;
        // The offer is one exponent up: the block at (1, 2) is 64, or 2^6, so it is offered 2^7 =
        // 128.
        BlockDoubleUpController.PlaceOn(game.Board).showDoubleUpOffer(target, target.ValueExp + 1);
        game.Run(9);
        gallery.Save("PowerUp-double-up");
        // Time adds up from the offer: 9 seconds at the first picture, 15 at this one.
        game.Run(6);
        gallery.Save("PowerUp-double-up-countdown");
    }
}
