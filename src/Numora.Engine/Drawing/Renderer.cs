using System.Runtime.InteropServices;

namespace Numora.Engine;

/// <summary>Draws the stage onto a surface that keeps its pixels between frames, touching only what changed.</summary>
public sealed partial class Renderer : IDisposable
{
    private const float AntialiasPixels = 2;

    /// <summary>How many pixels under a cover are worth copying the layer around them in parts.</summary>
    private const long LeastHidden = 200 * 200;

    private readonly Damage _damage = new();
    private readonly Painter _painter = new();
    private readonly BackdropLayer _layer = new();
    private readonly List<SKRectI> _drawn = new(Damage.MostAreas + 1);
    private readonly List<SKRect> _parts = new(4 * (Damage.MostAreas + 1));
    private readonly SKPixmap _screen = new();

    /// <summary>
    /// Room for the sprites that the window draws together, made at start: a new highest block's confetti, drawn again in
    /// each area of the frame that changed, notes several hundred.
    /// </summary>
    private const int MostBatched = 1024;

    /// <summary>The canvas and viewport that hold the last frame whole, unless the screen lost its pixels since.</summary>
    private (IntPtr Canvas, SKRectI Viewport) _shown;

    public Renderer()
    {
        _painter.ReserveBatch(MostBatched);

        // What changes behind a kept backdrop is followed apart; made now, not in the frame of play that first keeps one.
        _ = _damage.Behind;
    }

    public static Renderer Current => Singletons.GetOrCreate(static () => new Renderer());

    public void Dispose()
    {
        _painter.Dispose();
        _layer.Dispose();
        _screen.Dispose();
    }

    /// <summary>How often a sprite had to be rendered because no picture of it was kept yet.</summary>
    public static long SpriteRenderCount => SpriteCache.RenderCount;

    /// <summary>
    /// How many of the window's pixels a canvas unit took across and down at the last <see cref="Render"/>: a letterboxed
    /// window rounds its size, so the two may differ by a pixel's worth.
    /// </summary>
    public Vector2 PixelsPerUnit { get; private set; } = Vector2.One;

    /// <summary>Whether the next <see cref="Render"/> would draw anything.</summary>
    public bool HasChanges
    {
        get
        {
            Survey();
            return !_damage.Areas.IsEmpty;
        }
    }

    /// <summary>The frontmost node that keeps a picture of what lies behind it, as the last survey found it.</summary>
    internal Node? Backdrop => _damage.Backdrop;

    private static SKRect CanvasRect => SKRect.Create(-Screen.Width / 2, -Screen.Height / 2, Screen.Width, Screen.Height);

    /// <summary>For when the surface lost its pixels or changed its size. The picture behind a backdrop is drawn again too.</summary>
    public void InvalidateAll()
    {
        _damage.AddAll(CanvasRect);
        _layer.Invalidate();
        _shown = default;
    }

    /// <summary>Draws what changed into <paramref name="viewport"/> and returns the pixel rectangles that it touched.</summary>
    public ReadOnlySpan<SKRectI> Render(SKCanvas canvas, SKRectI viewport)
    {
        float scale = viewport.Width / Screen.Width;
        PixelsPerUnit = new Vector2(scale, viewport.Height / Screen.Height);
        GrowthPicture.RecordAsked(scale);
        Survey();
        _drawn.Clear();
        SKRect frame = viewport;
        var view = SKMatrix.CreateScaleTranslation(scale, PixelsPerUnit.Y, frame.MidX, frame.MidY);
        Node root = Stage.Current.Root;
        // Under a front that hides the whole canvas, nothing of a picture kept behind would show. The layer keeps its pixels
        // for the next dialog, which would otherwise allocate and clear eight megabytes in the frame that it opens in.
        if (_damage.Backdrop is not { } backdrop || _damage.IsBackdropHidden)
        {
            _layer.Invalidate();
            Paint(canvas, view, viewport, _damage.Areas, overLayer: false, root.TreeCover, _drawn);
        }
        else
        {
            // Behind the backdrop only what changed there is drawn, into the layer; in front, all is drawn over the layer.
            var local = SKRectI.Create(viewport.Size);
            bool isWhole = _layer.Fit(backdrop, _damage.BackdropPlace, viewport.Size);
            if (isWhole && IsShowing(canvas, viewport) && _layer.CopyFrom(canvas, viewport))
            {
                // The screen already shows what lies behind, but where the front stood at the last frame.
                _damage.Behind.Add(_damage.FrontShown);
                isWhole = false;
            }

            // The layer is left unpainted where the front's cover hides it. Its stale pixels then lie only within the missing
            // rectangle, which lies within this frame's cover: wherever the layer is copied to the screen, the front paints
            // over them in solid colour. Once the cover no longer hides all of that rectangle, it is painted before it shows.
            SKRect cover = _damage.FrontCover;
            if (_layer.Missing.HasArea() && !cover.Hides(_layer.Missing))
            {
                _damage.Behind.Add(_layer.Missing);
                _layer.Missing = SKRect.Empty;
            }

            // Kept this far inside the cover, an area's painted reach, grown for smoothed edges, stays under it.
            SKRect inside = _damage.InsideFrontCover((2 * AntialiasPixels + 0.5f) / scale);
            _parts.Clear();
            ReadOnlySpan<SKRect> behind = isWhole ? [CanvasRect] : _damage.Behind.Areas;
            foreach (SKRect area in behind)
            {
                _layer.Missing = _layer.Missing.United(Damage.Split(area, inside, _parts));
            }

            _painter.Layers.PaintBehind(backdrop);
            var toLayer = view.PostConcat(SKMatrix.CreateTranslation(-viewport.Left, -viewport.Top));
            Paint(_layer.Canvas, toLayer, local, CollectionsMarshal.AsSpan(_parts), overLayer: false, root.BehindCover, drawn: null);

            _painter.Layers.PaintFront(backdrop);
            Paint(canvas, view, viewport, _damage.Areas, overLayer: true, cover, _drawn, inside);
            _painter.Layers.PaintWhole();
        }

        _damage.Clear();
        _shown = (canvas.Handle, viewport);
        RehearseIfAsked(viewport.Size);
        return CollectionsMarshal.AsSpan(_drawn);
    }

