/*
 * Follows the daily gift and the fortune wheel from offer to taken, then opens the gift from the
 * menu in play. Both rewards go through a rewarded video, so each part first waits until one is
 * available.
 */
namespace Numora.Tools;

internal sealed class GiftPictures : IGalleryChapter
{
    public void Take(Gallery gallery)
    {
        const string gift = nameof(ScreenType.DailyGiftScreen);
        const string wheel = nameof(ScreenType.FortuneWheelScreen);

        HeadlessGame game = gallery.AtHome().Until(AdsManager.instance.isRewardedVideoAvailable, seconds: 40);
        game.Tap("GIFT");
        gallery.Save(gift);
        game.Tap(game.Find<GiftBox>(), wait: 3);
        gallery.Save(gift + "-open");
        // With no wait after the tap, EndVideo comes straight on the video that the claim starts.
        game.Tap("Claim", wait: 0).EndVideo(isWatched: true).Tap("GIFT");
        gallery.Save(gift + "-taken");

        game.Back().Until(AdsManager.instance.isRewardedVideoAvailable, seconds: 120).Tap("WHEEL");
        gallery.Save(wheel);
        game.Tap("Spin", wait: 0).EndVideo(isWatched: true);
        gallery.Save(wheel + "-spinning");
        // The spin is awaited by its outcome, the Claim button, and not by a fixed time.
        game.Until(() => game.Shows("Claim")).Settle(1);
        gallery.Save(wheel + "-won");
        game.Tap("Claim", wait: 3).Tap("WHEEL");
        gallery.Save(wheel + "-taken");

        // A new installation, in which the gift has not been taken yet.
        game = gallery.InPlay().Until(AdsManager.instance.isRewardedVideoAvailable, seconds: 40);
        game.Tap(Icons.Menu).Tap(Icons.Gift).Tap(game.Find<GiftBox>(), wait: 0.8f);
        gallery.Save(gift + "-in-play");
    }
}
