namespace Numora.Game.Meta;

public sealed partial class DiamondsColletionScreen
{
    private static readonly Vector2[] CoinPlaces =
        [new(-170, 70), new(-60, 175), new(95, 160), new(190, 35), new(140, -115), new(-5, -180), new(-160, -95)];

    private static readonly Vector2[] StarPlaces = [new(-175, 190), new(215, 150), new(95, -205), new(-245, -20)];

    private readonly Node _heap = new();
    private readonly Picture mainGlow = Celebration.DiamondGlow(1100, 0.3f);

    private readonly Picture mainCoin = new(Pictures.Diamond, 190);
    private readonly Picture[] coinList =
        [.. CoinPlaces.Select((_, index) => new Picture(Pictures.Diamond, 76 + index % 3 * 10))];
    private readonly Picture[] starsList =
        [.. StarPlaces.Select(place => new Picture(Pictures.Sparkle, 60) { Position = place })];

    protected override Node Build()
    {
        // Beside the body rather than in it: the body grows as a dialog does, and would bend the flight.
        mainGlow.Add(Celebration.DiamondGlow(560, 0.55f));
        Add(_heap).AddRange([mainGlow, .. coinList, mainCoin, .. starsList]);
        return new Node();
    }

    /// <summary>Puts everything back in its place, too small to see.</summary>
    private void initPos()
    {
        _heap.CancelEverything();
        foreach (Node part in _heap)
        {
            (part.Scale, part.Active) = (0, true);
        }

        mainCoin.Position = Vector2.Zero;
        foreach ((Picture coin, Vector2 place) in coinList.Zip(CoinPlaces))
        {
            coin.Position = place;
        }
    }
}
