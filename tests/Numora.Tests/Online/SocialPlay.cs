using Numora.Tests.ServerTests;

namespace Numora.Tests.OnlineTests;

/// <summary>The steps that the tests of the profile and the leaderboards share.</summary>
internal static class SocialPlay
{
    public static TestGame Install(this ServerUnderTest server, int hoursLater = 0, string? folder = null) =>
        TestGame.AtHome(new()
        {
            DataFolder = folder,
            Seed = 1 + hoursLater,
            StartTime = new HeadlessOptions().StartTime.AddHours(hoursLater),
            Deploy = deployment => (deployment.ServerUrl, deployment.SignInKey) = (server.Address, ServerUnderTest.SignInKey),
        });

    /// <summary>Gives the player a name and a best score, and uploads them.</summary>
    public static TestGame Become(this TestGame game, string name, string best)
    {
        (game.Profile.firstName, game.Profile.maxScore) = (name, best);
        AppManager.instance.updateUserProfile(game.Profile, false);
        AppManager.instance.updateUserProfileToCloud(forceUpdate: true);
        game.Settle(0.2f);
        return game;
    }

    /// <summary>Plays a game to the given score and gives it up, past the advert that may follow.</summary>
    public static void EndAGame(this TestGame game, int score)
    {
        game.WithSavedBoard("""
            2 4 8
            16 32 64
            """).EnterPlay();
        GameUIManager.instance!.updateUserProgress(score);
        Assert.True(game.Settle().Back().Tap("YES").Shows("GAME OVER"));
        if (game.Shows("LOCAL STAND-IN FOR AN AD"))
        {
            game.Tap("Continue");
        }

        game.Tap("Play again").Settle();
    }

    public static HeadlessGame OpenLeaderboard(this HeadlessGame game) =>
        game.Open(ScreenType.LeaderBoard, new LeaderboardData(LeaderBoardTypes.GLOBAL, fromHome: true));

    public static HeadlessGame OpenProfile(this HeadlessGame game, string? userId = null) =>
        game.Open(ScreenType.Profile, new ProfileData(userId ?? game.Profile.userId));

    /// <summary>The list on view, as "rank:name" for each row.</summary>
    public static string Standings(this HeadlessGame game) => string.Join(' ', game.Find<ListViewManager>().itemList
        .Where(row => row.Active).Select(row => $"{row.Desc.rowIndex}:{row.Desc.leftText1}"));

    /// <summary>Answers the account sheet, and dismisses the welcome that follows.</summary>
    public static HeadlessGame ChooseAccount(this HeadlessGame game, string name) => game.Tap(name).Settle().Tap("OK");
}
