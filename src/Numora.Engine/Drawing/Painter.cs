using System.Runtime.InteropServices;

namespace Numora.Engine;

/// <summary>What a node draws with: the canvas, set to the node's own space, and paints that carry the node's opacity.</summary>
public sealed class Painter : IDisposable
{
    private const int MostTints = 512;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions PixelForPixel = new(SKFilterMode.Nearest);

    private readonly SKPaint _fill = new() { IsAntialias = true };
    private readonly SKPaint _shaded = new() { IsAntialias = true };
    private readonly SKPaint _image = new();
    private readonly Blitter _blitter = new();
    private readonly Dictionary<SKColor, SKColorFilter> _tints = [];
    private readonly SKPixmap _pixels = new();
    private readonly SKRoundRect _outer = new();
    private readonly SKRoundRect _inner = new();

    /// <summary>Nodes drawn smooth while ambient motion scaled them, to be drawn sharp once it lets them rest.</summary>
    private readonly List<Node> _resting = new(capacity: 64);
    private readonly SKPaint _stroke = new()
    {
        IsAntialias = true,
        IsStroke = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>Parts of the screen where the backdrop's layer is still to be laid, under the veil that will dim them.</summary>
    private readonly List<SKRectI> _unlaid = new(Damage.MostAreas + 1);
    private BackdropLayer? _layer;
    private SKPixmap? _screen;
    private SKPointI _layerOrigin;
    private Node? _veil;

    private SKMatrix _view;
    private SKMatrix _toPixels;
    private float _alpha;
    private bool _isStill;
    private bool _isScaling;
    private bool _isBatching;
    private Node? _node;

    public SKCanvas Canvas { get; private set; } = null!;

    public void Dispose()
    {
        foreach (IDisposable paint in (IDisposable[])[_fill, _shaded, _image, _stroke, _pixels, _outer, _inner, _blitter])
        {
            paint.Dispose();
        }

        ForgetTints();
    }

    internal Layering Layers { get; } = new();

    /// <summary>The size of a pixel in canvas units.</summary>
    internal float UnitsPerPixel => 1 / _view.ScaleX;

    /// <summary>From canvas units to pixels.</summary>
    internal SKMatrix View => _view;

    /// <summary>Fills the part of <paramref name="outer"/> that lies outside a rounded <paramref name="inner"/>.</summary>
    public void FillAround(SKRect outer, SKRect inner, float radius, SKColor color)
    {
        _inner.SetRect(inner, radius, radius);
        _outer.SetRect(outer);
        Canvas.DrawRoundRectDifference(_outer, _inner, Fill(color));
    }

    /// <summary>A shared paint, good until the next call.</summary>
    public SKPaint Fill(SKColor color)
    {
        _fill.Color = color.Faded(_alpha);
        return _fill;
    }

    /// <inheritdoc cref="Fill(SKColor)"/>
    public SKPaint Fill(SKShader shader)
    {
        _shaded.Shader = shader;
        _shaded.Color = SKColors.White.Faded(_alpha);
        return _shaded;
    }

    /// <inheritdoc cref="Fill(SKColor)"/>
    public SKPaint Stroke(SKColor color, float width)
    {
        _stroke.Color = color.Faded(_alpha);
        _stroke.StrokeWidth = width;
        return _stroke;
    }

    /// <summary>Fills a rectangle of the node's own space with a colour.</summary>
    /// <remarks>
    /// A veil over the whole window is the commonest fill of all; where the rectangle lies on whole pixels it is blended here,
    /// several pixels at a time, to the very pixels that the canvas would give.
    /// </remarks>
    public void FillRect(SKRect rect, SKColor color)
    {
        SKColor faded = color.Faded(_alpha);
        if (faded.Alpha is > 0 and < 255 && _toPixels is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0, Persp0: 0, Persp1: 0 }
            && Canvas.IsClipRect && Canvas.Surface?.PeekPixels(_pixels) == true && _pixels.ColorType == SKImageInfo.PlatformColorType
            && OnWholePixels(_toPixels.MapRect(rect)) is { } area)
        {
            area.Intersect(Canvas.DeviceClipBounds);
            uint pixel = Blitter.Premultiplied(faded);
            if (TryLayVeiled(area, pixel))
            {
                return;
            }

            LayUnlaid();
            Span<uint> window = MemoryMarshal.Cast<byte, uint>(_pixels.GetPixelSpan());
            int stride = _pixels.RowBytes / sizeof(uint);
            for (int y = area.Top; y < area.Bottom; y++)
            {
                PixelRows.FillOver(window.Slice(y * stride + area.Left, area.Width), pixel);
            }

            return;
        }

        LayUnlaid();
        Canvas.DrawRoundRect(rect, 0, 0, Fill(color));

        static SKRectI? OnWholePixels(SKRect place)
        {
            var area = SKRectI.Round(place);
            const float Near = 1f / 256;
            return MathF.Abs(place.Left - area.Left) < Near && MathF.Abs(place.Top - area.Top) < Near
                && MathF.Abs(place.Right - area.Right) < Near && MathF.Abs(place.Bottom - area.Bottom) < Near ? area : null;
        }
    }

