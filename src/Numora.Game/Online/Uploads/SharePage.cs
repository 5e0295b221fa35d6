using System.Net;
using System.Text.Encodings.Web;

namespace Numora.Game.Online;

/// <summary>The web page behind a shared link: it gives the card to link previews and sends visitors on to their store.</summary>
internal static class SharePage
{
    /// <summary>The page for the card at <paramref name="pictureAddress"/>, as one line.</summary>
    public static string For(string pictureAddress) => For(pictureAddress, Deployment.Current, SharedLinks.ProductPage);

    /// <inheritdoc cref="For(string)"/>
    /// <remarks>It reads nothing shared, and so may be made on any thread.</remarks>
    public static string For(string pictureAddress, Deployment deployment, string productPage)
    {
        return $$"""
            <!DOCTYPE html><html lang='en'><head><meta charset='utf-8'><title>Numora - Merge Puzzle</title>
            {{Meta("og:url", productPage)}}
            {{Meta("og:type", "website")}}
            {{Meta("og:title", "Unlocked New Block")}}
            {{Meta("og:description", "Download and Play NOW!")}}
            {{Meta("og:image", pictureAddress)}}
            {{Meta("fb:app_id", deployment.SocialAppId)}}
            <script>function getMobileOperatingSystem() {
            var agent = navigator.userAgent || navigator.vendor || window.opera;
            if (/windows phone/i.test(agent)) { return 'Windows Phone'; }
            if (/android/i.test(agent)) { return 'Android'; }
            if (/iPad|iPhone|iPod/.test(agent) && !window.MSStream) { return 'iOS'; }
            return 'Android'; }</script>
            <script>function DetectAndServe() { window.location.href = {
            'Android': {{Literal(deployment.AndroidStoreUrl.Length > 0 ? deployment.AndroidStoreUrl : productPage)}},
            'iOS': {{Literal(deployment.AppleStoreUrl.Length > 0 ? deployment.AppleStoreUrl : productPage)}},
            'Windows Phone': {{Literal(productPage)}},
            'unknown': {{Literal(productPage)}} }[getMobileOperatingSystem()]; }</script>
            </head><body onload='DetectAndServe()'></body></html>
            """.ReplaceLineEndings(" ");
    }

    private static string Meta(string property, string content) =>
        $"<meta property='{property}' content='{WebUtility.HtmlEncode(content)}'>";

    private static string Literal(string text) => $"'{JavaScriptEncoder.Default.Encode(text)}'";
}
