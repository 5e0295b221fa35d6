namespace Numora.Engine;

/// <summary>
/// Renders one large picture as horizontal bands on several cores at once, each band straight into its rows of the whole.
/// The splash's backdrop, a dithered gradient over the whole window, took longer than the rest of the first frame.
/// </summary>
internal static class SpriteBands
{
    private const int SmallestPixels = 1 << 18;
    private const int FewestRows = 64;
    private const int MostBands = 8;

    public static bool AreWorthIt(SKImageInfo info) =>
        (long)info.Width * info.Height >= SmallestPixels && Environment.ProcessorCount > 1;

    /// <param name="draw">Draws the whole picture; each band clips it to its own rows.</param>
    public static void Render(SKSurface surface, Action<SKCanvas> draw)
    {
        using SKPixmap pixels = surface.PeekPixels();
        SKImageInfo info = pixels.Info;
        int bands = Math.Clamp(info.Height / FewestRows, 1, Math.Min(MostBands, Environment.ProcessorCount));
        int rows = (info.Height + bands - 1) / bands;
        nint start = pixels.GetPixels();
        int rowBytes = pixels.RowBytes;
        Parallel.For(0, bands, band =>
        {
            // Over the whole picture's pixels, so that each pixel, and the dither, is computed from the same place as in one
            // rendering: a surface that started at the band would round some colours the other way.
            using var whole = SKSurface.Create(info, start, rowBytes);
            whole.Canvas.ClipRect(SKRect.Create(0, band * rows, info.Width, rows));
            draw(whole.Canvas);
        });
    }
}
