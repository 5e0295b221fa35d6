namespace Numora.Game.Board;

/// <summary>Picks an index by weight. The index picked last counts half in the next pick, which breaks up runs.</summary>
public sealed class WeightedDraw(IReadOnlyList<int> weights)
{
    private int _lastPicked = -1;

    public int Count => weights.Count;

    public int TotalWeight => Enumerable.Range(0, Count).Sum(WeightOf);

    public int WeightOf(int index) => index == _lastPicked ? weights[index] / 2 : weights[index];

    /// <param name="roll">A number from 0 up to but not including <see cref="TotalWeight"/>.</param>
    public int Pick(int roll)
    {
        for (int index = 0; index < Count; index++)
        {
            roll -= WeightOf(index);
            if (roll < 0)
            {
                return _lastPicked = index;
            }
        }

        return _lastPicked = 0;
    }
}
