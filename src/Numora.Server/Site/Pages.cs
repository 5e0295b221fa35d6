/*
 * Maps a request path to finished HTML, or to null for an unknown path. Find hands the fixed
 * pages, read from embedded resources, straight to Frame, and card and block pages to Shared,
 * which builds their body first; Frame fills the common template for both.
 */
using System.Net;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace Numora.Server;

/// <summary>The few web pages to which the game links: policy, terms, the product and what players share.</summary>
internal static partial class Pages
{
    private const string ProductPath = "/vorenta/index.html";
    private const string Invitation = $"""<p><a href="{ProductPath}">What is Numora Puzzle?</a></p>""";

    /// <summary>The page at an address, or null when there is none.</summary>
    public static string? Find(string path, IQueryCollection query) => path switch
    {
        "/" or ProductPath => Frame("Numora Puzzle", Resources.Text("product.html")),
        "/games/privacy_policy.html" => Frame("Privacy Policy", Resources.Text("privacy.html")),
        "/games/terms_service.html" => Frame("Terms of Service", Resources.Text("terms.html")),
        "/vorenta/cards.html" => Shared("A new card", query["id"] is [{ Length: > 0 and < 10 } id] ? "#" + id : "★",
            "A player has added this card to their collection in Numora Puzzle."),
        _ when BlockPath().Match(path) is { Success: true } block => Shared("A new block", block.Groups[1].Value,
            "A player has just created this block in Numora Puzzle. Can you unlock it?"),
        _ => null,
    };

    /// <summary>
    /// Only the label is encoded, since it can come from the address; title and text go in as HTML.
    /// A card id of 12 shows "#12"; a missing, repeated or ten-character id shows the star.
    /// </summary>
    private static string Shared(string title, string label, string text) =>
        Frame(title, $"""<div class="block">{WebUtility.HtmlEncode(label)}</div><p>{text}</p>{Invitation}""");

    private static string Frame(string title, string body) =>
        Resources.Text("frame.html").Replace("{title}", title).Replace("{body}", body);

    /// <summary>
    /// From "/lusk/fb/1024.html" the group takes "1024"; a name with a slash or over 40 characters
    /// does not match.
    /// </summary>
    [GeneratedRegex(@"^/lusk/(?:fb|native)/([^/]{1,40})\.html$")]
    private static partial Regex BlockPath();
}
