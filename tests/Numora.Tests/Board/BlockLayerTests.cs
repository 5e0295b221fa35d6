/*
 * Checks how BlockLayer draws, by rendering the test scene into a small surface in memory. One
 * test compares the pixels with the sprite's shape and shading drawn directly, and the other
 * measures what a repeated frame allocates. Both use the Scene and Host that come with EngineTest.
 */
using Numora.Tests.EngineTests;

namespace Numora.Tests.BoardTests;

public sealed class BlockLayerTests : EngineTest
{
    private static readonly SKImageInfo Window = new(270, 480);

    [Fact]
    public void AShadedLayerLooksAsItsShapeInItsColourWithTheShadingOnItAndTakesANewColourAtOnce()
    {
        Scene.Add(new Box { Size = Screen.Size, Color = SKColors.Teal });
        BlockLayer layer = Scene.Add(new BlockLayer { Sprite = BlockArt.Glossy, Size = new Vector2(400), Color = Palette.Go });
        using SKSurface surface = SKSurface.Create(Window);
        // Done once, before the loop: for the later colours the layer itself must cause the redraw
        // when its colour is set.
        Host.Renderer.InvalidateAll();
        foreach (SKColor color in new[] { Palette.Go, Palette.Accent, Palette.Go })
        {
            layer.Color = color;
            Host.Renderer.Render(surface.Canvas, Window.Rect);

            using var expected = new SKBitmap(Window);
            using (var canvas = new SKCanvas(expected))
            {
                canvas.Clear(SKColors.Teal);
                // The layer's 400 units are 100 pixels at this size, centred: (270 - 100) / 2 = 85
                // and (480 - 100) / 2 = 190.
                var place = SKRect.Create(85, 190, 100, 100);
                BlockArt.Glossy.Shape.DrawInto(canvas, place, color);
                BlockArt.Glossy.Shading!.DrawInto(canvas, place);
            }

            using SKPixmap drawn = surface.PeekPixels();
            // Compares byte by byte and allows a difference of 4 out of 255, for rounding in the
            // blending.
            Assert.InRange(expected.Bytes.Zip(drawn.GetPixelSpan().ToArray(), (a, b) => Math.Abs(a - b)).Max(), 0, 4);
        }
    }

    [Fact]
    public void ShadedLayersAreDrawnAgainWithoutAllocating()
    {
        foreach ((int index, SKColor color) in new[] { Palette.Go, Palette.Accent, Palette.Gold }.Index())
        {
            // Places the layers at -320, 0 and 320, so that at 300 wide they do not overlap.
            Scene.Add(new BlockLayer { Sprite = BlockArt.Glossy, Size = new Vector2(300), X = (index - 1) * 320, Color = color });
        }

        using SKSurface surface = SKSurface.Create(Window);
        long allocated = 0;
        for (int frame = 0; frame < 4; frame++)
        {
            // The first frames render the pictures; those after them only lay them down again.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Host.Renderer.InvalidateAll();
            Host.Renderer.Render(surface.Canvas, Window.Rect);
            // Overwritten on each pass, so only the fourth frame is judged.
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }
}
