/*
 * Posts one entry of a fixed list per call and logs the result when the callback arrives.
 */
namespace Numora.Game.Services;

/// <summary>Shares a test page through each of Facebook's dialogs in turn, and logs how that ended.</summary>
public sealed class FacebookShareTest
{
    private static readonly FacebookPost[] Posts =
    [
        new(ShareDialogMode.Automatic, "Test", "Testing share"),
        new(ShareDialogMode.Feed, "Link Share", "Look I'm sharing a link"),
        new(ShareDialogMode.Native, "Link Share", "Look I'm sharing a link"),
        new(ShareDialogMode.Web, "Link Share", "Look I'm sharing a link"),
        new(ShareDialogMode.Feed, "Test Title", "Test Description", Caption: "Test caption"),
    ];

    private int _runs;

    /// <summary>
    /// The counter grows with each call and the remainder picks the post: calls one to five use
    /// entries 0 to 4, and the sixth starts again at 0.
    /// </summary>
    public void Run(string testPageAddress) =>
        PlatformServices.Facebook.SharePost(testPageAddress, Posts[_runs++ % Posts.Length], LogOutcome);

    /// <summary>
    /// The order of the cases matters: a result that has an error text and is also cancelled is
    /// logged as an error.
    /// </summary>
    private static void LogOutcome(ShareResult result) => Log.Info(result switch
    {
        { Error.Length: > 0 } => $"Finished sharing. Error Result = {result}",
        { Cancelled: true } => $"Finished sharing. Cancelled Result = {result}",
        _ => "Finished sharing. Success",
    });
}
