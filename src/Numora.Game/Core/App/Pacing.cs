namespace Numora.Game.Core;

/// <summary>The questions that pacing rules ask of dates in the preferences. A missing date counts as long ago.</summary>
internal static class Pacing
{
    /// <summary>The age of the installation; one that has no date yet is brand new.</summary>
    public static TimeSpan SinceInstall => DateTicksText.Since(PrefKeys.InstallDate) ?? TimeSpan.Zero;

    public static TimeSpan Since(string key) => DateTicksText.Since(key) ?? TimeSpan.MaxValue;

    /// <summary>Whether the stored date still lies ahead.</summary>
    public static bool IsAhead(string key) => Since(key) < TimeSpan.Zero;

    /// <summary>Whether a midnight has passed since the stored date.</summary>
    public static bool IsNewDay(string key) => DateTicksText.Get(key) is not { } date || Clock.Today > date.Date;

    /// <summary>As <see cref="IsNewDay"/>, for a day stamp that starts out as yesterday.</summary>
    public static bool IsUnusedToday(string key) => Clock.Today > DateTicksText.GetOrSet(key, Clock.Today.AddDays(-1)).Date;

    /// <summary>Stamps today and writes it out at once, so that a crash cannot hand out the day's reward again.</summary>
    public static void UseToday(string key)
    {
        DateTicksText.Set(key, Clock.Today);
        PreferenceStore.Flush();
    }
}
