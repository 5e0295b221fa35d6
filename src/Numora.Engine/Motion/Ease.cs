namespace Numora.Engine;

/// <summary>A curve from the share of a tween's time that has passed to the share of its way that is covered.</summary>
public sealed class Ease(Func<float, float> curve)
{
    private const float BackOvershoot = 1.70158f;

    public static readonly Ease Linear = new(t => t);
    public static readonly Ease InSine = new(t => 1 - MathF.Cos(t * MathF.PI / 2));
    public static readonly Ease OutSine = InSine.Reversed();
    public static readonly Ease InOutSine = InSine.BothWays();
    public static readonly Ease InQuad = new(t => t * t);
    public static readonly Ease OutQuad = InQuad.Reversed();
    public static readonly Ease InOutQuad = InQuad.BothWays();
    public static readonly Ease InQuart = new(t => t * t * t * t);
    public static readonly Ease OutQuart = InQuart.Reversed();
    public static readonly Ease InOutQuart = InQuart.BothWays();
    public static readonly Ease InBack = new(t => t * t * ((BackOvershoot + 1) * t - BackOvershoot));
    public static readonly Ease OutBack = InBack.Reversed();
    public static readonly Ease InOutElastic = OutElastic().Reversed().BothWays();

    /// <summary>Swings out towards the target and dies away, ending where it began.</summary>
    public static readonly Ease Punch = new(t => MathF.Sin(t * 4 * MathF.PI) * MathF.Pow(1 - t, 4));

    /// <param name="overshoot">How much of the swing beyond the target is kept.</param>
    /// <param name="period">The length of one swing, as a share of the tween's time.</param>
    public static Ease OutElastic(float overshoot = 1, float period = 0.3f) => new(t =>
    {
        float beyond = t >= 1 ? 0 : -MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / period);
        return 1 + (beyond > 0 ? beyond * overshoot : beyond);
    });

    /// <summary>The curve's value; at either end exactly 0 or 1, whatever rounding would make of it.</summary>
    public float At(float t) => t is <= 0 or >= 1 ? MathF.Round(curve(Math.Clamp(t, 0, 1))) : curve(t);

    private Ease Reversed() => new(t => 1 - curve(1 - t));

    private Ease BothWays() => new(t => t < 0.5f ? curve(2 * t) / 2 : 1 - curve(2 - 2 * t) / 2);
}
