/*
 * Checks the way from launch to the home scene: first set-up, country look-up, privacy question,
 * required update, damaged data and remote switches. Some tests begin with a game already at home
 * and launch it again; others build a fresh one, so that they can change the country, the network
 * or the data files before the splash runs. Time passes in fixed steps, so the waits can be
 * checked to within a step.
 */
namespace Numora.Tests.CoreTests;

public sealed class SplashTests
{
    [Fact]
    public void AFirstStartSetsEverythingUpAndASecondKeepsIt()
    {
        using var game = TestGame.AtHome();
        (string player, string installed) = (game.Profile.userId, game.Profile.installDt);

        // These values come from the first start; the player id and the install time must be the
        // same after the second one.
        Assert.Equal(("Canada", 251, "2026-03-02 10:00:00"), (game.Profile.country, game.Profile.installVersion, installed));
        Assert.Equivalent(new { music = false, sounds = true, vibrate = true, selectedThemeId = 701 }, Globals.gameSettings);
        Assert.Equal("yes", PreferenceStore.GetString(PrefKeys.DeviceInfoSynced));
        Assert.True(Globals.isFirebaseInit && PlatformServices.Ads.IsInitialized && IAPManager.instance.IsInitialized());

        // A sign-in runs the sequence again, which must not count as another session.
        int status = 0;
        AppManager.instance.appStartUp(reported => status = reported);
        Assert.Equal((Constants.Success, 11), (status, PreferenceStore.GetInt(PrefKeys.SessionsSinceDiscount)));

        // The wrong value is planted to show that a restart sets the globals up afresh: 3 must be
        // back at 8.
        Globals.boardSize_Rows = 3;
        game.Restart(TimeSpan.FromDays(1));
        Assert.Equal((player, installed, 8), (game.Profile.userId, game.Profile.installDt, Globals.boardSize_Rows));
    }

    // The program may run the steps up to the start-up's end while its window opens, and shows the splash when the game says
    // it has started up: the start-up must be done by then, and the country's wait counts from there, so that home comes no
    // sooner than 0.3 s after it.
    [Fact]
    public void TheSplashStartsUpBeforeItIsShownAndWaitsFromThereForHome()
    {
        using var game = TestGame.AtHome();
        game.Relaunch();

        int steps = 0;
        // The limit of one second's steps turns a start-up that never ends into a failed test.
        for (; !Application.IsStartedUp && steps < Clock.StepsPerSecond; steps++)
        {
            Assert.True(Globals.firstTimeSession);
            game.Step();
        }

        // The start-up takes two steps and ends with the splash still showing; by then the country
        // must be known and the first-session flag cleared.
        Assert.Equal((2, GameScenes.Splash, false), (steps, Scenes.ActiveName, Globals.firstTimeSession));
        Assert.Equal("Canada", Globals.userProfile.country);

        int waited = 0;
        for (; Scenes.ActiveName != GameScenes.Home && waited < Clock.StepsPerSecond; waited++)
        {
            game.Step();
        }

        // The last step switched scenes, which a window does in the step that asks for it.
        Assert.InRange((waited - 1) * Clock.StepSeconds, 0.3f - 0.001f, 0.3f + Clock.StepSeconds);
    }