    /// <summary>Draws a sprite in the node's own space; white leaves its colours as they are.</summary>
    public void DrawSprite(Sprite sprite, SKRect target, SKColor tint)
    {
        SKSizeI pixels = PixelsOf(target);
        if (pixels.Width <= 0 || pixels.Height <= 0)
        {
            return;
        }

        bool isUpright = _toPixels is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 };
        if (isUpright && (_isStill || !_isScaling || SpriteCache.Holds(sprite, pixels)))
        {
            // A half pixel is rounded up, not to even: the same place on the screen and in the picture kept behind a dimmer,
            // whose origins may differ by an odd number of pixels, then lands on the same pixel.
            SKRect place = _toPixels.MapRect(target);
            DrawPixelForPixel(
                sprite, SpriteCache.Exactly(sprite, pixels), MathF.Floor(place.Left + 0.5f), MathF.Floor(place.Top + 0.5f), tint);
            return;
        }

        DrawSpriteFreely(sprite, target, tint, Scale(_toPixels));
        if (isUpright)
        {
            // Once the node has stopped growing or shrinking it is drawn again, sharp. Ambient motion rests between its moves:
            // drawn sharp there, a twinkle that pulses would render its sprite anew at every move.
            if (_node!.IsInAmbientMotion)
            {
                SharpenLater(_node);
            }
            else
            {
                _node.Resharpen();
            }
        }
    }

    /// <summary>Lays a rendering through <paramref name="toPixels"/>, from its pixels to the window's, unless the canvas cannot take it so.</summary>
    internal bool TryBlit(SpriteCache.Rendering rendering, in SKMatrix toPixels) =>
        _blitter.TryDraw(Canvas, rendering, toPixels, SKColors.White.Faded(_alpha));

    /// <summary>Whether the node being drawn stands upright at a size that holds still, and so is drawn from an exact rendering.</summary>
    internal bool IsUprightAndSteady => _toPixels is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 } && (_isStill || !_isScaling);

    /// <summary>The pixels that a sprite drawn over <paramref name="target"/> of the node being drawn is rendered at.</summary>
    internal SKSizeI PixelsOf(SKRect target)
    {
        (float scaleX, float scaleY) = (float.Hypot(_toPixels.ScaleX, _toPixels.SkewY), float.Hypot(_toPixels.ScaleY, _toPixels.SkewX));
        return new SKSizeI((int)MathF.Round(target.Width * scaleX), (int)MathF.Round(target.Height * scaleY));
    }

    /// <summary>
    /// Asks for the nodes drawn smooth during ambient motion to be drawn sharp, once it has let them rest longer than it
    /// rests between its moves.
    /// </summary>
    internal void SharpenResting()
    {
        for (int i = _resting.Count - 1; i >= 0; i--)
        {
            Node node = _resting[i];
            if (!node.IsInAmbientMotion)
            {
                node.Resharpen();
                _resting.RemoveAt(i);
            }
        }
    }

    private void SharpenLater(Node node)
    {
        if (!_resting.Contains(node))
        {
            _resting.Add(node);
        }
    }

    /// <summary>
    /// As <see cref="DrawSprite(Sprite, SKRect, SKColor)"/>, for a sprite that stands still however it is turned, or turns
    /// by little at a time: turned, it is read once into <paramref name="still"/> and laid from there pixel for pixel, until
    /// it changes, moves on the window, or turns by <paramref name="mostTurnDegrees"/> or more.
    /// </summary>
    internal void DrawStillSprite(Sprite sprite, SKRect target, SKColor tint, ref TurnedRendering? still, float mostTurnDegrees = 0)
    {
        bool isUpright = _toPixels is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 };
        if (isUpright || sprite.IsMask || sprite.IsOpaque || Freely(sprite, target, Scale(_toPixels)) is not ({ } rendering, var toPixels))
        {
            TurnedRendering.Drop(ref still);
            DrawSprite(sprite, target, tint);
            return;
        }

        if (still?.Shows(rendering, toPixels, mostTurnDegrees) != true)
        {
            TurnedRendering.Read(_blitter, rendering, toPixels, ref still);
        }

        if (still is not null && !_blitter.TryDraw(Canvas, still.Rendering, still.Place, tint.Faded(_alpha)))
        {
            DrawSprite(sprite, target, tint);
        }
    }

    /// <summary>Draws spokes of <paramref name="radius"/> about the node's centre, the first turned clockwise from the right.</summary>
    public void DrawSpokes(Spokes spokes, float radius, float turnDegrees, SKColor tint)
    {
        if (Canvas.IsClipRect && Canvas.Surface?.PeekPixels(_pixels) == true && spokes.TryDraw(
            _pixels, _toPixels, radius, float.DegreesToRadians(turnDegrees), Canvas.DeviceClipBounds,
            Blitter.Premultiplied(tint.Faded(_alpha))))
        {
            return;
        }

        Canvas.RotateDegrees(turnDegrees);
        DrawSpriteFreely(spokes.Picture, SKRect.Empty.Grown(radius), tint);
        Canvas.SetMatrix(in _toPixels);
    }

    /// <summary>Draws a sprite under whatever the canvas has been turned or scaled to, as particles need.</summary>
    public void DrawSpriteFreely(Sprite sprite, SKRect target, SKColor tint) =>
        DrawSpriteFreely(sprite, target, tint, _view.ScaleX);

    /// <summary>The canvas units that <paramref name="pixels"/> cover.</summary>
    internal SKRect ToCanvas(SKRectI pixels) => _view.Invert().MapRect(pixels);

    internal void Attach(SKCanvas canvas, SKMatrix view, bool isStill) => (Canvas, _view, _isStill) = (canvas, view, isStill);

    /// <summary>
    /// Has the backdrop's layer laid on <paramref name="parts"/> of <paramref name="screen"/>, the canvas's pixels, before
    /// anything is drawn over them. Where <paramref name="veil"/>, a plain box, is the first to draw there and fills a part
    /// whole, the layer is laid with the veil blended over it in one pass; anything else has the layer laid plainly first.
    /// </summary>
    internal void LayUnder(Node? veil, BackdropLayer layer, SKPixmap screen, SKPointI origin, ReadOnlySpan<SKRectI> parts)
    {
        LayUnlaid();
        (_veil, _layer, _screen, _layerOrigin) = (veil, layer, screen, origin);
        _unlaid.AddRange(parts);
    }

    /// <summary>Lays the backdrop's layer plainly on the parts where it is still to be laid, whatever the canvas's clip.</summary>
    internal void LayUnlaid()
    {
        foreach (SKRectI part in _unlaid)
        {
            _layer!.CopyTo(_screen!, _layerOrigin, part);
        }

        _unlaid.Clear();
    }

    /// <summary>Whether the veil's fill of <paramref name="area"/> is the first drawn on the one unlaid part there, and covers it.</summary>
    private bool TryLayVeiled(SKRectI area, uint veil)
    {
        if (_node != _veil || _unlaid.Count == 0)
        {
            return false;
        }

        int meets = -1;
        for (int i = 0; i < _unlaid.Count; i++)
        {
            if (SKRectI.Intersect(_unlaid[i], area) is { Width: > 0, Height: > 0 })
            {
                if (meets >= 0)
                {
                    return false;
                }

                meets = i;
            }
        }

        if (meets < 0 || _unlaid[meets] != area)
        {
            return false;
        }

        _layer!.CopyTo(_screen!, _layerOrigin, area, veil);
        _unlaid.RemoveAt(meets);
        return true;
    }

    internal void Begin(Node node, in SKMatrix toCanvas, float alpha, bool isScaling = false)
    {
        if (node != _veil)
        {
            LayUnlaid();
        }

        (_node, _alpha, _isScaling) = (node, alpha, isScaling);
        _toPixels = SKMatrix.Concat(_view, toCanvas);
        Canvas.SetMatrix(in _toPixels);
    }

    private void DrawPixelForPixel(Sprite sprite, SpriteCache.Rendering rendering, float left, float top, SKColor tint)
    {
        bool isPlainCopy = !sprite.IsMask && tint.WithAlpha(255) == SKColors.White;
        if (isPlainCopy && sprite.IsOpaque && tint.Faded(_alpha).Alpha == 255
            && _blitter.TryCopy(Canvas, rendering, new SKPointI((int)left, (int)top)))
        {
            return;
        }

        if (isPlainCopy || !_blitter.TryDraw(Canvas, rendering, SKMatrix.CreateTranslation(left, top), tint.Faded(_alpha)))
        {
            Canvas.ResetMatrix();
            Canvas.DrawImage(rendering.Image, left, top, PixelForPixel, Tinted(sprite, tint));
            Canvas.SetMatrix(in _toPixels);
        }
    }

    private static float Scale(in SKMatrix toPixels) =>
        Math.Max(float.Hypot(toPixels.ScaleX, toPixels.SkewY), float.Hypot(toPixels.ScaleY, toPixels.SkewX));

    private void DrawSpriteFreely(Sprite sprite, SKRect target, SKColor tint, float scale)
    {
        // The blitter softens a picture's edges, through which an opaque sprite must let nothing show.
        if (Freely(sprite, target, scale) is ({ } rendering, var toPixels)
            && (sprite.IsOpaque || !(_isBatching
                ? _blitter.TryAddToBatch(Canvas, rendering, toPixels, tint.Faded(_alpha))
                : _blitter.TryDraw(Canvas, rendering, toPixels, tint.Faded(_alpha)))))
        {
            _blitter.DrawBatch();
            Canvas.DrawImage(rendering.Image, target, Smooth, Tinted(sprite, tint));
        }
    }

    /// <summary>
    /// Has the sprites drawn freely from here on noted, to be drawn together at <see cref="DrawBatch"/>: many small ones over
    /// a large area, as confetti, then share the cores. The canvas must not be drawn on otherwise meanwhile.
    /// </summary>
    /// <inheritdoc cref="Blitter.ReserveBatch"/>
    internal void ReserveBatch(int sprites) => _blitter.ReserveBatch(sprites);

    internal void BeginBatch()
    {
        SpriteCache.Hold();
        _isBatching = true;
    }

    /// <summary>Draws the sprites noted since <see cref="BeginBatch"/>.</summary>
    internal void DrawBatch()
    {
        _isBatching = false;
        _blitter.DrawBatch();
        SpriteCache.Release();
    }

    /// <summary>The rendering that serves a sprite drawn under the canvas's turn and scale, and where its pixels go.</summary>
    private (SpriteCache.Rendering Rendering, SKMatrix ToPixels)? Freely(Sprite sprite, SKRect target, float scale)
    {
        // Rendered for at least its resting size, one picture serves a whole growing animation.
        scale = Math.Max(scale, _view.ScaleX);
        Vector2 size = sprite.IsSoft ? sprite.Size : new Vector2(target.Width, target.Height) * scale;
        var pixels = new SKSizeI((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        if (pixels.Width <= 0 || pixels.Height <= 0)
        {
            return null;
        }

        SpriteCache.Rendering rendering = SpriteCache.About(sprite, pixels);
        SKImage image = rendering.Image;
        var toTarget =
            SKMatrix.CreateScaleTranslation(target.Width / image.Width, target.Height / image.Height, target.Left, target.Top);
        return (rendering, Canvas.TotalMatrix.PreConcat(toTarget));
    }

    private SKPaint Tinted(Sprite sprite, SKColor tint)
    {
        SKColor solid = tint.WithAlpha(255);
        _image.Color = tint.Faded(_alpha);
        _image.ColorFilter = sprite.IsMask || solid == SKColors.White ? null : FilterFor(solid);
        return _image;
    }

    private SKColorFilter FilterFor(SKColor tint)
    {
        if (!_tints.TryGetValue(tint, out SKColorFilter? filter))
        {
            if (_tints.Count == MostTints)
            {
                ForgetTints();
            }

            _tints[tint] = filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate)!;
        }

        return filter;
    }

    private void ForgetTints()
    {
        foreach (SKColorFilter tint in _tints.Values)
        {
            tint.Dispose();
        }

        _tints.Clear();
    }
}
