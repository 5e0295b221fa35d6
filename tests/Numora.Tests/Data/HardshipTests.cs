/*
 * Plays the game headless through conditions that spoil its storage. Most tests start a TestGame,
 * change the files inside the meanwhile callback of Relaunch, when the game is not running, and
 * then check score, stars, board or notices. The fixed Board makes scores predictable, and a gift
 * of 55 on top of the initial 300 stars gives the 355 that shows progress was kept. Damage notices
 * have to be dismissed before home can be reached, which DismissDamageNotice does.
 */
using System.Globalization;
using System.Text;

namespace Numora.Tests.DataTests;

/// <summary>The whole game on a full disk, on damaged files and in cultures with other letters, digits and calendars.</summary>
public sealed class HardshipTests
{
    /// <summary>
    /// Row 1 is the upper line: dragging over all of it scores 2 + 2 + 4 = 8, over its first two
    /// blocks 2 + 2 = 4.
    /// </summary>
    private const string Board = """
        2 2 4
        16 16 32
        """;

    [Fact]
    public void OnAFullDiskPlayGoesOnWithANoticeAndIsSavedOnceThereIsRoom()
    {
        using var game = TestGame.InPlay(Board);
        // SQLite now refuses each write on this connection, as it would on a full disk, while
        // reads still work.
        DatabaseManager.instance.dbConn.Execute("PRAGMA query_only = on");

        game.Drag((1, 0), (1, 1), (1, 2)).Settle();
        AppManager.instance.giveCurrency(55);
        game.Background(TimeSpan.FromMinutes(2)).Until(() => game.Shows("cannot be saved"));
        Assert.Equal((8, 355), ((int)game.Score, game.Profile.stars));

        // Nothing is played again after this, so 8 and 355 can only come from what the game held
        // in memory while it could not write.
        DatabaseManager.instance.dbConn.Execute("PRAGMA query_only = off");
        game.Restart();
        Assert.Equal((8, 355), ((int)game.Score, game.Profile.stars));
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("halved")]
    [InlineData("overwritten")]
    [InlineData("peppered")]
    public void WithEveryFileDamagedTheGameStillStartsAndPlays(string damage)
    {
        using var game = TestGame.AtHome();
        game.SignIn("Ada").WithSavedBoard(Board).EnterPlay();

        game.Relaunch(meanwhile: () =>
        {
            // Written first so that the loop below damages the store's record of purchases too.
            File.WriteAllText(Path.Combine(game.Folder, "store.json"), """{ "owned": ["vorenta1"] }""");
            foreach (string file in Directory.GetFiles(game.Folder, "*", SearchOption.AllDirectories))
            {
                File.WriteAllBytes(file, Damaged(File.ReadAllBytes(file), damage));
            }
        });

        // Sign-in and board are set up again because the damage may have taken them; the check is
        // that new play works and is saved.
        DismissDamageNotice(game).SignIn("Ada").WithSavedBoard(Board).EnterPlay().Drag((1, 0), (1, 1)).Settle();
        Assert.Equal(4, game.Restart().Score);
    }

