/*
 * Opens the score dialog and the screenshot sharer directly, then checks the stars paid and the
 * picture files left behind.
 */
namespace Numora.Tests.ServicesTests;

// Checks of code that no flow starts at present.
public sealed partial class SharingTests
{
    [Fact]
    public void OnlyTheFirstSharedScorePays()
    {
        // Takes in one reward and is fixed before the loop, so a second payment would fail the
        // second pass.
        int expected = _game.Profile.stars + AppManager.instance.getReward(RewardTypes.SHARE)!.hints;
        for (int share = 0; share < 2; share++)
        {
            _game.Open(ScreenType.GameShareDialog, new GameShareScreenData("100")).Tap(Icons.Share).Back().Settle(5);
            Assert.Equal(expected, _game.Profile.stars);
        }

        Assert.NotNull(Sprite.Decode(File.ReadAllBytes(DataFolder.PathOf("shareImage.jpg"))));
    }

    [Fact]
    public void AHostilePlayerIdCannotLeadAPictureOutOfTheDataFolder()
    {
        _game.Profile.userId = "../escaped";
        new ScreenshotShareManager().shareImage(BlockValue.InfinityExp);

        // Only the folder's top level is searched.
        Assert.EndsWith("_∞.jpg", Assert.Single(Directory.GetFiles(_game.Folder, "*.jpg")));
    }
}
