using System.Text.Json;

namespace Numora.Game.Screens;

/// <summary>The home screen. This file holds its start and its refresh.</summary>
public sealed partial class HomeUIManager : Node
{
    private const float SpecialOfferDelay = 1;

    /// <summary>Who was playing when the last screen was opened.</summary>
    private string userId = "";

    private int maxBlockValue = BlockValue.LowestExp;

    public HomeUIManager()
    {
        Size = Screen.Size;
        Build();
        ShowWhatIsKnown();
        this.Listen(EvtType.VideoAdLoaded, onVideoAdloaded);
        this.Listen(EvtType.VideoAdExpired, onVideoAdloaded);
        this.Listen(EvtType.ThemeChange, () => maxBlock.Set(maxBlockValue));
    }

    private static AppManager App => AppManager.instance;

    /// <summary>Runs whenever a screen that was opened from here closes.</summary>
    public void updateCurrentScreen()
    {
        UserProfile profile = Globals.userProfile;
        Globals.blockInterstitialAds = false;
        bestScore.Text = AbbreviationUtility.AbbreviateScore(profile.maxScore, UIGlobals.noOfDigitDisplayUserScore);
        onVideoAdloaded();
        dailyQuestNoti.Active = DailyQuestManager.instance.isAnyDailyQuestCompleted();
        setScreenForBannerAd(isTop: Metrics.BannerAbove > 0);
        if (userId != profile.userId)
        {
            // Whoever signs in to an account has played before.
            PreferenceStore.SetInt(PrefKeys.tutorialStateKey, (int)TutorialState.Phase1Finished);
            Scenes.Reload();
        }
    }

    protected override void OnStart()
    {
        if (Globals.userProfile.abTest == ABTests.None)
        {
            App.checkAndSetupABTest();
        }

        dailyQuest.Active = App.isFeatureAvailable(FeaturesTypes.DAILY_QUEST);
        dailyReward.Active = Globals.isDRFeatureActive;
        if (!dailyReward.Active)
        {
            specialOfferBtn.Position = dailyReward.Position;
        }

        userId = Globals.userProfile.userId;
        setMaxBlockValue();
        maxBlock.Set(maxBlockValue);
        DailyQuestManager.instance.init(maxBlockValue);
        btnVideo.Text = VideoReward.Label;
        updateCurrentScreen();
        checkAndShowNewDailyReward();
    }

    /// <summary>
    /// Fills in what home will open with, so that home built and drawn ahead of its turn, behind the splash, looks as
    /// it will. Starting fills it in again, as the splash may have changed the profile meanwhile.
    /// </summary>
    private void ShowWhatIsKnown()
    {
        if (Globals.HasProfile)
        {
            maxBlock.Set(BlockValue.Clamp(Json.TryRead<SavedGame>(Globals.userProfile.savedGame)?.maxBlockExp ?? maxBlockValue));
            bestScore.Text = AbbreviationUtility.AbbreviateScore(Globals.userProfile.maxScore, UIGlobals.noOfDigitDisplayUserScore);
            btnVideo.Text = VideoReward.Label;
        }
    }

    private void setMaxBlockValue()
    {
        string savedGame = Globals.userProfile.savedGame;
        if (string.IsNullOrEmpty(savedGame))
        {
            Log.Info("Saved key does not exist");
            return;
        }

        try
        {
            maxBlockValue = BlockValue.Clamp(Json.Read<SavedGame>(savedGame)?.maxBlockExp ?? maxBlockValue);
        }
        catch (JsonException error)
        {
            App.logAnalyticsEvents("LGE_Home", true);
            Log.Error("Exception in loading Saved Game: " + error.Message);
            GameCore.ShowToDeveloper(error);
        }
    }

    private void checkAndShowNewDailyReward()
    {
        if (App.isNewDailyRewardAvailable(true) && AdsManager.instance.isRewardedVideoAvailable())
        {
            Open(ScreenType.DailyRewardManager, new DailyRewardData(updateCurrentScreen));
        }
        else
        {
            this.Delay(SpecialOfferDelay, updateSpecialOfferUI);
        }
    }

    private void onVideoAdloaded() => btnVideo.Active = AdsManager.instance.isRewardedVideoAvailable();

    /// <summary>Keeps interstitials away from the screen that is about to open, and notes who is playing.</summary>
    private void btnsClickConfig() => (Globals.blockInterstitialAds, userId) = (true, Globals.userProfile.userId);

    private void Open(ScreenType screen, object data)
    {
        btnsClickConfig();
        ScreensManager.instance.pushScreen(screen, data);
    }
}
