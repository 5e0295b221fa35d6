namespace Numora.Game.Board;

/// <summary>Picks an index by weight. The index picked last counts half in the next pick, which breaks up runs.</summary>
public sealed class WeightedDraw
{
    private readonly IReadOnlyList<int> _weights;
    private int _lastPicked = -1;

    public WeightedDraw(IReadOnlyList<int> weights)
    {
        _weights = weights;
        updateTotalWeight();
    }

    public int Count => _weights.Count;

    public int TotalWeight { get; private set; }

    public int WeightOf(int index) => index == _lastPicked ? _weights[index] / 2 : _weights[index];

    /// <param name="roll">A number from 0 up to but not including <see cref="TotalWeight"/>.</param>
    public int Pick(int roll)
    {
        int picked = 0;
        for (int index = 0; index < Count; index++)
        {
            roll -= WeightOf(index);
            if (roll < 0)
            {
                picked = index;
                break;
            }
        }

        updateSelectedIdxWeight(picked);
        return picked;
    }

    /// <summary>Only the index picked last counts half: every other weight is back to its own.</summary>
    public void updateSelectedIdxWeight(int index)
    {
        restoreOriginalProbabs();
        _lastPicked = index;
        updateTotalWeight();
    }

    private void restoreOriginalProbabs() => _lastPicked = -1;

    private void updateTotalWeight()
    {
        int total = 0;
        for (int index = 0; index < Count; index++)
        {
            total += WeightOf(index);
        }

        TotalWeight = total;
    }
}
