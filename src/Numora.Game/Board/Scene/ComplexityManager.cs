namespace Numora.Game.Board;

/// <summary>Sets how hard a game is: how many values new blocks are drawn from, and how likely each is.</summary>
public sealed partial class ComplexityManager : Node
{
    private WeightedDraw _draw = new(WeightsOfVariant());

    public ComplexityManager() => Singletons.Set(this);

    public static ComplexityManager? instance => Singletons.Find<ComplexityManager>();

    public void updatePiecesProbabs() => _draw = new WeightedDraw(WeightsOfVariant());

    /// <summary>A place in the value window, counted from its lowest value.</summary>
    public int getWeightedRandomIdx() => _draw.Pick(Chance.Range(0, _draw.TotalWeight));

    public int getWinSize() => _draw.Count;

    /// <summary>
    /// The weights of the player's A/B variant. Where several switches are set, the first row that matches holds.
    /// </summary>
    private static int[] WeightsOfVariant() => Globals switch
    {
        { ABTest_WinSize: 7 } => [100, 94, 88, 82, 76, 70, 64],
        { ABTest_WinSize: 6 } => [100, 94, 88, 82, 76, 70],
        { ABTest_v217: 2 } => [100, 95, 90, 85, 80, 75, 70],
        { ABTest_v217: 3 } => [100, 95, 90, 85, 80, 75, 70, 65],
        { ABTest_v233: 2 } => [100, 90, 80, 70, 60, 40],
        { ABTest_v233: 3 } => [100, 100, 100, 100, 100, 100],
        { ABTest_v233: 4 } or { ABTest_v235: 2 } => [100, 95, 90, 85, 80],
        { ABTest_v235: 3 } => [100, 100, 100, 100, 100],
        { ABTest_v217: 1 } or { ABTest_v233: 1 } or { ABTest_v235: 1 } => [100, 95, 90, 85, 80, 75],
        _ => [100, 95, 90, 85, 80],
    };
}
