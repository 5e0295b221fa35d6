namespace Numora.Game.Art;

/// <summary>Light that turns slowly behind a reward. Add it to the reward's holder first; it takes no room in a column.</summary>
public sealed class Rays : Node
{
    private const int Count = 14;

    private readonly float _radius;
    private readonly SKPath _beams;
    private readonly SKShader _fade;
    private float _turn;

    public Rays(float diameter, SKColor? color = null, float strength = 0.42f)
    {
        _radius = diameter / 2;
        SKColor light = (color ?? Palette.Lilac).Faded(strength);
        _fade = SKShader.CreateRadialGradient(SKPoint.Empty, _radius, [light, light.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var beams = new SKPathBuilder();
        for (int i = 0; i < Count; i++)
        {
            beams.AddPoly([SKPoint.Empty, OnRim(i), OnRim(i + 0.45f)], close: true);
        }

        _beams = beams.Detach();
    }

    /// <summary>The seconds that one full turn takes.</summary>
    public float TurnTime { get; init; } = 30;

    protected override SKRect DrawBounds => SKRect.Empty.Grown(_radius);

    protected override void OnUpdate() => Restyle(ref _turn, (_turn + 360 / TurnTime * Clock.DeltaTime) % 360);

    protected override void Draw(Painter painter)
    {
        painter.Canvas.RotateDegrees(_turn);
        painter.Canvas.DrawPath(_beams, painter.Fill(_fade));
    }

    private SKPoint OnRim(float beam) => new(_radius * MathF.Cos(beam * MathF.Tau / Count), _radius * MathF.Sin(beam * MathF.Tau / Count));
}
