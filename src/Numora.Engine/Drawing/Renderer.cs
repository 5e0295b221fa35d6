using System.Runtime.InteropServices;

namespace Numora.Engine;

/// <summary>Draws the stage onto a surface that keeps its pixels between frames, touching only what changed.</summary>
public sealed class Renderer
{
    private const float AntialiasPixels = 2;

    private readonly Damage _damage = new();
    private readonly Painter _painter = new();
    private readonly List<SKRectI> _drawn = [];

    public static Renderer Current => Singletons.GetOrCreate(static () => new Renderer());

    /// <summary>How often a sprite had to be rendered because no picture of it was kept yet.</summary>
    public static long SpriteRenderCount => SpriteCache.RenderCount;

    /// <summary>Whether the next <see cref="Render"/> would draw anything.</summary>
    public bool HasChanges
    {
        get
        {
            Survey();
            return !_damage.Areas.IsEmpty;
        }
    }

    private static SKRect CanvasRect => SKRect.Create(-Screen.Width / 2, -Screen.Height / 2, Screen.Width, Screen.Height);

    /// <summary>For when the surface lost its pixels or changed its size.</summary>
    public void InvalidateAll()
    {
        _damage.Cover = SKRect.Empty;
        _damage.Add(CanvasRect);
    }

    /// <summary>Draws what changed into <paramref name="viewport"/> and returns the pixel rectangles that it touched.</summary>
    public ReadOnlySpan<SKRectI> Render(SKCanvas canvas, SKRectI viewport)
    {
        Survey();
        _drawn.Clear();
        SKRect frame = viewport;
        float scale = viewport.Width / Screen.Width;
        var view = SKMatrix.CreateScaleTranslation(scale, viewport.Height / Screen.Height, frame.MidX, frame.MidY);
        _painter.Attach(canvas, view, isStill: false);
        foreach (SKRect area in _damage.Areas)
        {
            SKRect grown = SKRect.Intersect(area.Grown(AntialiasPixels / scale), CanvasRect);
            var pixels = SKRectI.Intersect(SKRectI.Round(view.MapRect(grown)), viewport);
            canvas.Save();
            canvas.ClipRect(pixels);
            canvas.Clear(SKColors.Black);
            Stage.Current.Root.Paint(_painter, SKRect.Intersect(grown.Grown(AntialiasPixels / scale), CanvasRect));
            canvas.Restore();
            _drawn.Add(pixels);
        }

        _damage.Clear();
        return CollectionsMarshal.AsSpan(_drawn);
    }

    internal void Survey()
    {
        _damage.Cover = SKRect.Empty;
        Stage.Current.Root.Survey(_damage, Matrix3x2.Identity, 1, CanvasRect, parentMoved: false);
    }
}
