/*
 * Checks when the app asks the player for something: the rotating pop-ups, the rate prompt and the
 * scene a push message opens. Most pop-up tests go through Show, which asks for the next pop-up
 * and at once reports it as handled, and then move the clock. The order in Round and the waits
 * between calls are the rules under test.
 */
namespace Numora.Tests.CoreTests;

public sealed class PopUpRuleTests : EconomyTest
{
    /// <summary>
    /// The order in which the kinds follow each other; after the last it begins again.
    /// </summary>
    private static readonly string[] Round = [PopUpType.APP_REVIEW, PopUpType.FB_LOGIN, PopUpType.SHARE, PopUpType.ADFREE];

    [Fact]
    public void Pop_ups_take_turns_six_hours_apart_until_each_has_reached_its_limit()
    {
        Configure(FeaturesTypes.SHARE, row => row.tag3 = "2");
        Assert.Null(Show());
        Wait(minutes: 11);

        List<string?> shown = [];
        // Exactly six hours are not enough, one minute more is. Twelve turns show each of the four
        // kinds three times, and the thirteenth finds nothing left.
        for (int turn = 0; turn < 13; turn++)
        {
            shown.Add(Show());
            Wait(hours: 6);
            Assert.Null(Show());
            Wait(minutes: 1);
        }

        Assert.Equal([.. Round, .. Round, .. Round, null], shown);
    }

    [Fact]
    public void An_unknown_last_kind_starts_the_round_over()
    {
        // INFO_POPUP is not part of the round, so there is no next kind to go to and the first is
        // taken.
        PreferenceStore.SetString(PrefKeys.LastPopUpType, PopUpType.INFO_POPUP);
        Wait(hours: 1);
        Assert.Equal(PopUpType.APP_REVIEW, Show());
    }

    [Fact]
    public void What_the_player_has_done_is_not_asked_again_and_the_last_kind_repeats_slowly()
    {
        Wait(hours: 1);
        Assert.Equal(PopUpType.APP_REVIEW, Show(isAccepted: true));
        Assert.Single(Attribution.Named("Review_Popup"));
        // With login and sharing switched off and the review accepted, only ADFREE remains.
        Configure(FeaturesTypes.FACEBOOK_LOGIN, row => row.status = Status.NO);
        Configure(FeaturesTypes.SHARE, row => row.status = Status.NO);

        Wait(hours: 7);
        Assert.Equal(PopUpType.ADFREE, Show());
        // The same kind twice in a row needs more than the usual six hours: 14 are too few, 15
        // suffice.
        Wait(hours: 14);
        Assert.Null(Show());
        Wait(hours: 1);
        Assert.Equal(PopUpType.ADFREE, Show());

        // A gift of 1 makes the player ad-free, so the last remaining kind drops out too.
        App.giveGift(1);
        Wait(days: 2);
        Assert.Null(Show());
    }

    /// <summary>
    /// The prompt needs exponent 11 and returns 48 hours after a cancel. Of the answers tried, only
    /// 4 stars leaves the review pop-up open.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void The_rate_prompt_returns_after_a_cancel_but_never_after_an_answer(int stars, bool mayAskForReview)
    {
        Profile.exp = 10;
        Assert.False(App.doShowRatePopUpOnMerge());
        Profile.exp = 11;
        Assert.True(App.doShowRatePopUpOnMerge());

        App.onNativeRatePopUpCancel(App.getRatePopUp());
        Wait(hours: 47);
        Assert.False(App.doShowRatePopUpOnMerge());
        Wait(hours: 1);
        Assert.True(App.doShowRatePopUpOnMerge());

        App.onNativeRatePopUpShown(App.getRatePopUp(), stars);
        Wait(days: 30);
        Assert.False(App.doShowRatePopUpOnMerge());
        Assert.Equal(mayAskForReview, App.GetPopUpByType(PopUpType.APP_REVIEW).doShow);
    }

    [Theory]
    [InlineData(GameScenes.Home, GameScenes.Game, GameScenes.Game)]
    [InlineData(GameScenes.Home, "Gallery", GameScenes.Home)]
    [InlineData(GameScenes.Game, GameScenes.Home, GameScenes.Game)]
    [InlineData(GameScenes.Splash, GameScenes.Game, GameScenes.Splash)]
    public void A_push_leads_only_from_home_and_only_to_the_games_scenes(string active, string target, string reached)
    {
        // Both scenes are registered, even Gallery, so staying put comes from the rule and not
        // from a missing scene.
        Scenes.Register(active, () => new Node());
        Scenes.Register(target, () => new Node());
        Scenes.Load(active);
        Host.Step();

        App.NotificationReceived(new pushUserData(target, null));
        Host.Step();
        // The target is remembered in Globals even when the scene does not change.
        Assert.Equal((reached, target), (Scenes.ActiveName, Globals.targetScene));
    }

    private static string? Show(bool isAccepted = false)
    {
        // A missing pop-up and one with doShow off both count as nothing to show, and no action is
        // recorded for them.
        if (App.getPopUp() is not { doShow: true } popUp)
        {
            return null;
        }

        popUp.BtnOkPressed = isAccepted;
        App.performActionOnPopUp(popUp);
        return popUp.PopUpType;
    }
}
