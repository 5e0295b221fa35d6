/*
 * Runs each social link as a routine: it clears a flag, opens the app link, waits, and opens the
 * web page if the flag is still down. OnApplicationPause raises the flag when the game goes to the
 * background.
 */
namespace Numora.Game.Services;

// The maker's social pages: in their app if that takes over within a second, or else on the web.
public sealed partial class Settings
{
    private const float AppStartTime = 1;

    private bool _hasLeftForApp;

    /// <summary>
    /// Resuming does not lower the flag, so a player who visits the app and returns within the
    /// second still counts as having left.
    /// </summary>
    protected override void OnApplicationPause(bool paused) => _hasLeftForApp |= paused;

    private void OpenFacebookPage() => OpenSocialPage(
        (Links.IsAndroid ? "fb://page/" : "fb://profile/") + Deployment.Current.FacebookPageId,
        Deployment.Current.FacebookPageUrl);

    private void OpenInstagramPage() =>
        OpenSocialPage("instagram://user?username=" + Deployment.Current.InstagramName, Deployment.Current.InstagramUrl);

    private void OpenTwitterPage() =>
        OpenSocialPage("twitter://user?user_id=" + Deployment.Current.TwitterId, Deployment.Current.TwitterUrl);

    private void OpenSocialPage(string appLink, string webPage)
    {
        // A second tap replaces the attempt under way, so two taps do not both end in a page.
        this.StopRoutines();
        this.StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            _hasLeftForApp = false;
            yield return Wait.Seconds(Links.ClickDelay);
            PlatformServices.Links.Open(appLink);
            yield return Wait.Seconds(AppStartTime);
            if (!_hasLeftForApp)
            {
                Links.Open(Deployment.OrProductPage(webPage));
            }
        }
    }
}
