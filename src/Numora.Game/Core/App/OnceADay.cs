namespace Numora.Game.Core;

/// <summary>
/// The one day rule of the quests, the streak, the daily gift and the wheel: calendar dates of the device's clock. Stamps
/// hold the local time without a zone, so a day that was had in one zone is not had again, nor lost, in the next.
/// </summary>
internal static class OnceADay
{
    /// <summary>
    /// Whole calendar days from the day stamped under <paramref name="key"/> to today. A missing stamp is first written
    /// as yesterday, so that what it guards is open at once; a stamp from a clock that was put back gives a negative count.
    /// </summary>
    public static int DaysSince(string key) => (Clock.Today - DateTicksText.GetOrSet(key, Clock.Today.AddDays(-1)).Date).Days;

    /// <summary>Whether a midnight has passed since the stamp under <paramref name="key"/>.</summary>
    public static bool IsOpen(string key) => DaysSince(key) > 0;
}
