namespace Numora.Game.Services;

/// <summary>Shares the picture of a new block: through the share sheet, or as a link to its copy on the game server.</summary>
public sealed class ScreenshotShareManager
{
    private readonly ShareCard _card = ShareCard.ForNewBlock();

    public ScreenshotShareManager()
    {
        if (PlatformServices.Facebook.IsLoggedIn)
        {
            loadUserImage();
        }
    }

    public static string getValueString(int valueExp) =>
        valueExp < BlockValue.InfinityExp ? AbbreviationUtility.AbbreviateNumberForEvents(Math.Pow(2, valueExp)) : "∞";

    public void shareImage(int newBlockExp) => NativeShareOlder.imageShare(Texts.shareTextGame, captureScreenShot(newBlockExp));

    public void shareImageToFB(int newBlockExp)
    {
        string name = NameOf(newBlockExp);
        bool isAwaited = true;
        string file = captureScreenShot(newBlockExp);
        Loader.Show(onGivenUp: () => isAwaited = false);
        AppManager.instance.uploadImageToCloud(file, name, (status, _) =>
        {
            if (isAwaited)
            {
                uploadImageCallback(status, name);
            }
        });
    }

    /// <summary>Shares the link to the uploaded picture.</summary>
    private static void uploadImageCallback(int status, string name)
    {
        Loader.Hide();
        if (status == Constants.Success)
        {
            string address = Deployment.Current.OnServer($"images/{Uri.EscapeDataString(name)}.png");
            PlatformServices.Facebook.ShareLink(address, ShareDialogMode.Automatic, result => Log.Info(result.ToString()));
        }
    }

    private void loadUserImage() => _card.Player.Show(Globals.userProfile.facebookId);

    /// <summary>Only the player's id comes from outside; the value may be the infinity sign.</summary>
    private static string NameOf(int exp) => $"{SafeFile.NameFor(Globals.userProfile.userId)}_{getValueString(exp)}";

    private string captureScreenShot(int exp)
    {
        _card.Block.Set(exp);
        _card.Message.Text = $"I just created {getValueString(exp)} in Numora Puzzle, Can you unlock this Block ? ";
        string file = DataFolder.PathOf(NameOf(exp) + ".jpg");
        _card.takeScreenshot(file, ShareCard.UsualQuality);
        return file;
    }
}
