namespace Numora.Game.Art;

/// <summary>Light that turns slowly behind a reward. Add it to the reward's holder first; it takes no room in a column.</summary>
public sealed class Rays(float diameter, SKColor? color = null, float strength = 0.42f) : Node
{
    private const int Count = 14;

    private static readonly Spokes Beams = new(Count, 0.45f);

    private readonly SKColor _light = (color ?? Palette.Lilac).Faded(strength);
    private float _turn;
    private AmbientPace _pace;

    /// <summary>The seconds that one full turn takes.</summary>
    public float TurnTime { get; init; } = 30;

    protected override SKRect DrawBounds => SKRect.Empty.Grown(diameter / 2);

    protected override int IdleSteps => _pace.IdleSteps(this);

    protected override void OnUpdate()
    {
        if (_pace.Advance(this, Clock.DeltaTime) is > 0 and float seconds)
        {
            Restyle(ref _turn, (_turn + 360 / TurnTime * seconds) % 360);
        }
    }

    protected override void Draw(Painter painter)
    {
        painter.DrawSpokes(Beams, diameter / 2, _turn, _light);
    }
}
