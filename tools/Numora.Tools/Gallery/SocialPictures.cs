/*
 * Pictures the leaderboard and the profile screen in their different states. TakeLeaderboards goes
 * from a board without rivals to a full one and then to one where the player falls outside the top
 * 100. Join supplies the rivals by posting made-up profiles to the game's server, so each call has
 * to come before the tap that shows its effect. TakeProfiles edits the local profile instead and
 * opens the screen on it.
 */
using System.Net.Http.Headers;

namespace Numora.Tools;

internal sealed class SocialPictures : IGalleryChapter
{
    /// <summary>
    /// The rivals' names, by player. The hard cases take the players seen at the top of a board, the other scripts those
    /// seen around the player's own rank; the rest are never in view.
    /// </summary>
    private static readonly string[] Names =
    [
        "Maximiliana Wolfeschlegel", "Александра", "<b><size=90>Tag", "WWWWWWWWWWWWWWW", "Zoë 😀", "Guest 5830114417",
        "Ada", "Noor", "Luca", "Mei", "Tomás",
        "Γιώργος", "Ahmed أحمد", "محمد عبد الله", "さくらもち", "สมชาย ใจดี", "王小明", "김민준",
        "Ines", "Kofi",
    ];

    /// <summary>A player's own name in each script that draws from the system's fonts.</summary>
    private static readonly (string Script, string Name)[] OwnNames =
    [
        ("arabic", "محمد عبد الله"), ("thai", "สมชาย ใจดี"), ("chinese", "王小明"), ("japanese", "さくらもち"), ("korean", "김민준"),
    ];

    /// <summary>
    /// Seven countries against twenty names: a pair comes back only after 140 players, more than
    /// the 130 that join. Atlantis is there as a country without a flag of its own.
    /// </summary>
    private static readonly string[] Homelands = ["Brazil", "Japan", "Germany", "India", "Canada", "Kenya", "Atlantis"];

    public void Take(Gallery gallery)
    {
        TakeLeaderboards(gallery);
        TakeProfiles(gallery);
    }

    private static void TakeLeaderboards(Gallery gallery)
    {
        HeadlessGame game = gallery.AtHome();
        AppManager.instance.updateUserProfileToCloud(forceUpdate: true);
        game.Skip(TimeSpan.FromDays(3)).Open(ScreenType.LeaderBoard, new LeaderboardData(LeaderBoardTypes.GLOBAL), wait: 2);
        // Opening the leaderboard leads to the choice of name and avatar first; the board appears
        // once that screen is left.
        Save(ScreenType.NameAndAvatarSelectionScreen);
        game.Tap(Avatars.All[6]);
        // A single letter, to have the name refused and the screen stay open.
        game.Find<TextField>().Text = "x";
        game.Tap("OK");
        Save(ScreenType.NameAndAvatarSelectionScreen, "refused");
        game.Back();
        Save(ScreenType.LeaderBoard, "alone");

        (game.Profile.maxScore, game.Profile.maxExp) = ("48216", 12);
        // The first four scores are 7 to the power of 200, 140, 80 and 20, to try very long
        // numbers. From player 4 on they fall from 625000 to 6578. Players 0 and 1 must not reach
        // the division, as their divisor would be zero. The player's own 48216 lies between rival
        // 14 with 51020 and rival 15 with 44642, which makes it 16th.
        Join(0, 40, player => player < 4 ? BigInteger.Pow(7, 200 - 60 * player) : 5_000_000 / (player * player / 2));
        game.Tap("Global");
        Save(ScreenType.LeaderBoard);
        game.Tap("Top 100");
        Save(ScreenType.LeaderBoard, "top");
        game.Tap("Full Score").Tap("Weekly").Find<ListViewManager>().scrollRect.ScrollTo(0);
        game.Step();
        Save(ScreenType.LeaderBoard, "pinned");

        // Players 40 to 129 score from 2202520 down to 428127, all above 48216. With the 15
        // already ahead that makes 105, so the player drops to 106th, outside the top 100.
        Join(40, 90, player => 3_000_000 - player * 19_937);
        game.Tap("Short Score").Tap("Monthly");
        Save(ScreenType.LeaderBoard, "outside");

        game = gallery.AtHome();
        // The profile is changed, stored and uploaded before the board opens, so that the server
        // knows of the hiding too.
        game.Profile.hideMe = Constants.Success;
        game.Profile.firstName = "Shy";
        AppManager.instance.updateUserProfile(game.Profile, false);
        AppManager.instance.updateUserProfileToCloud(forceUpdate: true);
        gallery.Show(ScreenType.LeaderBoard, new LeaderboardData(LeaderBoardTypes.GLOBAL), "hidden");

        void Save(ScreenType screen, string? state = null) => gallery.Save(state is null ? $"{screen}" : $"{screen}-{state}");
    }

