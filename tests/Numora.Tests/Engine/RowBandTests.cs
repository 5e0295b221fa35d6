namespace Numora.Tests.EngineTests;

public sealed class RowBandTests : EngineTest
{
    private static readonly SKImageInfo Window = new(1080, 1920);

    /// <summary>
    /// A pass over most of the window is split into bands drawn on several threads at once; it must give the very pixels of
    /// the same pass drawn a few rows at a time, none of which is worth splitting: stretched, turned, a mask, and a veil
    /// laid with a kept picture.
    /// </summary>
    [Theory]
    [InlineData("stretched colours")]
    [InlineData("turned colours")]
    [InlineData("stretched mask")]
    [InlineData("veil over a kept picture")]
    public void APassDrawnInBandsGivesThePixelsOfThePassDrawnRowsAtATime(string pass)
    {
        var colors = new Sprite(300, 400, canvas =>
        {
            using SKPaint glow = Paints.Radial(new SKPoint(150, 200), 220, [0xfff06b72, 0x8035b6f2, 0x00000000]);
            canvas.DrawPaint(glow);
        });
        var mask = Sprite.Mask(300, 400, canvas => canvas.Rounded(SKRect.Create(10, 10, 280, 380), 60, Paints.Solid(SKColors.White)));
        bool isMask = pass.Contains("mask", StringComparison.Ordinal);
        bool isVeil = pass.StartsWith("veil", StringComparison.Ordinal);
        SpriteCache.Rendering rendering = SpriteCache.About(isMask ? mask : colors, new SKSizeI(300, 400));
        SKMatrix toPixels = SKMatrix.CreateScale(3.1f, 4.3f).PostConcat(SKMatrix.CreateTranslation(60.25f, 80.5f));
        if (pass.StartsWith("turned", StringComparison.Ordinal))
        {
            toPixels = toPixels.PostConcat(SKMatrix.CreateRotationDegrees(17, 540, 960));
        }

        byte[] Draw(int rowsAtATime)
        {
            using SKSurface window = SKSurface.Create(Window);
            FillWithPattern(window.Canvas);
            using var blitter = new Blitter();
            using var layer = new BackdropLayer();
            using SKPixmap screen = window.PeekPixels();
            if (isVeil)
            {
                layer.Fit(Scene, 0, Window.Size);
                FillWithPattern(layer.Canvas);
            }

            for (int top = 0; top < Window.Height; top += rowsAtATime)
            {
                var rows = SKRectI.Create(0, top, Window.Width, Math.Min(rowsAtATime, Window.Height - top));
                if (isVeil)
                {
                    layer.CopyTo(screen, SKPointI.Empty, rows, Blitter.Premultiplied(new SKColor(0x9c000000)));
                    continue;
                }

                window.Canvas.Save();
                window.Canvas.ClipRect(rows);
                Assert.True(blitter.TryDraw(window.Canvas, rendering, toPixels, isMask ? new SKColor(0xff8b68e6) : SKColors.White));
                window.Canvas.Restore();
            }

            return screen.GetPixelSpan().ToArray();
        }

        byte[] whole = Draw(Window.Height);
        Assert.True(whole.AsSpan().SequenceEqual(Draw(16)), "The pictures differ");
    }

    /// <summary>
    /// Confetti over most of the window, noted as one batch and drawn in bands, must give the pixels of drawing each scrap as
    /// it comes: where scraps overlap, each pixel takes them in the same order.
    /// </summary>
    [Fact]
    public void SpritesDrawnAsABatchInBandsGiveThePixelsOfDrawingThemOneByOne()
    {
        var scrap = Sprite.Mask(20, 32, canvas => canvas.Rounded(SKRect.Create(1, 1, 18, 30), 4, Paints.Solid(SKColors.White)));
        var glint = new Sprite(24, 24, canvas =>
        {
            using SKPaint glow = Paints.Radial(new SKPoint(12, 12), 12, [0xffffffff, 0x80f5c542, 0x00000000]);
            canvas.DrawPaint(glow);
        });
        var chance = new Random(7);
        (SpriteCache.Rendering Rendering, SKMatrix ToPixels, SKColor Tint)[] scraps = [.. Enumerable.Range(0, 600).Select(index =>
        {
            Sprite sprite = index % 3 == 0 ? glint : scrap;
            SpriteCache.Rendering rendering = SpriteCache.About(sprite, new SKSizeI((int)sprite.Size.X * 2, (int)sprite.Size.Y * 2));
            SKMatrix toPixels = SKMatrix.CreateScale(0.5f + chance.NextSingle(), 0.5f + chance.NextSingle())
                .PostConcat(SKMatrix.CreateRotationDegrees(chance.NextSingle() * 360))
                .PostConcat(SKMatrix.CreateTranslation(chance.NextSingle() * 1080, chance.NextSingle() * 1400 + 200));
            return (rendering, toPixels, Palette.Brights[index % 11].WithAlpha((byte)chance.Next(60, 256)));
        })];

        byte[] Draw(bool asBatch)
        {
            using SKSurface window = SKSurface.Create(Window);
            FillWithPattern(window.Canvas);
            using var blitter = new Blitter();
            foreach ((SpriteCache.Rendering rendering, SKMatrix toPixels, SKColor tint) in scraps)
            {
                Assert.True(asBatch
                    ? blitter.TryAddToBatch(window.Canvas, rendering, toPixels, tint)
                    : blitter.TryDraw(window.Canvas, rendering, toPixels, tint));
            }

            blitter.DrawBatch();
            using SKPixmap pixels = window.PeekPixels();
            return pixels.GetPixelSpan().ToArray();
        }

        Assert.True(Draw(asBatch: false).AsSpan().SequenceEqual(Draw(asBatch: true)), "The pictures differ");
    }

