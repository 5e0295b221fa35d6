namespace Numora.Game.Services;

/// <summary>Hands pictures and texts to the platform's own sharing. Neither reports a result.</summary>
public static class NativeShareOlder
{
    private const string PromoFile = "shareImage.jpg";

    /// <summary>Opens the share sheet; the product's page is always added to the text.</summary>
    public static void imageShare(string shareText, string imagePath) =>
        PlatformServices.Share.ShareImage(Constants.AppName, $"{shareText}\n{SharedLinks.ProductPage}", imagePath);

    public static void textShare(string shareText, string subject = "") => PlatformServices.Share.SendText(subject, shareText);

    /// <summary>Shares the game's promotional picture, which is written the first time.</summary>
    public static void ShareGame(string shareText = Texts.shareTextGame)
    {
        string path = DataFolder.PathOf(PromoFile);
        if (!File.Exists(path))
        {
            ShareCard.Promotion().takeScreenshot(path, ShareCard.UsualQuality);
        }

        imageShare(shareText, path);
    }
}
