/*
 * Replaces or samples the draw that the rest of the class picks from. Because getWinSize returns
 * the draw's count, swapping _draw can also change the window size.
 */
using System.Globalization;

namespace Numora.Game.Board;

// Aids for tuning the weights.
public sealed partial class ComplexityManager
{
    public static void displayProbabs(string name, IEnumerable<int> list, int weight) =>
        Log.Info($"{name} = [ {string.Concat(list.Select(static entry => $"{entry}, "))} ], TotalWeight = {weight}");

    /// <summary>Takes the weights of the feature row, when it has one for each value of the window.</summary>
    public void updatePiecesProbabsFromFeaturesConfig()
    {
        string[] entries = AppManager.instance.GetFeaturesConfig(FeaturesTypes.PiecesProbabs)?.tag2.Split(',') ?? [];
        // Text that is no whole number becomes -1, so "100,x,80" gives 100, -1, 80 and the whole
        // row is refused below.
        int[] weights = [.. entries.Select(static text => int.TryParse(text, CultureInfo.InvariantCulture, out int n) ? n : -1)];
        // The length is compared first, so Min, which throws on an empty array, is not reached
        // when the row is missing.
        if (weights.Length == _draw.Count && weights.Min() >= 0)
        {
            _draw = new WeightedDraw(weights);
        }
    }

    public void testRandomNubmers()
    {
        ILookup<int, int> draws = Enumerable.Range(0, 10_000).ToLookup(_ => getWeightedRandomIdx());
        Log.Info(string.Join('\n', Enumerable.Range(0, 6).Select(index => $"[{index}] = {draws[index].Count()}, ")));
    }

    public void testProb() => _draw = new WeightedDraw([100, 96, 92, 88, 84, 80, 80]);
}
