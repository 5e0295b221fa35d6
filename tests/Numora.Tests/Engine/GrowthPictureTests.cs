namespace Numora.Tests.EngineTests;

public sealed class GrowthPictureTests : EngineTest
{
    private static readonly SKImageInfo Window = new(270, 480);

    [Fact]
    public void AGrowingCardIsDrawnFromOnePictureMadeOnAWorkerAndComesToRestAsItWouldWithout()
    {
        float[] growth = [0.3f, 0.6f, 0.9f, 1.1f, 1.02f, 1];
        using var window = SKSurface.Create(Window);
        SKCanvas canvas = window.Canvas;

        // Grown part by part, as it would be without a picture: each frame as it comes to rest, and then once more.
        (Node holder, Node card, CountedBox part) = AddCard();
        Host.Renderer.InvalidateAll();
        List<byte[]> partByPart = [];
        foreach (float scale in (float[])[0, .. growth, 1])
        {
            holder.Scale = scale;
            Host.Renderer.Render(canvas, Window.Rect);
            partByPart.Add(Bytes(window));
        }

        holder.Destroy();
        Host.Renderer.Render(canvas, Window.Rect);
        (holder, card, part) = AddCard();
        holder.Scale = 0;
        card.RenderGrowthAhead(1);
        Host.Renderer.InvalidateAll();
        Host.Renderer.Render(canvas, Window.Rect);
        int partDrawn = part.Draws;
        Assert.True(SpinWait.SpinUntil(() => !SpriteCache.IsRenderingAhead, TimeSpan.FromSeconds(10)));
        long pictures = GrowthPicture.Draws;
        long renders = Renderer.SpriteRenderCount;
        double most = 0;
        for (int frame = 0; frame < growth.Length - 1; frame++)
        {
            holder.Scale = growth[frame];
            Host.Renderer.Render(canvas, Window.Rect);
            most = Math.Max(most, MeanDifference(partByPart[frame + 1], Bytes(window)));
        }

        // One picture a frame, no part drawn, and nothing rendered but the picture the worker made.
        Assert.Equal(pictures + growth.Length - 1, GrowthPicture.Draws);
        Assert.Equal(partDrawn, part.Draws);
        Assert.Equal(renders + 1, Renderer.SpriteRenderCount);
        // Sampled from a larger picture, it is smoothed a little otherwise than drawn at its size, but no more.
        Assert.InRange(most, 0.001, 1);

        // At rest it is drawn part by part again, to the same pixels, and lets its picture go.
        for (int frame = growth.Length; frame < partByPart.Count; frame++)
        {
            holder.Scale = 1;
            Host.Renderer.Render(canvas, Window.Rect);
            Assert.True(partByPart[frame].AsSpan().SequenceEqual(Bytes(window)), $"Frame {frame} at rest differs");
        }

        Assert.True(part.Draws > partDrawn);
        Assert.False(card.HasGrowthPicture);
    }

    [Fact]
    public void ACardWhoseContentChangesAsItGrowsIsDrawnPartByPartFromThen()
    {
        using var window = SKSurface.Create(Window);
        SKCanvas canvas = window.Canvas;
        (Node holder, Node card, CountedBox part) = AddCard();
        holder.Scale = 0;
        card.RenderGrowthAhead(1);
        Host.Renderer.Render(canvas, Window.Rect);
        Assert.True(SpinWait.SpinUntil(() => !SpriteCache.IsRenderingAhead, TimeSpan.FromSeconds(10)));
        holder.Scale = 0.5f;
        Host.Renderer.Render(canvas, Window.Rect);
        long pictures = GrowthPicture.Draws;
        int partDrawn = part.Draws;

        part.Color = SKColors.Crimson;
        holder.Scale = 0.7f;
        Host.Renderer.Render(canvas, Window.Rect);

        Assert.Equal(pictures, GrowthPicture.Draws);
        Assert.True(part.Draws > partDrawn);
        Assert.False(card.HasGrowthPicture);
    }

    /// <summary>How far the channels of two pictures lie apart, on average over the window.</summary>
    private static double MeanDifference(byte[] one, byte[] other)
    {
        long sum = 0;
        for (int i = 0; i < one.Length; i++)
        {
            sum += Math.Abs(one[i] - other[i]);
        }

        return sum / (double)one.Length;
    }

    private static byte[] Bytes(SKSurface window)
    {
        using SKPixmap pixels = window.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    /// <summary>A rounded card with a panel, a glow and a caption, as a dialog's, in a screen that grows in.</summary>
    private static (Node Holder, Node Card, CountedBox Part) AddCard()
    {
        var glow = new Sprite(400, 160, canvas =>
        {
            using var shade = new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(0, 160), [SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp)
            };
            canvas.DrawRect(SKRect.Create(400, 160), shade);
        });
        var part = new CountedBox { Size = new Vector2(300, 120), Color = SKColors.SteelBlue, Radius = 24 };
        var holder = Scene.Add(new Node { Size = Screen.Size });
        var card = holder.Add(new Box
        {
            Size = new Vector2(460, 620),
            Color = SKColors.Beige,
            EdgeColor = SKColors.Sienna,
            EdgeWidth = 8,
            Radius = 48,
            Children =
            [
                new Picture(glow) { Anchor = Anchors.Top, Y = -8 },
                part,
                new Label("Enjoying it?", 60, SKColors.Black) { Y = 200 },
            ],
        });
        return (holder, card, part);
    }

    private sealed class CountedBox : Box
    {
        public int Draws { get; private set; }

        protected override void Draw(Painter painter)
        {
            Draws++;
            base.Draw(painter);
        }
    }
}