    /// <summary>Whether <paramref name="canvas"/> holds the last frame, with all that changed since seen by this frame's survey.</summary>
    private bool IsShowing(SKCanvas canvas, SKRectI viewport) =>
        _shown == (canvas.Handle, viewport) && canvas.Handle != IntPtr.Zero && _damage.IsOneSurvey;

    internal void Survey()
    {
        _painter.SharpenResting();
        _damage.Begin(CanvasRect);
        Stage.Current.Root.Survey(_damage, Matrix3x2.Identity, 1, CanvasRect, parentMoved: false);
    }

    /// <param name="overLayer">Whether the areas start from the backdrop's layer rather than from black.</param>
    /// <param name="cover">What the pass draws in solid colour over whatever the areas start from.</param>
    /// <param name="drawn">Takes the pixel rectangles that were drawn.</param>
    /// <param name="inside">
    /// Where <paramref name="cover"/> paints whole pixels: there the layer is not copied, nor the backdrop drawn, under it.
    /// </param>
    private void Paint(
        SKCanvas canvas, SKMatrix view, SKRectI viewport, ReadOnlySpan<SKRect> areas, bool overLayer, SKRect cover,
        List<SKRectI>? drawn, SKRect inside = default)
    {
        float scale = view.ScaleX;
        _painter.Attach(canvas, view, isStill: false);
        bool isLaidByPixels = overLayer && canvas.Surface?.PeekPixels(_screen) == true && _layer.Fits(_screen);
        foreach (SKRect area in areas)
        {
            SKRect grown = SKRect.Intersect(area.Grown(AntialiasPixels / scale), CanvasRect);
            var pixels = SKRectI.Intersect(SKRectI.Round(view.MapRect(grown)), viewport);
            SKRect painted = SKRect.Intersect(grown.Grown(AntialiasPixels / scale), CanvasRect);
            canvas.Save();
            canvas.ClipRect(pixels);
            // Clipped apart, the front's shapes would be smoothed a little differently; so its area is painted whole and only
            // what lies under its cover is left out, by pixels.
            var hidden = SKRectI.Intersect(SKRectI.Round(view.MapRect(SKRect.Intersect(inside, grown))), pixels);
            _painter.Layers.Restart(pixels, (long)hidden.Width * hidden.Height >= LeastHidden ? hidden : SKRectI.Empty);

            // Where the pass paints over all in solid colour, what lay there before does not show.
            bool isHidden = cover.Hides(painted);
            if (!isHidden && overLayer)
            {
                if (isLaidByPixels)
                {
                    // A plain veil drawn first over the layer is blended as the layer is laid, in one pass over its pixels.
                    Node? veil = _damage.Backdrop is Box { IsPlainFill: true } box ? box : null;
                    _painter.LayUnder(veil, _layer, _screen, viewport.Location, _painter.Layers.Around);
                }
                else
                {
                    foreach (SKRectI part in _painter.Layers.Around)
                    {
                        canvas.Save();
                        canvas.ClipRect(part);
                        _layer.CopyTo(canvas, viewport.Location);
                        canvas.Restore();
                    }
                }
            }
            else if (!isHidden)
            {
                canvas.Clear(SKColors.Black);
            }

            Stage.Current.Root.Paint(_painter, painted);
            _painter.LayUnlaid();
            canvas.Restore();
            drawn?.Add(pixels);
        }
    }
}
