/*
 * Shares a link to a page named after the new block, through Facebook or the system's share sheet.
 * Offer must come before a tap, because it sets the name that both links use. SlideIn only
 * animates the buttons. The Facebook path asks for a login first if there is none, and then goes
 * on to the same fbShare.
 */
namespace Numora.Game.Meta;

/// <summary>The two buttons, one at either side of a card, with which a new block is shown off.</summary>
internal sealed class BlockShareButtons : Node
{
    private const float RestingX = 348;
    /// <summary>
    /// Added to the resting place, this starts each button 554 from the centre, where the node's
    /// clipping hides it.
    /// </summary>
    private const float SlideDistance = 206;

    private readonly KitButton btnFBShare;
    private readonly KitButton btnShare;
    private string shareNewBlockValue = "";

    public BlockShareButtons()
    {
        (Size, ClipsChildren) = (new Vector2(DialogCard.CardWidth - 2 * Metrics.EdgeWidth, Metrics.Target), true);
        btnFBShare = Add(Buttons.Icon(Icons.Facebook, onBtnFBShareClick, Metrics.Target, Palette.Indigo.Lighten(0.2f)));
        btnShare = Add(Buttons.Icon(Icons.Share, onBtnShareClick, Metrics.Target, Palette.Lilac));
        (btnFBShare.X, btnShare.X) = (-RestingX, RestingX);
    }

    /// <summary>
    /// The block's name and ".html" are appended directly, so the path has to end in a slash.
    /// </summary>
    private static string urlFb => SharedLinks.OnSite("lusk/fb/");

    private static string urlNative => SharedLinks.OnSite("lusk/native/");

    public void Offer(int exp)
    {
        // The value is two to the power of the exponent: 10 gives 1024, which is then abbreviated.
        // ScaleB works in doubles, so exponents past 63 do not overflow as a long would.
        shareNewBlockValue = exp == BlockValue.InfinityExp
            ? "infinity"
            : AbbreviationUtility.AbbreviateNumberForShareText(Math.ScaleB(1, exp));
        btnShare.Active = !PlatformServices.IsIPad;
    }

    /// <summary>Keeps the buttons beyond the card's edges for a while, and then slides them in.</summary>
    public void SlideIn(float delay)
    {
        (btnFBShare.X, btnShare.X) = (-RestingX - SlideDistance, RestingX + SlideDistance);
        // With a delay of 2 the buttons come to rest after about 2.53 seconds.
        btnFBShare.MoveXTo(-RestingX, 2 * MilestoneMotion.alphaTime, Ease.OutQuad).After(delay);
        btnShare.MoveXTo(RestingX, 2 * MilestoneMotion.alphaTime, Ease.OutQuad).After(delay);
    }

    private void onBtnFBShareClick()
    {
        SoundController.instance.playClickEffects();
        if (PlatformServices.Facebook.IsLoggedIn)
        {
            fbShare();
        }
        else
        {
            ScreensManager.instance.pushScreen(
                ScreenType.FBScreen, new FBScreenData("", "", FBAction.Login, _ => onFbScreenPop()));
        }
    }

    private void onFbScreenPop()
    {
        // The login screen's own result is ignored; the session is asked again, and without a
        // login nothing is shared.
        if (PlatformServices.Facebook.IsLoggedIn)
        {
            fbShare();
        }
    }

    private void fbShare()
    {
        btnFBShare.Rest();
        string address = $"{urlFb}{shareNewBlockValue}.html";
        Log.Info("Uri: " + address);
        PlatformServices.Facebook.ShareLink(
            address, ShareDialogMode.Automatic, result => Log.Info($"Block share ended: {result}"));
        // Sent as soon as the dialog is requested, so it counts attempts, not finished shares. The
        // outcome is only logged.
        ShareReport.Send("Facebook");
    }

    private void onBtnShareClick()
    {
        SoundController.instance.playClickEffects();
        btnShare.Rest();
        string text = $"{urlNative}{shareNewBlockValue}.html\nJust created {shareNewBlockValue} in Numora Puzzle.\n"
            + "Can you unlock this Block? Install from above link & let's play NOW!";
        Log.Info("share text: " + text);
        NativeShareOlder.textShare(text, "");
        ShareReport.Send("Native");
    }
}
