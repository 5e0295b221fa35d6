namespace Numora.Game.Core;

/// <summary>The first scene: it brings the process to a playable state and hands over to the home scene.</summary>
public sealed partial class SplashScript : Node
{
    private const float CountryWait = 0.3f;
    private const int MostCountryWaits = 13;
    private const float HomeBuildDelay = 0.1f;

    public SplashScript() => AddRange(new Backdrop(), BuildTitle(), new ScreensManager());

    public static void checkForForceUpdate()
    {
        DatabaseManager database = DatabaseManager.instance;
        if (database.GetAppVersionByVer(Globals.AppVersion) is { isFUReq: > 0 }
            && database.GetNewAppVersion(Globals.AppVersion) is { } newest)
        {
            (Globals.IsForceUpdateRequired, Globals.NewAppVersion) = (Status.YES, newest);
        }
    }

    /// <summary>
    /// The title comes first, and opening the data and starting up in the next step. Neither needs a window: the program
    /// runs both while its window opens, and shows the splash when they are done.
    /// </summary>
    protected override void OnStart() => this.StartRoutine(OpenAndStartUp());

    private IEnumerable<Wait> OpenAndStartUp()
    {
        yield return Wait.NextStep;

        Application.NotifyStartingUp();
        if (!TryOpenData())
        {
            ShowFailure();
        }
        else if (Globals.IsForceUpdateRequired > 0)
        {
            ShowUpdatePanel(Globals.NewAppVersion!.msgText);
        }
        else
        {
            StartUp();
        }

        Application.NotifyStartedUp();
    }

    private static bool TryOpenData()
    {
        try
        {
            Utillites.loadSettings();

            // The sound controller hears of every scene from now on, so music starts however the game is entered.
            _ = SoundController.instance;
            AppManager.instance.currentScene(SceneTypes.SPLASH);
            checkForForceUpdate();
            return true;
        }
        catch (Exception exception)
        {
            Log.Error("Exception in appStartUp = ", exception);
            return false;
        }
    }

    private static void appStartUpDoneDelegate(int status)
    {
        if (status != Constants.Success)
        {
            Log.Warning("App Startup failed");
        }
    }

    private static bool checkAndShowGDPR5Dialog()
    {
        bool applies = !PreferenceStore.HasKey(PrefKeys.PrivacyDone)
            && Globals.userProfile.country != BaseProfile.UnknownCountry
            && AppManager.instance.isPrivacyApplied();
        if (applies)
        {
            ScreensManager.instance.pushScreen(ScreenType.GDPRScreen, new GDPRScreenData(onPrivatePolicyAccept));
        }

        return applies;
    }

    private static void onPrivatePolicyAccept()
    {
        PreferenceStore.SetInt(PrefKeys.PrivacyDone, Status.YES);
        ApplovinManager.instance.updateApplovinConsent();
        loadNextScene();
    }

    private static void loadNextScene() => Scenes.Load(GameScenes.Home);

    private static void onBtnUpdateClick()
    {
        // The address comes from the server, and the system would as readily run a program as show a page.
        if (Uri.TryCreate(Globals.NewAppVersion?.url, UriKind.Absolute, out Uri? page) && page.Scheme is "http" or "https")
        {
            ScreensManager.instance.BringToFront();
            Links.Open(page.AbsoluteUri);
        }
        else
        {
            Log.Warning("The update's address is not a web page and was not opened");
        }
    }

    private static IEnumerable<Wait> waitForCountryCallback()
    {
        int timeCount = 0;
        do
        {
            yield return Wait.Seconds(CountryWait);
        }
        while (Globals.userProfile.country == BaseProfile.UnknownCountry && ++timeCount < MostCountryWaits);

        if (!checkAndShowGDPR5Dialog())
        {
            loadNextScene();
        }
    }

    private void StartUp()
    {
        AppManager.instance.appStartUp(appStartUpDoneDelegate);
        if (Globals.userProfile is null)
        {
            ShowFailure();
            return;
        }

        UIGlobals.isDeveloperUser = AppManager.instance.isDeveloper();
        SpareSavedGameTheTutorial();
        StartProcessWideServices();
        if (DatabaseManager.instance.DamageNotice is { } notice)
        {
            InfoDialog.Show(Texts.noDataTitle, notice, onPop: () => this.StartRoutine(waitForCountryCallback()));
        }
        else
        {
            this.StartRoutine(waitForCountryCallback());
        }

        // Home is built during the wait, which is long enough for it, instead of after; not at once, but when the steps
        // have caught up with the clock after opening the data: the two stalls together would make the loop drop the lost
        // time, and the wait, counted in steps, would end that much later.
        this.Delay(HomeBuildDelay, () => Scenes.Prepare(GameScenes.Home));
    }

    /// <summary>With the preferences lost, the tutorial would start again and replace the saved board.</summary>
    private static void SpareSavedGameTheTutorial()
    {
        if (!PreferenceStore.HasKey(PrefKeys.tutorialStateKey) && !string.IsNullOrEmpty(Globals.userProfile.savedGame))
        {
            PreferenceStore.SetInt(PrefKeys.tutorialStateKey, (int)TutorialState.Finished);
        }
    }

    private static void StartProcessWideServices()
    {
        if (Singletons.Find<NativeEventManager>() is null)
        {
            Singletons.Set(new NativeEventManager());
            AppManager.instance.StartAnalytics();
            IAPManager.instance.InitializeIAP();
        }
    }
}
