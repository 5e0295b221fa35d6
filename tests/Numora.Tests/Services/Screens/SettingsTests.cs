/*
 * Opens the settings over a small board in play and works through their rows: switches, purchases,
 * mail, links and the reset. Rows are chosen by caption, and results are read from the profile,
 * the board or the local services, which record links and offers instead of leaving the game. The
 * constructor opens the page, so a test that restarts the game has to open it again.
 */
namespace Numora.Tests.ServicesTests;

public sealed class SettingsTests : IDisposable
{
    private readonly TestGame _game = TestGame.InPlay("2 2 4\n8 16 1024");

    public SettingsTests() => _game.OpenSettings();

    private static List<string> Opened => LocalServices.Links.Opened;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheSwitchesActAtOnceAndSurviveARestart()
    {
        // One tap each turns the music on and the other two off, which is the order of the values
        // expected after the restart.
        _game.Choose("Music").Choose("Sound Effects").Choose("Vibration");
        Assert.True(SoundController.instance.musicSource.IsPlaying);
        Assert.True(LocalServices.Ads.IsMuted);

        _game.Restart().OpenSettings();

        Assert.Equal([true, false, false], HeadlessHost.Shown<Switch>().Select(row => row.IsOn));
    }

    [Fact]
    public void EachQuickPurchaseBuysItsOwnProduct()
    {
        int before = _game.Profile.stars;
        _game.Choose("Remove Ads").Tap("Confirm");
        Assert.Equal((Status.YES, before), (_game.Profile.isAddFree, _game.Profile.stars));

        // The player is ad-free by now, so the same row must not put the product on offer again.
        _game.Choose("Remove Ads");
        Assert.Null(LocalServices.Store.Offered);

        Assert.True(_game.Choose("500 Diamonds").Tap("Confirm").Shows("+500 Coins purchased successfully."));
        Assert.Equal(before + 500, _game.Profile.stars);
    }

    [Fact]
    public void WithoutTheProductTheLoaderCloses()
    {
        // Without its definition the product cannot be bought, and the loader must not stay open
        // over the settings.
        DatabaseManager.instance.dbConn.Delete<IAPProductDef>("vorenta1");

        Assert.Equal(ScreenType.Settings, _game.Choose("Remove Ads").TopScreen);
        Assert.Null(LocalServices.Store.Offered);
    }

    [Fact]
    public void TheSupportMailNamesVersionPlayerAndPlatform()
    {
        _game.Choose("Contact Us");

        string mail = Assert.Single(Opened);
        // Checked on the raw address, since unescaping would hide a bare space, and a plus sign
        // would reach the mail as a plus.
        Assert.DoesNotContain(mail, character => character is ' ' or '+');
        Assert.Equal(
            $"mailto:{Deployment.Current.SupportAddress}?subject=User feedback on Numora Puzzle v{Globals.AppVersion}, "
            + $"(Ref: {_game.Profile.userId}), 100&body=Numora Puzzle team,",
            Uri.UnescapeDataString(mail));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASocialPageOpensOnTheWebUnlessItsAppTookOver(bool hasApp)
    {
        _game.Choose("Like on Facebook", wait: 0.5f);
        // Going to the background within the wait means that the app has opened. If the game stays
        // in front, the web page is opened as the second address.
        _ = hasApp ? _game.Background(TimeSpan.FromSeconds(1)).Settle() : _game.Settle();

        Assert.Equal(hasApp ? ["fb://page/0"] : ["fb://page/0", Constants.storeRedirectUrl], Opened);
    }

    [Fact]
    public void AnAddressThatNothingOpensCanBeCopied()
    {
        LocalServices.Links.Fails = true;

        Assert.True(_game.Choose("Terms of Service").Shows(Constants.termsUrl));
        _game.Tap("Copy");
        Assert.Equal(Constants.termsUrl, Clipboard.Current.Text);
    }

    [Fact]
    public void AResetNeedsAYes()
    {
        _game.Choose("Reset Game").Tap("NO");
        // Row 0 is the bottom one, where the constructor's board has its 1024.
        Assert.Contains("1024", _game.BoardRows[0], StringComparison.Ordinal);

        _game.Choose("Reset Game").Tap("YES").Settle();
        Assert.DoesNotContain("1024", string.Concat(_game.BoardRows), StringComparison.Ordinal);
        Assert.False(ScreensManager.instance.IsOpen(ScreenType.Settings));
    }

    [Fact]
    public void PrivacyRowsAreOnlyForThoseWhomTheRulesCover() => Assert.DoesNotContain(
        _game.Find<Settings>().Descendants(), node => node is Label { IsEnabled: true, Text: "Delete Your Data" });
}