    // The program may start up before its window shows anything, and the start-up looks the country up on the built-in
    // server: the server must have its address by then, though nothing has been shown.
    [Fact]
    public void TheBuiltInServerHasItsAddressWhenTheStartUpBeginsUnshown()
    {
        // This test runs the bare host without TestGame, so it makes and deletes its own folder.
        // The host is closed by the inner block first, before the folder goes.
        string folder = Directory.CreateTempSubdirectory("numora-").FullName;
        try
        {
            using (var host = new GameHost(new HostOptions(folder)))
            {
                string? known = null;
                GameSetup.Start(new Deployment());
                // The address is read inside the callback, at the very moment the start-up begins;
                // reading it after the step would not show that it came in time.
                Application.WhenStartingUp(() => known = Deployment.Current.ServerUrl);
                host.Step();
                // After one step the callback has not run yet. The second step runs it, and the
                // address must be there by then.
                Assert.Null(known);

                host.Step();
                Assert.StartsWith("http://127.0.0.1:", known, StringComparison.Ordinal);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void OfflineTheSplashWaitsThirteenTimesForTheCountry()
    {
        using var game = new TestGame(new HeadlessOptions { Country = "Germany" });
        LocalServices.Network.IsOffline = true;

        // Thirteen waits of 0.3 seconds make 3.9 seconds, so the splash must still show at 3.8 and
        // be gone at 4.0.
        game.Run(3.8f);
        Assert.Equal(GameScenes.Splash, Scenes.ActiveName);
        game.Run(0.2f);
        // The country set in the options is never learned, so the profile gets the unknown country
        // and the privacy question does not hold up the way home.
        Assert.Equal((GameScenes.Home, BaseProfile.UnknownCountry), (Scenes.ActiveName, game.Profile.country));
    }

    [Fact]
    public void WhereThePrivacyRulesApplyTheSplashAsksOnce()
    {
        using var game = new TestGame(new HeadlessOptions { Country = "Germany" });

        Assert.Equal(ScreenType.GDPRScreen, game.Settle(5).TopScreen);
        game.Tap("Accept").ReachHome().Restart();

        // Read after a restart, so the answer must have been stored and not just remembered.
        Assert.Equal(Status.YES, PreferenceStore.GetInt(PrefKeys.PrivacyDone));
    }

    [Theory]
    [InlineData("Slovakia")]
    [InlineData("Norway")]
    [InlineData("Iceland")]
    [InlineData("Liechtenstein")]
    public void ThePrivacyRulesCoverTheCountriesAsTheLookUpNamesThem(string country)
    {
        using var game = new TestGame(new HeadlessOptions { Country = country });
        Assert.Equal(ScreenType.GDPRScreen, game.Settle(5).TopScreen);
        // A listed name that the look-up spells differently would never match, and players there
        // would not be asked. So each name must be one of the known countries.
        Assert.All(Texts.euCountriesList.Split(','), name => Assert.Contains(Countries.All, known => known.Name == name));
    }

    [Theory]
    [InlineData("https://example.org/update", true)]
    [InlineData("file:///bin/sh", false)]
    public void ARequiredUpdateStopsTheGameAndOpensOnlyWebPages(string url, bool opens)
    {
        using var game = TestGame.AtHome();
        // This row belongs to the running version and demands an update, but there is no newer
        // version yet.
        DatabaseManager.instance.dbConn.InsertOrReplace(
            new AppVersions { ver = Globals.AppVersion, os = Globals.os, isFUReq = 1 });

        // With nothing to update to, the game must still start.
        game.Restart();
        // The newer version supplies the message and the link. Its own flag is -1, so the demand
        // comes from the row of the running version.
        DatabaseManager.instance.dbConn.Insert(
            new AppVersions { ver = "9.0.0", os = Globals.os, isFUReq = -1, url = url, msgText = "A new version is out" });
        game.Relaunch().Settle(5).Tap("Update");

        // Tapping the button does not let the player through: the message stays, the splash stays,
        // and no profile is loaded.
        Assert.True(game.Shows("A new version is out"));
        Assert.Equal(GameScenes.Splash, Scenes.ActiveName);
        Assert.False(Globals.HasProfile);
        Assert.Equal(opens ? [url] : [], LocalServices.Links.Opened);
    }

    [Fact]
    public void DataThatCannotBeOpenedIsExplained()
    {
        using var game = new TestGame();
        // A folder in place of the database file cannot be opened as a database, which makes the
        // start-up fail.
        Directory.CreateDirectory(DataFolder.PathOf(Constants.DatabaseName));

        // The window then shows the failure as soon as it is open.
        game.Run(2 * Clock.StepSeconds);
        // A failed start-up must count as finished too, or a window waiting for it would never
        // open to show the message.
        Assert.True(Application.IsStartedUp);

        game.Settle(5).Tap(Texts.ButtonsTexts.exit);

        game.ExpectError("Exception in appStartUp");
        Assert.True(game.Shows("could not open its data") && Application.IsQuitRequested);
    }

    [Fact]
    public void ADamagedDatabaseIsReportedBeforeTheGameGoesOn()
    {
        using var game = new TestGame();
        // The text is no valid database, but unlike a folder in its place it does not end the
        // game: after the message the player reaches home.
        File.WriteAllText(DataFolder.PathOf(Constants.DatabaseName), new string('x', 5000));

        Assert.True(game.Settle(5).Shows("Your save file was damaged"));
        game.Back().ReachHome();
    }

    /// <summary>
    /// A reply without a country, one that is not JSON and no reply leave the stored country alone.
    /// The region matters too: California sets the Ccpa key and Ohio does not.
    /// </summary>
    [Theory]
    [InlineData("""{"geolocation_data":{"country_name":"United States","region_name":"California"}}""", "United States", true)]
    [InlineData("""{"geolocation_data":{"country_name":"United States","region_name":"Ohio"}}""", "United States", false)]
    [InlineData("""{"geolocation_data":{"country_name":null}}""", "Canada", false)]
    [InlineData("<html>", "Canada", false)]
    [InlineData(null, "Canada", false)]
    public void OnlyASoundLocationReplyIsStored(string? reply, string country, bool isCalifornian)
    {
        using var game = TestGame.AtHome();

        AppManager.instance.getIPLocationCallback(reply);

        Assert.Equal(country, DatabaseManager.instance.GetUserProfile()!.country);
        Assert.Equal(isCalifornian, PreferenceStore.HasKey(PrefKeys.Ccpa));
    }

    [Theory]
    [InlineData("California", true)]
    [InlineData("Ohio", false)]
    [InlineData("", false)]
    public void TheBuiltInServerPlacesThePlayerInTheRegionOfTheSettings(string region, bool isCalifornian)
    {
        using var game = new TestGame(new HeadlessOptions
        {
            Country = "United States",
            Deploy = deployment => deployment.LocationRegion = region,
        });

        game.Settle(5);
        // The key and the question go together: a player who is asked has the key set, and one
        // without the key is not asked.
        Assert.Equal((isCalifornian, isCalifornian), (PreferenceStore.HasKey(PrefKeys.Ccpa), game.Shows("Accept")));
        Assert.Equal("United States", Globals.userProfile.country);
    }

    [Fact]
    public void RemoteSwitchesTellAMissingRowFromAnEmptyTag()
    {
        using var game = TestGame.AtHome();
        // With this row gone the defaults must hold: a multiplier of 3 and active special offers.
        FeatureRows.Delete(FeaturesTypes.PopupFc);
        FeatureRows.Change(FeaturesTypes.POWER_UPS, row => row.tag4 = "");
        // A tag in a row that exists is used as it stands, so the bomb's cost increase becomes 42.
        FeatureRows.Change(FeaturesTypes.PowerUpCosts, row => row.tag3 = "42");
        FeatureRows.Change(FeaturesTypes.BlockAbbreviation, row => (row.status, row.tag1, row.tag2) = (100, "100", "-100"));

        // The switches are read at start-up, so the changed rows take effect with this restart.
        game.Restart();

        Assert.Equal((3, true), (Globals.fbShareRewardMultiplier, Globals.isSpecialOfferActive));
        Assert.Equal((false, 42), (Globals.isSwapFeatureActive, Globals.bombCostInc));
        Assert.True(Globals.blockNumberCorrection && Globals.isNewBlockTextAbbreviation);

        // The new abbreviation depends on the version the player first installed: it is on for 251
        // and off for 204, with the same row.
        game.Profile.installVersion = 204;
        AppManager.instance.setupRemoteConfigs();
        Assert.False(Globals.isNewBlockTextAbbreviation);
    }
}
