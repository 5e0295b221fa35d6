/*
 * Draws one radial glow through two sprites that differ only in whether they render in bands, and
 * requires both images to match byte for byte at three target sizes.
 */
namespace Numora.Tests.EngineTests;

public sealed class SpriteBandTests
{
    [Theory]
    [InlineData(607, 1080, true)]
    [InlineData(1080, 1920, true)]
    [InlineData(333, 1001, false)]
    public void ASpriteRenderedInBandsIsPixelForPixelTheOneRenderedWhole(int width, int height, bool isOpaque)
    {
        void Draw(SKCanvas canvas)
        {
            // The second pair has alphas 0xc0 and 0x20, so the case that is not opaque compares
            // partly transparent pixels too.
            SKColor[] colors = isOpaque ? [0xff251f52, 0xff17142c, Palette.Page] : [0xc0f06b72, 0x20ffd54a];
            using SKPaint glow = Paints.Radial(new SKPoint(540, 720), 900, colors);
            canvas.DrawPaint(glow);
        }

        var whole = new Sprite(1080, 1920, Draw) { IsOpaque = isOpaque };
        var banded = new Sprite(1080, 1920, Draw) { IsOpaque = isOpaque, RendersInBands = true };

        using SKImage expected = whole.Render(width, height);
        using SKImage actual = banded.Render(width, height);
        Assert.True(expected.PeekPixels().GetPixelSpan().SequenceEqual(actual.PeekPixels().GetPixelSpan()));
    }
}
