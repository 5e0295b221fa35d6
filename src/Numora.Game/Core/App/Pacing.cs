namespace Numora.Game.Core;

/// <summary>The questions that pacing rules ask of dates in the preferences. A missing date counts as long ago.</summary>
internal static class Pacing
{
    /// <summary>The age of the installation; one that has no date yet is brand new.</summary>
    public static TimeSpan SinceInstall => DateTicksText.Since(PrefKeys.InstallDate) ?? TimeSpan.Zero;

    public static TimeSpan Since(string key) => DateTicksText.Since(key) ?? TimeSpan.MaxValue;

    /// <summary>Whether the stored date still lies ahead.</summary>
    public static bool IsAhead(string key) => Since(key) < TimeSpan.Zero;
}
