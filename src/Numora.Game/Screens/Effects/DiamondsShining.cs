namespace Numora.Game.Screens;

/// <summary>A diamond before turning light, with stars that twinkle round it.</summary>
public sealed class DiamondsShining : Node
{
    private const float starTime = 0.7f;
    private const float TurnSeconds = 20;
    private const float LightSettledY = -30;

    /// <summary>Each star's place and size, as shares of the diamond's height.</summary>
    private static readonly (Vector2 Place, float Size)[] StarPlan =
    [
        (new(-0.42f, 0.4f), 0.36f),
        (new(0.62f, 0.3f), 0.24f),
        (new(0.36f, -0.32f), 0.3f),
        (new(-0.6f, -0.18f), 0.2f),
        (new(0.16f, 0.6f), 0.18f),
    ];

    private readonly Picture[] starsList;
    private readonly Node diamondBkRect;

    /// <param name="side">The height of the diamond, and the room that the whole takes in a row or column.</param>
    /// <param name="prize">What shines, when it is not a single diamond.</param>
    public DiamondsShining(float side = 200, Node? prize = null)
    {
        Size = new Vector2(side);
        diamondBkRect = new Picture(Pictures.Sunburst, side * 2.4f, Palette.Diamond.Faded(0.5f));
        starsList = Array.ConvertAll(
            StarPlan, star => new Picture(Pictures.Sparkle, star.Size * side) { Position = star.Place * side, Scale = 0 });
        Prize = prize ?? new Picture(Pictures.Diamond, side);
        AddRange([diamondBkRect, Prize, .. starsList]);
    }

    public Node Prize { get; }

    public void startToShine()
    {
        stopAnim();
        foreach ((int index, Picture star) in starsList.Index())
        {
            star.Scale = 0;
            star.ScaleTo(1, starTime).After(0.05f + 0.1f * index).PingPong();
        }

        diamondBkRect.CancelEverything();
        diamondBkRect.RotateTo(diamondBkRect.Rotation + 360, TurnSeconds).Loop();
        diamondBkRect.Delay(1, () => diamondBkRect.MoveYTo(LightSettledY, starTime, Ease.InOutSine));
    }

    /// <summary>Stills the stars; the light turns on.</summary>
    public void stopAnim() => Array.ForEach(starsList, static star => star.CancelTweens());
}
