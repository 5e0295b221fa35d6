/*
 * Checks what the game sends to its server and when, by letting ServerSpy collect the requests a
 * single action causes. The tests move the clock, change configuration rows or send the game to
 * the background, then count the requests by kind: profile uploads, sessions and configuration
 * fetches. Several tests repeat this on one game, so their steps depend on the order.
 */
using System.Text.Json.Nodes;

namespace Numora.Tests.CoreTests;

/// <summary>What the game sends to its server of its own accord, and when.</summary>
public sealed class SyncTests : IDisposable
{
    /// <summary>
    /// The names of these constants are the keys under which ServerSpy files the requests.
    /// </summary>
    private const string Profile = nameof(Constants.SaveUserProfile);
    private const string Session = nameof(Constants.saveUserSession);

    private readonly ServerSpy _spy = new();

    private static AppManager App => AppManager.instance;

    private TestGame Game => _spy.Game;

    public void Dispose() => _spy.Dispose();

    [Fact]
    public void UploadsKeepThirtySecondsApartUnlessForced()
    {
        Assert.Single(UploadsAfter(31, () => Save(stars: 1, upload: true)));
        Assert.Empty(UploadsAfter(10, () => Save(stars: 2, upload: true)));

        // The 3 is set but not saved. The forced upload sends the stored profile, hence the 2 of
        // the save before, which was too early to go out.
        Game.Profile.stars = 3;
        JsonNode forced = Assert.Single(UploadsAfter(10, () => App.updateUserProfileToCloud(true)))!;
        Assert.Equal((2, 251, "android"), ((int)forced["stars"]!, (int)forced["appVersion"]!, (string)forced["currentOS"]!));

        // A clock that was put back must not silence the game until it has caught up.
        Assert.Single(UploadsAfter(-3600, () => Save(stars: 4, upload: true)));
    }

    [Fact]
    public void APlainSaveUploadsOncePerInterval()
    {
        // The interval in tag1 is in minutes, so 61 * 60 seconds just exceed it, and 60 seconds
        // after that upload are too few.
        FeatureRows.Change(FeaturesTypes.UpdateUserProfile, row => (row.tag1, row.dt) = ("60", Clock.Now));
        Assert.Single(UploadsAfter(61 * 60, () => Save(stars: 1, upload: false)));
        Assert.Empty(UploadsAfter(60, () => Save(stars: 2, upload: false)));

        // With this status a plain save sends nothing even after the interval, although the
        // feature itself still counts as available.
        FeatureRows.Change(FeaturesTypes.UpdateUserProfile, row => row.status = Status.UNLIMITED);
        Assert.Empty(UploadsAfter(61 * 60, () => Save(stars: 3, upload: false)));
        Assert.True(App.isFeatureAvailable(FeaturesTypes.UpdateUserProfile));

        // A row whose actDt lies an hour ahead makes the feature unavailable.
        FeatureRows.Change(FeaturesTypes.UpdateUserProfile, row => row.actDt = Clock.Now.AddHours(1));
        Assert.False(App.isFeatureAvailable(FeaturesTypes.UpdateUserProfile));
    }

    /// <summary>
    /// Ten seconds are too short to report and 16 are enough for the session; the profile goes
    /// along at 200 but not yet at 16.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0)]
    [InlineData(16, 1, 0)]
    [InlineData(200, 1, 1)]
    public void GoingToTheBackgroundReportsSessionsByTheirLength(int seconds, int sessions, int profiles)
    {
        // Coming back starts a new session, so the length is counted from here and not from the
        // launch.
        Game.Background(TimeSpan.Zero).Skip(TimeSpan.FromSeconds(seconds));

        ILookup<string, JsonNode?> sent = _spy.During(() => Game.Background(TimeSpan.FromSeconds(1)));

        Assert.Equal((sessions, profiles), (sent[Session].Count(), sent[Profile].Count()));
    }

