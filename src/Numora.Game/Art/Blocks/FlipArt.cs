namespace Numora.Game.Art;

/// <summary>The frames of a block that tips back to show its underside, and of a sheen that passes over a block.</summary>
public static class FlipArt
{
    public const float Side = 153;
    public const int FlipFrames = 25;

    private const int SheenFrames = 16;
    private const float Corner = Side * BlockArt.CornerShare;
    private const float Lip = 8;
    private const float Underside = 62;

    /// <summary>In shades of white, to be tinted with the block's colour.</summary>
    public static IReadOnlyList<Sprite> Flip { get; } = Frames(FlipFrames, static (canvas, time) =>
    {
        canvas.Rounded(SKRect.Create(Side, Side), Corner, Paints.Solid(0xffb4b4b4));
        canvas.Rounded(SKRect.Create(Side, Side - float.Lerp(Lip, Underside, time)), Corner, Paints.Solid(SKColors.White));
    });

    /// <summary>The first and the last frame are empty.</summary>
    public static IReadOnlyList<Sprite> Sheen { get; } = Frames(SheenFrames, static (canvas, time) =>
    {
        using var face = new SKRoundRect(SKRect.Create(Side, Side), Corner);
        canvas.ClipRoundRect(face, antialias: true);
        canvas.Translate(float.Lerp(-130, Side, time), 0);
        canvas.Shape("M70 0H108L38 153H0ZM118 0H130L60 153H48Z", Paints.Solid(SKColors.White.Faded(0.5f)));
    });

    private static Sprite[] Frames(int count, Action<SKCanvas, float> draw) =>
        [.. Enumerable.Range(0, count).Select(frame => new Sprite(Side, Side, canvas => draw(canvas, frame / (count - 1f))))];
}
