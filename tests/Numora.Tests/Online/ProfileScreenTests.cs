/*
 * Drives the profile screen through a headless game, tapping labels, icons and sprites as a player
 * would, then compares what is shown with what the profile object holds. Each test builds a
 * TestGame of its own and disposes it, because services and globals such as LocalServices and
 * UIGlobals are static. The calls chain, so the order of taps is the path through the screens.
 * Only the test of another player's profile brings a server up itself, as it has to plant a
 * damaged profile there first.
 */
using Numora.Tests.ServerTests;

namespace Numora.Tests.OnlineTests;

public sealed class ProfileScreenTests
{
    [Fact]
    public void ANicknameAndAvatarAreSavedOnlyWhenValidAndConfirmed()
    {
        using TestGame game = TestGame.AtHome();
        string guest = game.Profile.firstName;
        // The picked avatar is a draft until OK is tapped, so Cancel has to leave the stored "0"
        // as it was.
        game.OpenProfile().Tap(Icons.Pencil).Tap(Avatars.All[3]).Tap("Cancel");
        Assert.Equal("0", game.Profile.avatar);

        game.Tap(Icons.Pencil).Tap(Avatars.All[5]);
        // The two limits count differently. "a b" is three characters long but is refused as too
        // short, so blanks do not help to reach the minimum, while 900 blanks between three
        // letters do break the maximum of 25.
        foreach ((string name, string objection) in new[]
        {
            ("a b", "Minimum 3 characters"),
            ("\u200B\u200B\u200B", "Minimum 3 characters"),
            (new string('a', 26), "Name should not have more than 25 characters"),
            ("A" + new string(' ', 900) + "BC", "Name should not have more than 25 characters"),
            ("Enter Nickname", "This value is invalid"),
            ("...", "This value is invalid"),
        })
        {
            game.Find<TextField>().Text = name;
            Assert.True(game.Tap("OK").Shows(objection));
            Assert.Equal(guest, game.Profile.firstName);
        }

        // Each letter counts once, however it is written.
        game.Find<TextField>().Text = "Zoe\u0308" + new string('\u00EB', 22);
        // The name is 26 characters but 25 letters long, because e and its combining mark make one
        // letter: 3 + 22 = 25, which is just within the limit.
        Assert.False(game.Tap("OK", wait: 0.1f).Shows("Name should not have more than 25 characters"));
        game.Tap(Icons.Pencil).Tap(Avatars.All[5]);
        game.Find<TextField>().Text = "a b c";
        Assert.True(game.Tap("OK").Shows("a b c"));
        Assert.Same(Avatars.All[5], game.Find<PlayerPicture>().Sprite);
        // Restarting makes the values come from storage, which shows that OK saved them and did
        // not only change the object in memory.
        game.Restart();
        Assert.Equal(("a b c", "5"), (game.Profile.firstName, game.Profile.avatar));
    }

    [Fact]
    public void SigningOutAndInAgainBringsTheBoardAndDiamondsBack()
    {
        using TestGame game = TestGame.AtHome();
        // The panel is offered by account id, so the id has to be listed before the sign-in that
        // is expected to reveal it.
        UIGlobals.developerIds.Add(LocalServices.Facebook.Book.Named("Ada Byron").Id);
        // The field called stars holds what the screen calls diamonds.
        game.Profile.stars = 4321;
        string board = game.WithSavedBoard("2 2 4\n8 16 32").Profile.savedGame;

        game.OpenProfile().Tap("Sign in with Facebook").ChooseAccount("Ada Byron");
        Assert.True(game.Shows("Progress is Synced"));
        Assert.True(OffersDeveloperPanel());
        // Read after the sign-in because signing in may add to the balance; the last assertion
        // therefore asks for at least 4321.
        int diamonds = game.Profile.stars;

        game.Tap("Sign out of Facebook").Settle(3);
        Assert.True(game.Shows("Sync your Progress"));
        Assert.False(OffersDeveloperPanel());
        // Signing out must drop the account's balance. If it stayed, the later comparison would
        // pass without anything having been brought back.
        Assert.NotEqual(diamonds, game.Profile.stars);

        game.Tap("Sign in with Facebook").ChooseAccount("Ada Byron");
        Assert.Equal((board, diamonds), (game.Profile.savedGame, game.Profile.stars));
        Assert.True(diamonds >= 4321);

        static bool OffersDeveloperPanel() => HeadlessHost.Shown<Picture>().Any(picture => picture.Sprite == Icons.Code);
    }

