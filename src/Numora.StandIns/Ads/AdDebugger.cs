/*
 * Builds a page of live readings and trouble switches over one ad service. The constructor pairs a
 * value label with a delegate for each reading and keeps the pairs in a list; the late update
 * walks that list at intervals and asks each delegate again. The switches write straight into the
 * service's interstitial and rewarded units, so a toggle bears on their later loads or displays.
 */
namespace Numora.StandIns;

/// <summary>Shows what the ad stand-in has been told and how its units stand, and lets a developer make them fail.</summary>
internal sealed class AdDebugger : SystemOverlay
{
    private const int StepsBetweenReadings = 10;

    /// <summary>
    /// Each delegate closes over the service, not over a value, so asking it again gives the
    /// present state.
    /// </summary>
    private readonly List<(Label Label, Func<string> Read)> _readings = [];
    private int _steps;

    public AdDebugger(LocalAdService ads)
    {
        PageFrame page = Add(new PageFrame("AD DEBUGGER", OnBackKey, hasBanner: false));
        page.AddScrolling(new Column(spacing: 16)
        {
            new StandInTag(),
            new Gap(0, 8),
            Reading("Service", () => ads.IsInitialized ? "Started" : "Not started"),
            Reading("Banner", () => ads.Banner.Position is null ? "Not created" : ads.Banner.IsVisible ? "Showing" : "Hidden"),
            Reading("Interstitial", () => Describe(ads.Interstitial)),
            Reading("Rewarded video", () => Describe(ads.Rewarded)),
            Reading("User consent", () => Describe(ads.HasUserConsent)),
            Reading("Do not sell", () => Describe(ads.DoNotSell)),
            Reading("Age restricted", () => Describe(ads.IsAgeRestrictedUser)),
            Reading("Muted", () => Describe(ads.IsMuted)),
            new Gap(0, 24),
            Labels.Caption("SIMULATE TROUBLE"),
            Trouble("Loads fail", ads.Rewarded.FailsToLoad, on => ads.Interstitial.FailsToLoad = ads.Rewarded.FailsToLoad = on),
            Trouble("Displays fail", ads.Rewarded.FailsToDisplay,
                on => ads.Interstitial.FailsToDisplay = ads.Rewarded.FailsToDisplay = on),
        });
    }

    public override void OnBackKey() => Close();

    protected override void OnLateUpdate()
    {
        // Counts before testing, so the first renewal comes on the 10th update and the next on the
        // 20th.
        if (++_steps % StepsBetweenReadings == 0)
        {
            _readings.ForEach(static reading => reading.Label.Text = reading.Read());
        }
    }

    /// <summary>
    /// Null stays apart from false: it means that the setter has not been called yet.
    /// </summary>
    private static string Describe(bool? flag) => flag switch { true => "Yes", false => "No", null => "Not set" };

    private static string Describe(LocalFullScreenAd unit) => $"{unit.State}, {unit.Impressions.ToText()} shown";

    private static Switch Trouble(string caption, bool isOn, Action<bool> onToggled) =>
        new(Icons.Warning, caption, onToggled, Metrics.PageWidth) { IsOn = isOn };

    private Panel Reading(string name, Func<string> read)
    {
        Label title = Labels.Strong(name, 42);
        Label value = Labels.Quiet(read(), maxWidth: 480, size: 40);
        (title.Anchor, title.X, value.Anchor, value.X) = (Anchors.Left, 40, Anchors.Right, -40);
        // Without this entry the label would keep the text it was built with.
        _readings.Add((value, read));
        return new Panel(Metrics.PageWidth, 112) { title, value };
    }
}
