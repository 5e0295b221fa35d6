using System.Net;

namespace Numora.Game.Services;

/// <summary>Opens pages and mail through the system. When nothing there takes an address, the player may copy it.</summary>
public static class Links
{
    /// <summary>Lets a button's click be heard before another application takes over.</summary>
    public const float ClickDelay = 0.2f;

    /// <summary>The game's page in this platform's store.</summary>
    public static string StorePage =>
        Deployment.OrProductPage(IsAndroid ? Deployment.Current.AndroidStoreUrl : Deployment.Current.AppleStoreUrl);

    internal static bool IsAndroid => Deployment.Current.Platform == DevicePlatform.Android;

    public static void Open(string url) => Open(url, shownAddress: url);

    /// <summary>The buttons that lead to the privacy policy and the terms.</summary>
    public static Row PolicyButtons()
    {
        return new Row { To("Privacy Policy", Constants.privacyPolicyUrl), To("Terms of Service", Constants.termsUrl) };

        static KitButton To(string page, string url)
        {
            KitButton button = Buttons.Quiet(page, width: 384, onClick: () =>
            {
                SoundController.instance.playClickEffects();
                OpenAfterClick(url);
            });
            button.Caption.Color = Palette.Lilac;
            return button;
        }
    }

    public static void OpenAfterClick(string url) => Application.Delay(ClickDelay, () => Open(url));

    /// <summary>Starts a mail to support. Its subject ends with the version, the player and the platform.</summary>
    public static void MailSupport(string topic, string body)
    {
        string address = Deployment.Current.SupportAddress;
        string subject = $"{topic} v{Globals.AppVersion}, (Ref: {Globals.userProfile.userId}), {(IsAndroid ? 100 : 200)}";
        Open($"mailto:{address}?subject={myEscapeURL(subject)}&body={myEscapeURL(body)}", $"{address}\n{subject}");
    }

    private static string myEscapeURL(string text) => WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);

    private static void Open(string url, string shownAddress)
    {
        if (PlatformServices.Links.Open(url))
        {
            return;
        }

        Singletons.Find<ScreensManager>()?.pushScreen(ScreenType.ChoiceDialogSmallTwoBtns, new ChoiceDialogSmallTwoBtnsData(
            "CAN'T OPEN",
            $"No application here opens this address:\n\n{shownAddress}",
            ["Copy"],
            [ButtonColor.Green],
            [() => Clipboard.Current.Text = shownAddress]));
    }
}