    [Fact]
    public void TheServersGiftIsPaidOnce()
    {
        using TestGame game = TestGame.AtHome().Become("Ada", "1");
        int diamonds = game.Profile.stars;

        // The same object is looked at again after the screen has been left and reopened, so a
        // gift that returned on reopening would be noticed.
        GiftManager gift = game.OpenProfile().Find<GiftManager>();
        Assert.True(game.Tap(gift).Shows("+100 diamonds"));
        game.Tap("Collect").Back().OpenProfile();

        Assert.False(gift.Active);
        Assert.Equal(diamonds + 100, game.Profile.stars);
    }

    [Fact]
    public void AppleIsOfferedOnlyOnItsOwnDevices()
    {
        // This game is disposed before the next one starts, since both would use the same static
        // services.
        using (TestGame elsewhere = TestGame.AtHome())
        {
            Assert.False(elsewhere.OpenProfile().Shows("Apple"));
        }

        using TestGame game = TestGame.AtHome(new() { Deploy = deployment => deployment.Platform = DevicePlatform.Apple });
        LocalServices.Apple.Book.Named("Ada Byron");
        game.OpenProfile().Tap("Sign in with Apple").ChooseAccount("Ada Byron");

        Assert.True(game.Shows("Progress is Synced") && game.Shows("Sign in with Facebook"));
        Assert.True(game.Tap("Sign out of Apple").Shows("Stop using Apple ID"));
    }

    [Fact]
    public void AnotherPlayersProfileIsFetchedAndKeepsNothingOfTheLast()
    {
        using var server = new ServerUnderTest(region: "Ohio");
        // Each field is unusable in its own way: no such country, an avatar index below zero and
        // JSON that breaks off. Only the score is good, and it must still be shown as "7,000".
        new Visitor(server, "odd").Saved(odd => (odd.country, odd.avatar, odd.blocks, odd.maxScore) = ("Mu", "-4", "[", "7000"));
        using TestGame game = server.Install().Become("Ada", "5");
        game.OpenProfile();
        // The player's own rank is on the tile first, so there is something that could wrongly
        // remain when the next profile opens.
        Assert.Contains(game.Find<RankTile>().OfType<Label>(), label => label.Text == "1");

        game.Back().OpenProfile("odd");
        Assert.True(game.Shows("7,000"));
        Assert.False(game.Shows("Sign in"));
        // An index outside the list falls back to the first avatar.
        Assert.Same(Avatars.All[0], game.Find<PlayerPicture>().Sprite);
        Assert.Equal(2, HeadlessHost.Shown<Picture>().Count(picture => picture.Sprite == Flags.Fallback));

        // A player the server does not know gives the same message as a missing connection, and OK
        // then leaves no screen open.
        Assert.True(game.Back().OpenProfile("nobody").Shows(Texts.noInternetMsg));
        Assert.Null(game.Tap("OK").TopScreen);
    }

    [Fact]
    public void TheDeveloperPanelReachesTheBoardOnlyDuringAGame()
    {
        using TestGame game = TestGame.AtHome();
        UIGlobals.developerIds.Add(game.Profile.userId);
        UIGlobals.isDeveloperUser = true;
        int diamonds = game.Profile.stars;

        // Outside a game "Board Size" must do nothing, so the profile is still the top screen
        // afterwards. The two "+2500" taps add up to the 5000 checked next.
        game.OpenProfile().Tap(Icons.Code).Tap("+2500").Tap("+2500").Tap("Test Crash").Tap("Board Size");
        Assert.Equal(diamonds + 5000, game.Profile.stars);
        Assert.Equal(ScreenType.Profile, game.TopScreen);
        game.ExpectError("test exception for version");

        // The text is columns, then rows: "6,9" gives boardCols 6 and boardRows 9.
        game.EnterPlay().OpenProfile().Tap(Icons.Code).Tap("Board Size").Find<TextField>().Text = "6,9";
        game.Tap(Texts.ButtonsTexts.save).Settle();
        Assert.Equal((6, 9), (game.Board.boardCols, game.Board.boardRows));
    }
}