    [Fact]
    public void AGameFinishedOfflineTravelsWithTheNextSession()
    {
        LocalServices.Network.IsOffline = true;
        App.GameOver(40, isGameReset: false);
        LocalServices.Network.IsOffline = false;
        Game.Skip(TimeSpan.FromSeconds(60));

        JsonObject session = Assert.Single(_spy.During(() => App.GameOver(25, isGameReset: true))[Session])!.AsObject();

        Assert.Equal(
            "time playTime level bnrShow intShow rvShow dr dc minLvl maxLvl adRev iapRev sDt eDt",
            string.Join(' ', session.Select(member => member.Key)));
        // Both games are in the one session: 40 + 25 = 65 of play time and a level count of 2,
        // with the start time of the first.
        Assert.Equal((65, 2, "10:00:00"), ((int)session["playTime"]!, (int)session["level"]!, (string)session["sDt"]!));
        // Sending the session must start the count again, or these games would be reported twice.
        Assert.Equal(0, Globals.userSession.level);
    }

    [Fact]
    public void TheServersActiveStatementsRunInTextOrderAtTheEndOfAGame()
    {
        const string Change = "update MilestoneDef set duCost = {0} where blockExp = 8";
        // As text "10" comes before "9", so the cost is set to 21 and then doubled to 42. In
        // number order it would end at 21, and the row with status 0 would make it 0 if it ran.
        DatabaseManager.instance.SaveSqlsDef(
            new[] { ("9", "duCost * 2", 100), ("10", "21", 100), ("99", "0", 0) }.Select(row => new SqlsDef
            {
                id = row.Item1,
                sqlOrder = row.Item1,
                sqlText = Change.Replace("{0}", row.Item2, StringComparison.Ordinal),
                status = row.Item3,
            }));

        App.currentScene(SceneTypes.GAME_END);

        Assert.Equal(42, DatabaseManager.instance.GetMileStoneDefById(8)!.duCost);
    }

    [Fact]
    public void WithoutItsRowTheConfigurationIsFetchedOnceAMinute()
    {
        FeatureRows.Delete(FeaturesTypes.FeaturesConfig);

        // The three absences follow each other on one game: 61 seconds are enough, 30 are not, and
        // 31 more make 61 since the last fetch.
        Assert.Equal([1, 0, 1], new[] { 61, 30, 31 }.Select(away =>
            _spy.During(() => Game.Background(TimeSpan.FromSeconds(away)))[nameof(Constants.GetConfigs)].Count()));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AReturnStartsASessionButIsNotAnnouncedUnderAnAd(bool isAdOnScreen, int announcements)
    {
        int heard = 0;
        EventBusManager.subscribe(EvtType.ReturnFromBG, () => heard++);
        UserSession before = Globals.userSession;
        Globals.blockInterstitialAds = isAdOnScreen;

        Game.Background(TimeSpan.FromSeconds(5));

        // A return replaces the session object in both cases; the ad holds back just the event.
        Assert.NotSame(before, Globals.userSession);
        Assert.Equal(announcements, heard);
    }

    [Fact]
    public void NothingIsSavedOrSentOnceThePlayersDataIsDeleted()
    {
        PreferenceStore.SetString(PrefKeys.DataRemoved, "yes");
        // The names reported before the deletion are counted here, so that the check at the end
        // looks at later ones alone.
        int reported = LocalServices.Attribution.Journal.Names.Count;

        Assert.Empty(_spy.During(() =>
        {
            // A whole day makes the upload intervals run out, so that silence cannot be put down
            // to a wait.
            Game.Skip(TimeSpan.FromDays(1));
            Save(stars: 12_345, upload: true);
            Game.Background(TimeSpan.FromHours(1));
        }));
        Assert.NotEqual(12_345, DatabaseManager.instance.GetUserProfile()!.stars);
        Assert.DoesNotContain("AppOpen", LocalServices.Attribution.Journal.Names.Skip(reported));
    }

    private static void Save(int stars, bool upload)
    {
        // The stars are written into the live profile first, so they change in memory even if the
        // save is refused.
        Globals.userProfile.stars = stars;
        App.updateUserProfile(Globals.userProfile, upload);
    }

    private IEnumerable<JsonNode?> UploadsAfter(int seconds, Action act)
    {
        // The clock is moved before the spy starts to listen, so requests set off by the passing
        // time are not counted.
        Game.Time.Advance(TimeSpan.FromSeconds(seconds));
        return _spy.During(act)[Profile];
    }
}
