/*
 * Checks that the profile object stays the same one through saves, failed saves, grants and
 * changes of account. The tests take a reference, write through it, let the game save, and compare
 * either the reference itself or what a restart reads back from the database.
 */
namespace Numora.Tests.CoreTests;

/// <summary>The game holds one profile for the whole run: whoever keeps a reference to it writes into what is saved.</summary>
public sealed class LiveProfileTests
{
    /// <summary>
    /// Makes each insert into UserProfile fail as a full disk would. The trigger is temporary, so
    /// it belongs to this connection and is not stored in the database file.
    /// </summary>
    private const string DiskFull =
        "CREATE TEMP TRIGGER full BEFORE INSERT ON UserProfile BEGIN SELECT RAISE(ABORT, 'disk full'); END";

    private static AppManager App => AppManager.instance;

    [Fact]
    public void WritesThroughAProfileHeldAcrossSavesAreKept()
    {
        using var game = TestGame.AtHome();
        UserProfile held = game.Profile;
        int before = held.stars;

        App.giveGift(5);
        // Nothing saves this write by itself; the next gift must carry it along, which makes 5 + 7
        // + 2 = 14.
        held.stars += 7;
        App.giveGift(2);
        game.Restart();
        Assert.Equal(before + 14, game.Profile.stars);

        // A holder that saves what it holds must not take back what was saved since it took hold.
        held = game.Profile;
        App.giveGift(5);
        held.avatar = "3";
        App.updateUserProfile(held, false);
        game.Restart();
        Assert.Equal((before + 19, "3"), (game.Profile.stars, game.Profile.avatar));
    }

    [Fact]
    public void AWriteHeldWhileTheDiskIsFullIsSavedOnceThereIsRoom()
    {
        using var game = TestGame.AtHome();
        UserProfile held = game.Profile;
        DatabaseManager.instance.dbConn.Execute(DiskFull);

        // This save fails. The profile must not be replaced by a fresh one, or the avatar set
        // below would be written into an object that is never saved.
        App.giveGift(5);
        Assert.Same(held, game.Profile);
        held.avatar = "4";
        DatabaseManager.instance.dbConn.Execute("DROP TRIGGER full");
        App.giveGift(2);
        game.Restart();

        Assert.Equal("4", game.Profile.avatar);
    }

    [Fact]
    public void AGrantSavesTheHeldProfileOrLeavesItUntouched()
    {
        using var game = TestGame.AtHome();
        UserProfile held = game.Profile;
        int before = held.stars;
        // The grant is worked out on a copy, so that a refused save leaves the live profile as it
        // was.
        UserProfile granted = held.Copy();
        granted.stars += 9;

        DatabaseManager.instance.dbConn.Execute(DiskFull);
        Assert.False(App.SaveGrant(granted, new GrantRecord()));
        Assert.Equal(before, held.stars);

        DatabaseManager.instance.dbConn.Execute("DROP TRIGGER full");
        Assert.True(App.SaveGrant(granted, new GrantRecord()));
        // A successful grant brings its values into the live object and does not put the copy in
        // its place.
        Assert.Same(held, game.Profile);
        Assert.Equal(before + 9, held.stars);
    }

    [Fact]
    public void SigningOutAndTakingOverAnAccountKeepTheOneProfile()
    {
        using var game = TestGame.AtHome();
        UserProfile held = game.Profile;
        game.SignIn("Ada");
        string account = held.userId;

        game.SignOut();
        Assert.Same(held, game.Profile);
        // Signing out changes the user id inside the object, not the object.
        Assert.NotEqual(account, held.userId);

        game.Open(ScreenType.FBScreen, new FBScreenData("", "", FBAction.Login)).Tap("Ada").Tap("OK");
        Assert.Same(held, game.Profile);
        Assert.Equal((account, "FB"), (held.userId, held.loginType));
        // A write after both changes of account shows that the held reference is still what gets
        // saved.
        held.avatar = "2";
        App.giveGift(2);
        game.Restart();
        Assert.Equal((account, "2"), (game.Profile.userId, game.Profile.avatar));
    }
}
