namespace Numora.Engine;

public static class SkiaExtensions
{
    /// <summary>The colour <paramref name="share"/> of the way to <paramref name="other"/>.</summary>
    public static SKColor Mix(this SKColor color, SKColor other, float share)
    {
        return new SKColor(
            Channel(color.Red, other.Red), Channel(
                color.Green, other.Green), Channel(color.Blue, other.Blue), Channel(color.Alpha, other.Alpha));

        byte Channel(byte from, byte to) => (byte)Math.Clamp(MathF.Round(from + (to - from) * share), 0, 255);
    }

    public static SKColor Lighten(this SKColor color, float share) => color.Mix(SKColors.White.WithAlpha(color.Alpha), share);

    public static SKColor Darken(this SKColor color, float share) => color.Mix(SKColors.Black.WithAlpha(color.Alpha), share);

    /// <summary>The colour with its opacity multiplied by <paramref name="opacity"/>.</summary>
    public static SKColor Faded(this SKColor color, float opacity) =>
        color.WithAlpha((byte)MathF.Round(color.Alpha * Math.Clamp(opacity, 0, 1)));

    public static SKRect Grown(this SKRect rect, float margin) => SKRect.Inflate(rect, margin, margin);

    internal static bool HasArea(this SKRect rect) => rect.Width > 0 && rect.Height > 0;

    internal static float Area(this SKRect rect) => rect.HasArea() ? rect.Width * rect.Height : 0;

    /// <summary>The union, in which an empty rectangle counts for nothing.</summary>
    internal static SKRect United(this SKRect rect, SKRect other) =>
        !rect.HasArea() ? other : !other.HasArea() ? rect : SKRect.Union(rect, other);

    internal static SKRect Larger(this SKRect rect, SKRect other) => other.Area() > rect.Area() ? other : rect;

    /// <summary>Whether an opaque <paramref name="cover"/> hides all of <paramref name="area"/>.</summary>
    internal static bool Hides(this SKRect cover, SKRect area) => cover.HasArea() && cover.Contains(area);
}
