/*
 * Picks percentiles from a sorted copy by truncated index, so four samples give the third as
 * median.
 */
namespace Numora.Tools;

internal static class Samples
{
    public static T Percentile<T>(this IEnumerable<T> samples, int percent)
    {
        T[] sorted = [.. samples.Order()];
        // Needs at least one sample and a percent from 0 to 99 to stay inside the array.
        return sorted[sorted.Length * percent / 100];
    }

    public static T Median<T>(this IEnumerable<T> samples) => samples.Percentile(50);
}
