/*
 * Measures raw pixel work by rendering five sprites once, in the constructor, and then having one
 * blitter lay those same renderings on every draw. Draw goes from back to front: ground, tiles
 * with their numbers, sunburst, confetti. The ground's copy also decides whether the canvas can be
 * used at all, and it covers whatever the last frame left. The sprite callbacks run only while the
 * renderings are made, so gradients, text and arcs cost nothing in a frame. The renderings' images
 * live until Dispose, after which Draw must not be called.
 */
namespace Numora.Tools;

/// <summary>
/// The tiles of <see cref="FloorScene"/> drawn through the engine's own pixel path, without a node tree: an opaque ground
/// copied whole, forty tiles and their numbers laid pixel for pixel, a sunburst turned, and confetti turned round it.
/// Frames of play are made of these reads and blends, so a machine that slows them slows this floor alike.
/// </summary>
internal sealed class PixelFloorScene : IDisposable
{
    private const int Side = FloorScene.Side;
    private const int Confetti = 12;
    private const int Burst = 240;
    private const float BurstTurn = 7.5f;

    private readonly Blitter _blitter = new();
    private readonly SpriteCache.Rendering _ground;
    private readonly SpriteCache.Rendering _tile;
    private readonly SpriteCache.Rendering _number;
    private readonly SpriteCache.Rendering _burst;
    private readonly SpriteCache.Rendering _scrap;

    public PixelFloorScene()
    {
        SKRectI screen = FrameMeter.Viewport;
        _ground = Rendered(new Sprite(screen.Width, screen.Height, DrawGround) { IsOpaque = true }, screen.Size);
        _tile = Rendered(new Sprite(Side, Side, DrawTile), new SKSizeI(Side, Side));
        // A mask is drawn in white and takes its colour from the tint given at drawing, so one
        // rendering serves every tile's number in a different hue.
        _number = Rendered(Sprite.Mask(120, 64, DrawNumber), new SKSizeI(120, 64));
        _burst = Rendered(new Sprite(Burst, Burst, DrawBurst), new SKSizeI(Burst, Burst));
        _scrap = Rendered(Sprite.Mask(40, 24, canvas => canvas.DrawRect(0, 0, 40, 24, White)), new SKSizeI(40, 24));
    }

    private static SKPaint White { get; } = new() { Color = SKColors.White, IsAntialias = true };

    /// <summary>Draws the whole scene over the canvas, as a window that was just uncovered is drawn.</summary>
    public void Draw(SKCanvas canvas)
    {
        // Failing here stops the bench from timing a scene that skipped the direct pixel path.
        if (!_blitter.TryCopy(canvas, _ground, SKPointI.Empty))
        {
            throw new InvalidOperationException("The floor's canvas is not one that the engine draws on directly.");
        }

        for (int i = 0; i < FloorScene.Tiles; i++)
        {
            SKPoint centre = FloorScene.CentreOf(i);
            (float x, float y) = (centre.X - Side / 2, centre.Y - Side / 2);
            Lay(canvas, _tile, SKMatrix.CreateTranslation(x, y), SKColors.White);
            // The offsets 15 and 43 are fixed for the 120 by 64 mask and don't follow Side. Hues
            // step by 9 degrees, so forty tiles run from 0 to 351 without repeating.
            Lay(canvas, _number, SKMatrix.CreateTranslation(x + 15, y + 43), SKColor.FromHsl(i * 9, 60, 90));
        }

        // The turn is about the sprite's own middle and the move comes after it, so the burst's
        // centre lands at (540, 210). In the other order the move itself would be rotated.
        SKMatrix turn = SKMatrix.CreateRotationDegrees(BurstTurn, Burst / 2, Burst / 2).PostConcat(SKMatrix.CreateTranslation(420, 90));
        Lay(canvas, _burst, turn, SKColors.White);
        for (int i = 0; i < Confetti; i++)
        {
            // Multiplication and remainder run left to right: for i = 6, y is 120 + 1866 % 1680 =
            // 306. The places are the same in every frame, which keeps frames comparable.
            var place = new SKPoint(90 + i * 71 % 900, 120 + i * 311 % 1680);
            Lay(canvas, _scrap, SKMatrix.CreateRotationDegrees(i * 23 + 11, 20, 12).PostConcat(SKMatrix.CreateTranslation(place.X, place.Y)),
                SKColor.FromHsl(i * 15, 80, 60));
        }
    }

    public void Dispose()
    {
        foreach (SpriteCache.Rendering rendering in (SpriteCache.Rendering[])[_ground, _tile, _number, _burst, _scrap])
        {
            rendering.Image.Dispose();
        }
    }

    private void Lay(SKCanvas canvas, SpriteCache.Rendering rendering, SKMatrix toPixels, SKColor tint) =>
        _blitter.TryDraw(canvas, rendering, toPixels, tint);

    private static SpriteCache.Rendering Rendered(Sprite sprite, SKSizeI pixels) =>
        new(sprite, pixels, sprite.Render(pixels.Width, pixels.Height));

    private static void DrawGround(SKCanvas canvas)
    {
        // Clear fills every pixel, as a sprite declared opaque needs.
        canvas.Clear(SKColors.MidnightBlue);
    }

    private static void DrawTile(SKCanvas canvas)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Side),
            [new SKColor(0xFF, 0xB3, 0x47), new SKColor(0xE8, 0x6A, 0x1C)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawRoundRect(0, 0, Side, Side, FloorScene.Radius, FloorScene.Radius, paint);
    }

    private static void DrawNumber(SKCanvas canvas)
    {
        using var font = new SKFont(Fonts.Black.Typeface, 56);
        canvas.DrawText("2048", 60, 54, SKTextAlign.Center, font, White);
    }

    private static void DrawBurst(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (int slice = 0; slice < 12; slice++)
        {
            // Twelve wedges of 30 degrees close the circle, with hues from 0 to 330.
            paint.Color = SKColor.FromHsl(slice * 30, 70, 55);
            canvas.DrawArc(SKRect.Create(0, 0, Burst, Burst), slice * 30, 30, useCenter: true, paint);
        }
    }
}