    [Fact]
    public void AKeptPictureTakenFromTheScreenInBandsHoldsTheScreensPixels()
    {
        using SKSurface screen = SKSurface.Create(new SKImageInfo(1200, 2000));
        FillWithPattern(screen.Canvas);
        using var layer = new BackdropLayer();
        layer.Fit(Scene, 0, Window.Size);
        var viewport = SKRectI.Create(new SKPointI(60, 40), Window.Size);

        Assert.True(layer.CopyFrom(screen.Canvas, viewport));
        using var expected = new SKBitmap(Window);
        using var kept = new SKBitmap(Window);
        Assert.True(screen.ReadPixels(expected.Info, expected.GetPixels(), expected.RowBytes, viewport.Left, viewport.Top));
        Assert.True(layer.Canvas.Surface!.ReadPixels(kept.Info, kept.GetPixels(), kept.RowBytes, 0, 0));
        Assert.True(kept.Bytes.AsSpan().SequenceEqual(expected.Bytes), "The pictures differ");
    }

    [Theory]
    [InlineData(31, 4)]
    [InlineData(1920, 3)]
    [InlineData(1920, 16)]
    [InlineData(1001, 4)]
    public void EveryRowOfAPassIsDrawnOnceWhateverTheBands(int rows, int bands)
    {
        var job = new Counted(rows);
        for (int pass = 0; pass < 50; pass++)
        {
            RowBands.Run(job, 0, rows, bands);
        }

        Assert.All(job.Times, times => Assert.Equal(50, times));
    }

    /// <summary>
    /// A pass wakes each helper once at most, however many bands it has: more would have them wake again and again for
    /// bands already taken, and the wake-ups of passes that end before their helpers come would pile up.
    /// </summary>
    [Fact]
    public void APassWakesEachHelperOnceAtMostWhateverItsBands()
    {
        var job = new Counted(1920);
        for (int pass = 0; pass < 50; pass++)
        {
            RowBands.Run(job, 0, 1920, 16);
        }

        Assert.True(SpinWait.SpinUntil(() => RowBands.PendingWakeUps == 0, TimeSpan.FromSeconds(10)));
        Assert.InRange(RowBands.WakeUps, 0, RowBands.Passes * RowBands.Helpers);
    }

    /// <summary>
    /// A frame whose helpers are late waits for them, and that wait must allocate nothing, however the machine times it: the
    /// first wait that had to sleep once made a lock on the game's thread, a frame that allocated at random under load.
    /// </summary>
    [Fact]
    public void WaitingForALateHelperAllocatesNothing()
    {
        if (RowBands.Helpers == 0)
        {
            return;
        }

        // The first pass starts the helpers; a pass of a few rows is over before they would come.
        RowBands.Run(new Counted(64), 0, 64, 2);
        var job = new LateHelpers();
        for (int pass = 0; pass < 20 && job.HelperBands == 0; pass++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            RowBands.Run(job, 0, 1920, 4);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(job.HelperBands > 0, "No helper took a band, so the pass never waited for one");
    }

    private static void FillWithPattern(SKCanvas canvas)
    {
        using SKPaint stripes = Paints.Radial(new SKPoint(300, 500), 1400, [0xff259bd1, 0xffec893b, 0xff2fb985]);
        canvas.DrawPaint(stripes);
    }

    private sealed class Counted(int rows) : RowBands.IJob
    {
        public int[] Times { get; } = new int[rows];

        public void Rows(int top, int bottom)
        {
            for (int row = top; row < bottom; row++)
            {
                Interlocked.Increment(ref Times[row]);
            }
        }
    }

    /// <summary>Bands that a helper takes outlast the game thread's, so that the game thread has to wait for them.</summary>
    private sealed class LateHelpers : RowBands.IJob
    {
        private int _helperBands;

        public int HelperBands => Volatile.Read(ref _helperBands);

        public void Rows(int top, int bottom)
        {
            if (RowBands.IsHelper)
            {
                Interlocked.Increment(ref _helperBands);
                Thread.Sleep(100);
            }
            else
            {
                Thread.Sleep(30);
            }
        }
    }
}
