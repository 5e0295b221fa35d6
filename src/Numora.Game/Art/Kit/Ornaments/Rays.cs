namespace Numora.Game.Art;

/// <summary>Light that turns slowly behind a reward. Add it to the reward's holder first; it takes no room in a column.</summary>
public sealed class Rays(float diameter, SKColor? color = null, float strength = 0.42f) : Node
{
    private const int Count = 14;
    private const float Radius = 100;

    private static readonly Sprite Beams = Sprite.Mask(2 * Radius, 2 * Radius, static canvas =>
    {
        using var beams = new SKPathBuilder();
        for (int i = 0; i < Count; i++)
        {
            beams.AddPoly([SKPoint.Empty, OnRim(i), OnRim(i + 0.45f)], close: true);
        }

        using SKPath path = beams.Detach();
        using SKPaint fade = Paints.Radial(SKPoint.Empty, Radius, SKColors.White, SKColors.White.WithAlpha(0));
        canvas.Translate(Radius, Radius);
        canvas.DrawPath(path, fade);
    });

    private readonly SKColor _light = (color ?? Palette.Lilac).Faded(strength);
    private float _turn;
    private AmbientPace _pace;

    /// <summary>The seconds that one full turn takes.</summary>
    public float TurnTime { get; init; } = 30;

    protected override SKRect DrawBounds => SKRect.Empty.Grown(diameter / 2);

    protected override void OnUpdate()
    {
        if (_pace.Advance(Clock.DeltaTime) is > 0 and float seconds)
        {
            Restyle(ref _turn, (_turn + 360 / TurnTime * seconds) % 360);
        }
    }

    protected override void Draw(Painter painter)
    {
        painter.Canvas.RotateDegrees(_turn);
        painter.DrawSpriteFreely(Beams, DrawBounds, _light);
    }

    private static SKPoint OnRim(float beam) =>
        new(Radius * MathF.Cos(beam * MathF.Tau / Count), Radius * MathF.Sin(beam * MathF.Tau / Count));
}
