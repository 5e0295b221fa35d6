/*
 * Opens the settings and taps a row by its caption; the caption must match exactly one enabled
 * label, and the row is scrolled into view first so that the tap reaches it.
 */
namespace Numora.Tests.ServicesTests;

internal static class SettingsPage
{
    public static HeadlessGame OpenSettings(this HeadlessGame game) => game.Open(ScreenType.Settings, new SettingsData());

    /// <summary>Scrolls to the row with this caption and taps it.</summary>
    public static HeadlessGame Choose(this HeadlessGame game, string caption, float wait = 1.5f)
    {
        Label row = game.Find<Settings>().Descendants().OfType<Label>().Single(label => label.IsEnabled && label.Text == caption);
        row.Closest<ScrollView>()!.ScrollTo(row);
        return game.Tap(row, wait);
    }
}
