using System.Diagnostics;

namespace Numora.Tools;

/// <summary>What one frame took: its time, and the bytes that it allocated on the game's thread.</summary>
/// <param name="RenderedSprite">Whether the frame showed a sprite for the first time, and so had to render it.</param>
/// <param name="Pixels">How many pixels the frame drew, because what was on them changed.</param>
internal readonly record struct FrameCost(double Milliseconds, long Bytes, bool RenderedSprite, long Pixels = 0)
{
    public bool Drew => Pixels > 0;
}

/// <summary>Stands in for a window of 1080 x 1920 pixels, and measures the frames drawn into it.</summary>
internal sealed class FrameMeter : IDisposable
{
    public static readonly SKRectI Viewport = SKRectI.Create((int)Screen.StandardSize.X, (int)Screen.StandardSize.Y);

    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(Viewport.Width, Viewport.Height));

    public SKCanvas Canvas => _surface.Canvas;

    public static FrameCost Measure(Action frame)
    {
        long renders = Renderer.SpriteRenderCount;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        frame();
        return new FrameCost(
            Stopwatch.GetElapsedTime(start).TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - bytes,
            Renderer.SpriteRenderCount > renders);
    }

    /// <summary>Draws everything, as a window that was just resized does.</summary>
    public FrameCost Redraw() => Measure(() =>
    {
        Renderer.Current.InvalidateAll();
        Renderer.Current.Render(Canvas, Viewport);
    });

    /// <summary>Steps and draws as the main loop does, which never waits for the server.</summary>
    public FrameCost[] Run(HeadlessGame game, int frames)
    {
        game.WaitsForReplies = false;
        FrameCost[] costs = [.. Enumerable.Range(0, frames).Select(_ =>
        {
            long pixels = 0;
            return Measure(() =>
            {
                game.Step();
                foreach (SKRectI drawn in game.Renderer.Render(Canvas, Viewport))
                {
                    pixels += (long)drawn.Width * drawn.Height;
                }
            }) with { Pixels = pixels };
        })];
        game.WaitsForReplies = true;
        return costs;
    }

    public void Dispose() => _surface.Dispose();
}