    [Theory]
    [InlineData("PRAGMA user_version = 111", 4096)]
    [InlineData("update FeaturesConfig set dt = '20x6-13-!!' where type = 19", 0)]
    [InlineData("update UserProfile set score = '00#1', maxScore = null, blocks = '[{'", 0)]
    public void AProfileThatCanStillBeReadOutlivesDamageToItsDatabase(string garbling, int lostBytes)
    {
        using var game = TestGame.AtHome();
        AppManager.instance.giveCurrency(55);
        string path = DataFolder.PathOf(Constants.DatabaseName);

        game.Relaunch(meanwhile: () =>
        {
            using (var database = new SQLite.SQLiteConnection(path))
            {
                database.Execute(garbling);
                // Adds some 100000 bytes of padding to the file, so the 4096 cut from its end in
                // the first case miss the profile.
                database.Execute("create table Tail as select zeroblob(100000)");
            }

            // The connection is closed by now, so the bytes are complete. With 0 lost bytes the
            // range covers the whole file.
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..^lostBytes]);
        });

        DismissDamageNotice(game).EnterPlay();
        Assert.Equal(355, game.Profile.stars);
        // The last case leaves the board as broken JSON, and a full new board of 40 blocks must
        // take its place.
        Assert.Equal(40, game.Board.Blocks.Count());
    }

    [Fact]
    public void WhenBothCopiesOfTheInstallationKeyAreLostThePlayerIsToldOnce()
    {
        using var game = TestGame.AtHome();
        const string Told = "online copy can no longer be updated";

        game.Relaunch(meanwhile: () =>
        {
            // The key is kept in this file and in a database table; both must go, or the game
            // could restore one from the other.
            File.WriteAllText(Path.Combine(game.Folder, "installation.key"), "not a key");
            using var database = new SQLite.SQLiteConnection(Path.Combine(game.Folder, Constants.DatabaseName));
            database.Execute("drop table if exists InstallationRecord");
        }).ReachHome().Until(() => game.Shows(Told));
        game.Back();

        // The loss was reported before the restart, so five seconds of the new run must pass
        // without the message.
        Assert.False(game.Restart().Settle(5).Shows(Told));
    }

    [Fact]
    public void APreferenceFileThatCannotBeWrittenIsReportedOnce()
    {
        using var game = TestGame.AtHome();
        const string Told = "settings cannot be saved";
        // A folder where each write puts its draft refuses every write.
        string draft = Path.Combine(game.Folder, "preferences.json.tmp");

        game.Relaunch(meanwhile: () => Directory.CreateDirectory(draft)).ReachHome().Until(() => game.Shows(Told));
        game.Back();
        // This write fails as well, since the folder is still in the way, but it must not bring
        // the notice back.
        PreferenceStore.SetInt(PrefKeys.Music, 0);

        Assert.False(game.Settle(5).Shows(Told));
    }

    [Fact]
    public void AGarbledSavedBoardGivesAFullNewOneAndCostsNoDiamonds()
    {
        using var game = TestGame.AtHome();
        // JSON cut off inside a name, so loading fails and the game falls back to a new board.
        game.Profile.savedGame = "{\"blocksL";
        AppManager.instance.giveCurrency(55);

        game.Restart().EnterPlay();

        // The failure must be logged even though the player sees only a fresh board.
        game.ExpectError("Exception in loading Saved Game");
        Assert.Equal((355, 40), (game.Profile.stars, game.Board.Blocks.Count()));
    }

    [Fact]
    public void LostPreferencesDoNotCostTheGameInProgress()
    {
        using var game = TestGame.InPlay();
        // The board is not a fixed one here, so its rows are noted to compare with those after the
        // loss.
        string[] rows = game.BoardRows;

        game.Relaunch(meanwhile: () => File.WriteAllText(Path.Combine(game.Folder, "preferences.json"), "")).ReachHome();
        Scenes.Load(GameScenes.Game);

        Assert.Equal(rows, game.Settle(3).BoardRows);
    }

    [Fact]
    public void PreferencesOnBothSidesOfTheDamageAreKept()
    {
        using var game = TestGame.AtHome();
        PreferenceStore.SetString("before", "a \"quoted\" {text}");
        PreferenceStore.SetInt("hit", 123456);
        PreferenceStore.SetInt("after", -7);
        PreferenceStore.SetInt("cut", 1);
        string path = DataFolder.PathOf("preferences.json");

        game.Relaunch(meanwhile: () =>
        {
            // Spoils only the value of "hit" with a letter, a null character and a stray quote;
            // the neighbours on both sides must be read past it.
            string text = File.ReadAllText(path).Replace("123456", "12x\0\"", StringComparison.Ordinal);
            // Ends the file four characters after the key "cut", so the closing of the JSON is
            // gone too and a normal parse cannot succeed.
            File.WriteAllText(path, text[..(text.IndexOf("\"cut\"", StringComparison.Ordinal) + 9)], new UTF8Encoding(false));
        }).ReachHome();

        // The quotes and braces inside "before" must not be mistaken for structure while entries
        // are picked out of the broken text.
        Assert.Equal(("a \"quoted\" {text}", -7), (PreferenceStore.GetString("before"), PreferenceStore.GetInt("after")));
        Assert.False(PreferenceStore.HasKey("hit"));
    }

    [Theory]
    [InlineData("tr-TR")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    public void WhatIsStoredInOneCultureIsReadInAnother(string culture)
    {
        // Culture is shared state: it is noted here and put back in the finally block, or later
        // tests would run under the foreign one.
        CultureInfo usual = CultureInfo.CurrentCulture;
        try
        {
            // The default is set too, so that threads started by the game use the same culture.
            CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = new CultureInfo(culture);
            using var game = TestGame.AtHome();
            game.SignIn("Iris").WithSavedBoard(Board).EnterPlay().Drag((1, 0), (1, 1), (1, 2)).Settle();
            AppManager.instance.availWheelReward(55);
            string installed = DateText.Format(DateTicksText.Get(PrefKeys.InstallDate)!.Value);
            Assert.Equal(8, game.Restart().Score);

            CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = usual;
            // The files were written under the foreign culture and are now read under the usual
            // one; numbers and the install date must come out unchanged.
            game.Restart();
            Assert.Equal((8, 355, installed), ((int)game.Score, game.Profile.stars, game.Profile.installDt));
            Assert.Null(DatabaseManager.instance.DamageNotice);
            // The reward was taken today, so a day stored in a form that is misread here would
            // offer the wheel twice.
            Assert.False(AppManager.instance.isWheelAvailable());
            // Thai years run 543 ahead, so a date written in that calendar would land in the far
            // future.
            Assert.All(Globals.fc, row => Assert.True(row.dt <= Clock.Now && row.actDt <= Clock.Now));
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture) = (usual, null);
        }
    }

    private static HeadlessGame DismissDamageNotice(HeadlessGame game)
    {
        game.Settle(1.5f);
        // Not all damage touches the database, so the notice is dismissed only if there is one.
        if (DatabaseManager.instance.DamageNotice is not null)
        {
            Assert.True(game.Shows("Your save file was damaged"));
            game.Back();
        }

        return game.ReachHome();
    }

    private static byte[] Damaged(byte[] content, string damage)
    {
        // Seeded by the length, so a file of a given size is damaged the same way in each run.
        var random = new Random(content.Length);
        return damage switch
        {
            "emptied" => [],
            "halved" => content[..(content.Length / 2)],
            "overwritten" => [.. content.Select(_ => (byte)random.Next())],
            _ => [.. content.Select(kept => random.Next(50) == 0 ? (byte)random.Next() : kept)],
        };
    }
}
