namespace Numora.Game.Services;

/// <summary>The seconds that must pass before an interstitial may be shown.</summary>
/// <param name="Common">Since the last one, at the natural pauses of the game.</param>
/// <param name="InstallGrace">Since the installation, at every placement.</param>
/// <param name="Background">In the background, for one on the return.</param>
/// <param name="AdBreak">Since the last one, for a break in the middle of play; below 1 there are no such breaks.</param>
public readonly record struct InterstitialPacing(int Common, int InstallGrace, int Background, int AdBreak)
{
    private const int PayingUserRespite = 40;

    private static readonly InterstitialPacing Default = new(Common: 120, InstallGrace: 120, Background: 180, AdBreak: 240);

    /// <summary>The defaults apply only when the whole row is missing; a tag that is no number counts as 0.</summary>
    public static InterstitialPacing From(FeaturesConfig? row, bool isPayingUser)
    {
        InterstitialPacing pacing = row is null ? Default : new(row.IntTag(1), row.IntTag(2), row.IntTag(3), row.IntTag(4));
        return isPayingUser ? pacing with { AdBreak = pacing.AdBreak + PayingUserRespite } : pacing;
    }

    public bool Allows(string placement, TimeSpan sinceInstall, TimeSpan sinceInterstitial, TimeSpan sinceBackground) =>
        Math.Round(sinceInstall.TotalSeconds) > InstallGrace && placement switch
        {
            AdPlacements.OnAdBreak => AdBreak >= 1 && sinceInterstitial.TotalSeconds > AdBreak,
            AdPlacements.ReturnFromBG => sinceBackground.TotalSeconds > Background,
            AdPlacements.OnGameOver or AdPlacements.PausedScreen or AdPlacements.HomeScreen or AdPlacements.NewBlockOpen =>
                sinceInterstitial.TotalSeconds > Common,
            _ => false,
        };
}
