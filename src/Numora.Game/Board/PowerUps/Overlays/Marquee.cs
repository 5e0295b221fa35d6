/*
 * Loops through eight pre-drawn frames of a dashed outline, advanced by the clock in OnUpdate. It
 * can be placed over a block with Surround or simply added to one as a child. Successive frames
 * shift the dashes by an eighth of their period, so the last leads back into the first without a
 * jump.
 */
namespace Numora.Game.Board;

/// <summary>Dashes that march round a chosen block.</summary>
public sealed class Marquee() : Flipbook(Frames)
{
    private const int FrameTotal = 8;
    private const int Dashes = 12;
    private const float Side = 200;
    private const float FramesPerSecond = 24;

    private static readonly Sprite[] Frames =
        [.. Enumerable.Range(0, FrameTotal).Select(frame => Sprite.Mask(Side, Side, canvas => DrawDashes(canvas, frame)))];

    private float _progress;

    /// <summary>Places the dashes round <paramref name="block"/>, their frames rendered on a worker before they are first shown.</summary>
    public void Surround(Node block, float growth)
    {
        (WorldPosition, Size, Active) = (block.WorldPosition, block.Size * growth, true);
        RenderAhead(Frames);
    }

    protected override void OnUpdate()
    {
        // The remainder keeps the frame between 0 and 7; at 24 frames a second the loop runs three
        // times a second.
        _progress = (_progress + FramesPerSecond * Clock.DeltaTime) % FrameTotal;
        Frame = (int)_progress;
    }

    private static void DrawDashes(SKCanvas canvas, int frame)
    {
        const float radius = 44;
        SKRect outline = SKRect.Create(Side, Side).Grown(-5);
        // Straight sides plus the four corner arcs, which make one full circle, divided by 12, so
        // that whole dashes meet where the outline closes.
        float period = (4 * (outline.Width - 2 * radius) + MathF.Tau * radius) / Dashes;
        using var dashes = SKPathEffect.CreateDash([period * 0.58f, period * 0.42f], -period * frame / FrameTotal);
        SKPaint paint = Paints.Stroke(SKColors.White, 9);
        paint.PathEffect = dashes;
        canvas.Rounded(outline, radius, paint);
    }
}
