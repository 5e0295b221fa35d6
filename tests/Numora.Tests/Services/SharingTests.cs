/*
 * Checks when the prompt to share appears and what the share dialog pays. xUnit makes a new
 * instance for each case, so each has its own game, and the prompt and the dialog use the same
 * ScreenShotManager.
 */
namespace Numora.Tests.ServicesTests;

public sealed partial class SharingTests : IDisposable
{
    private readonly TestGame _game = TestGame.InPlay();
    private readonly ScreenShotManager _camera = new();
    private readonly FBShareInGameManager _prompt;

    public SharingTests() => _prompt = new FBShareInGameManager(_camera);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true, 20, 0, true)]
    [InlineData(true, 20, 50, true)]
    [InlineData(true, 20, 51, false)]
    [InlineData(true, 19, 0, false)]
    [InlineData(false, 20, 0, false)]
    public void ANewSeriesPromptsOnceAfterFiveMergedBlocks(bool isOn, int exp, int earlierPrompts, bool prompts)
    {
        (Globals.isIntrusiveFbShareActive, _game.Profile.exp) = (isOn, exp);
        // 50 earlier prompts still allow another and 51 do not; likewise 20 exp is enough and 19
        // is not.
        PreferenceStore.SetInt(PrefKeys.popupCountKey, earlierPrompts);
        Assert.Equal([false, false, false, prompts], FourMoves());

        // After a prompt, one more exp must not bring a second; in the other cases four more calls
        // with nothing changed must stay silent too.
        _game.Profile.exp += prompts ? 1 : 0;
        Assert.DoesNotContain(true, FourMoves());

        bool[] FourMoves() => [.. Enumerable.Range(0, 4).Select(_ => _prompt.checkAndShowFbSharePopup(3))];
    }

    [Fact]
    public void AnAddressThatArrivesBeforeThePressIsKeptAndTheSharePays()
    {
        OpenOffer().Tap("Share").EnterAccountName("Ada").Tap("OK").Settle();
        int diamonds = _game.Profile.stars;
        // Queued before the tap on Share that meets it; the test then goes on through Copy text.
        LocalServices.Facebook.ShareErrors.Enqueue("Native share dialog is not available.");

        _game.Tap("Share").Tap("Copy text");
        Assert.Equal(ScreenType.DiamondGrantScreen, _game.TopScreen);
        _game.Tap("Collect", wait: 2);
        Assert.Equal(diamonds + Globals.fbShareRewardQty, _game.Profile.stars);
        Assert.Equal(Wallet.Format(_game.Profile.stars), _game.Find<Wallet>().Count.Text);
        Assert.Null(_game.TopScreen);
        Assert.NotEmpty(PreferenceStore.GetString(PrefKeys.lastUploadedUrlKey));
    }

    [Fact]
    public void ACancelledSharePaysNothingAndDeletesItsPage()
    {
        // Read after signing in, so that only the share could change the count.
        int diamonds = _game.SignIn("Ada").Settle().Profile.stars;
        OpenOffer().Tap("Share").Back();

        Assert.Equal(diamonds, _game.Profile.stars);
        Assert.Null(_game.TopScreen);
        Assert.False(PreferenceStore.HasKey(PrefKeys.lastUploadedUrlKey));
    }

    private HeadlessGame OpenOffer() => _game.Open(ScreenType.FBShareDialog, new FBShareDialogData(null, _prompt, _camera));
}