    private static void TakeProfiles(Gallery gallery)
    {
        HeadlessGame game = gallery.AtHome();
        gallery.Show(ScreenType.Profile, new ProfileData(game.Profile.userId));
        foreach ((string script, string name) in OwnNames)
        {
            // A new game for each script, so the profile has to be taken from it and not from the
            // one before.
            game = gallery.AtHome();
            game.Profile.firstName = name;
            AppManager.instance.updateUserProfile(game.Profile, false);
            gallery.Show(ScreenType.Profile, new ProfileData(game.Profile.userId), script);
        }

        game = gallery.AtHome(new HeadlessOptions { Deploy = deployment => deployment.Platform = DevicePlatform.Apple });
        (game.Profile.firstName, game.Profile.avatar, game.Profile.maxScore) = (new string('W', 25), "4", "918400123456789");
        // Blocks 10 to 80 with counts that shrink fourfold: 22500 for 10, 5625 for 20, down to 1
        // for 80.
        game.Profile.blocks = AnyJson.Write(
            Enumerable.Range(1, 8).Select(band => new { block = 10 * band, count = 90_000 >> (2 * band) }));
        // Set before the profile opens, for the code icon that is tapped below.
        UIGlobals.isDeveloperUser = true;
        game.Open(ScreenType.Profile, new ProfileData(game.Profile.userId), wait: 1.5f);
        gallery.Save("Profile-veteran");
        game.Find<ScrollView>().ScrollTo(float.MaxValue);
        game.Tap(Icons.Code);
        gallery.Save("Profile-developer");
        game.Back();
        gallery.Save("Profile-blocks");
    }

    /// <summary>Has other installations upload their players to the game's server.</summary>
    private static void Join(int first, int count, Func<int, BigInteger> scoreOf)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        // The range also makes the user ids, so calls must not overlap or they would post the same
        // rival again. Player 47 becomes rival47, named Noor, from Kenya.
        foreach (int player in Enumerable.Range(first, count))
        {
            var profile = new UserProfile
            {
                userId = $"rival{player}",
                firstName = Names[player % Names.Length],
                country = Homelands[player % Homelands.Length],
                avatar = (player % Avatars.All.Count).ToText(),
                maxScore = AbbreviationUtility.ScoreBigIntToString(scoreOf(player)),
            };
            // A new token for each request, so that the rivals don't appear as one installation.
            using var request = new HttpRequestMessage(HttpMethod.Post, Deployment.Current.OnServer("userProfileMgr"))
            {
                Headers = { Authorization = new AuthenticationHeaderValue("Bearer", Guid.NewGuid().ToString()) },
                Content = new FormUrlEncodedContent(
                    [new("userId", profile.userId), new("apiSubType", "SaveUserProfile"), new("data", Json.Write(profile))]),
            };
            // Sent one after another and waited for, so the rivals are posted when Join returns. A
            // refusal by the server throws and ends the chapter.
            http.Send(request).EnsureSuccessStatusCode().Dispose();
        }
    }
}
