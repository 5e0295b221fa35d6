namespace Numora.Engine;

/// <summary>
/// A node and all it holds, noted as shapes on the game's thread and rendered into pixels on a worker, at the size the node
/// rests at. A growing card is then one scaled picture a frame rather than a panel, a glow and every label drawn anew.
/// A node keeps one for all its openings, so that one after the first makes little on the game's thread.
/// </summary>
internal sealed class GrowthPicture : SpriteCache.IAheadJob
{
    /// <summary>How near its resting size a node stands for it to be drawn as ever.</summary>
    private const float RestTolerance = 1e-4f;

    private static readonly SKPictureRecorder Recorder = new();

    /// <summary>The nodes whose pictures are to be noted before the next frame is drawn, with the scale each rests at.</summary>
    private static readonly List<(Node Node, float RestingWorldScale)> Asked = new(capacity: 4);

    private static readonly Damage ApartDamage = new();
    private static Painter? _recording;

    /// <summary>Sized in the picture's own pixels, which <see cref="Play"/> scales back to, as the worker's canvas is scaled.</summary>
    private readonly Sprite _sprite;

    private SKPicture? _shapes;
    private SKRect _bounds;
    private float _pixelScale;
    private float _restingScale;
    private SKSizeI _pixels;

    public GrowthPicture()
    {
        _sprite = new Sprite(1, 1, Play);
        SpriteCache.MakeRoom(_sprite);
    }

    /// <summary>How many of these pictures have been drawn, for tests.</summary>
    internal static long Draws { get; private set; }

    public Sprite Sprite => _sprite;

    public SKSizeI Pixels => _pixels;

    /// <summary>Whether shapes are noted that the node may be drawn from.</summary>
    public bool IsShown => _shapes is not null;

    /// <summary>Whether the worker may be playing the shapes still, which must then stay as they are.</summary>
    public bool IsMaking => _shapes is not null && SpriteCache.IsMaking(_sprite, _pixels);

    public static void Ask(Node node, float restingWorldScale)
    {
        Forgo(node);
        Asked.Add((node, restingWorldScale));
    }

    /// <summary>Takes back what was asked for <paramref name="node"/>, which changed since.</summary>
    public static void Forgo(Node node)
    {
        for (int i = Asked.Count - 1; i >= 0; i--)
        {
            if (Asked[i].Node == node)
            {
                Asked.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Notes the pictures asked for since the last frame, now that the steps have laid everything out, for a window of
    /// <paramref name="pixelsPerUnit"/>.
    /// </summary>
    public static void RecordAsked(float pixelsPerUnit)
    {
        for (int i = 0; i < Asked.Count; i++)
        {
            (Node node, float scale) = Asked[i];
            node.RecordGrowth(scale, pixelsPerUnit);
        }

        Asked.Clear();
    }

    /// <summary>
    /// Notes <paramref name="node"/> and all it holds as they stand, at <paramref name="pixelScale"/> window pixels to a unit
    /// of its own, and has the worker render them.
    /// </summary>
    public bool Record(Node node, float restingWorldScale, float pixelScale)
    {
        _restingScale = restingWorldScale;
        ApartDamage.Clear();
        ApartDamage.Begin(SKRect.Empty);
        SKRect bounds = node.SurveyApart(ApartDamage, out SKRect shown);
        var pixels = new SKSizeI((int)MathF.Ceiling(bounds.Width * pixelScale), (int)MathF.Ceiling(bounds.Height * pixelScale));
        if (pixels.Width <= 0 || pixels.Height <= 0)
        {
            node.EndApart(shown);
            return false;
        }

        SKCanvas canvas = Recorder.BeginRecording(SKRect.Create(pixels.Width, pixels.Height));
        _recording ??= new Painter();
        var view = SKMatrix.CreateScaleTranslation(pixelScale, pixelScale, -bounds.Left * pixelScale, -bounds.Top * pixelScale);
        _recording.Attach(canvas, view, isStill: true);
        node.PaintSurveyedApart(_recording, bounds, shown);
        (_shapes, _bounds, _pixelScale, _pixels) = (Recorder.EndRecording(), bounds, pixelScale, pixels);
        SpriteCache.RenderAhead(this);
        return true;
    }

    /// <summary>Whether the node stands at the scale it rests at, on the canvas.</summary>
    public bool IsAtRest(float scaleX, float scaleY) =>
        MathF.Abs(scaleX - _restingScale) <= RestTolerance * _restingScale
        && MathF.Abs(scaleY - _restingScale) <= RestTolerance * _restingScale;

    /// <summary>Draws the picture where the node stands, if the worker has made it.</summary>
    /// <param name="toCanvas">From the node's own space, y down, to the canvas.</param>
    public bool TryDraw(Painter painter, in SKMatrix toCanvas)
    {
        if (_shapes is null || SpriteCache.Ready(_sprite, _pixels) is not { } rendering)
        {
            return false;
        }

        var fromPicture = SKMatrix.CreateScaleTranslation(1 / _pixelScale, 1 / _pixelScale, _bounds.Left, _bounds.Top);
        SKMatrix toPixels = SKMatrix.Concat(painter.View, SKMatrix.Concat(toCanvas, fromPicture));
        if (!painter.TryBlit(rendering, toPixels))
        {
            return false;
        }

        Draws++;
        return true;
    }

    /// <summary>Lets the shapes and their pixels go; the worker's, if it is making them still, go once it is done.</summary>
    public void Release()
    {
        if (_shapes is null)
        {
            return;
        }

        if (!IsMaking)
        {
            _shapes.Dispose();
        }

        SpriteCache.Forget(_sprite);
        _shapes = null;
    }

    private void Play(SKCanvas canvas)
    {
        canvas.Scale(1f / _pixels.Width, 1f / _pixels.Height);
        canvas.DrawPicture(_shapes);
    }
}
