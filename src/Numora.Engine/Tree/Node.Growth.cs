namespace Numora.Engine;

public partial class Node
{
    /// <summary>The picture that the node and all it holds are drawn from while it grows or shrinks, once a worker has made it.</summary>
    private GrowthPicture? _growth;

    /// <summary>
    /// Has the node, with all it holds as they stand now, made into one picture on a worker, at the size at which it stands
    /// once its <see cref="WorldScale"/> is <paramref name="restingWorldScale"/>. While it grows or shrinks towards that size, it
    /// is drawn from that picture in one pass over its pixels instead of part by part; at rest, and until the picture is
    /// made, it is drawn as ever. Anything within it that changes meanwhile, apart from its own place and scale, drops the
    /// picture: a card whose content moves as it grows is drawn part by part throughout.
    /// </summary>
    /// <remarks>
    /// Its shapes are noted on the game's thread before the next frame is drawn, once the step's layout has settled; the
    /// worker turns them into pixels.
    /// </remarks>
    public void RenderGrowthAhead(float restingWorldScale)
    {
        DropGrowth();
        GrowthPicture.Ask(this, restingWorldScale);
    }

    /// <summary>Makes now what <see cref="RenderGrowthAhead"/> keeps for the node, so that an opening in play makes less.</summary>
    public void PrepareGrowthPicture() => _growth ??= new GrowthPicture();

    /// <summary>Notes the node's shapes as they stand now, for <see cref="RenderGrowthAhead"/>.</summary>
    internal void RecordGrowth(float restingWorldScale, float pixelsPerUnit)
    {
        DropGrowth();
        float pixelScale = restingWorldScale * pixelsPerUnit;
        if (pixelScale > 0 && Active)
        {
            // One that the worker is still making for an earlier opening is left to it.
            _growth = _growth is { IsMaking: false } kept ? kept : new GrowthPicture();
            _growth.Record(this, restingWorldScale, pixelScale);
        }
    }

    /// <summary>Whether the node is drawn from its picture at the next frame that draws it, if the worker has made it by then.</summary>
    internal bool HasGrowthPicture => _growth is { IsShown: true };

    /// <summary>Lets the picture go; the node is drawn part by part from now on.</summary>
    private void DropGrowth() => _growth?.Release();

    /// <summary>
    /// Draws the node and all it holds from its picture, when it has one made and stands upright and opaque at another size
    /// than the picture's. At that size the picture has served its turn, and is dropped.
    /// </summary>
    private bool TryDrawGrown(Painter painter)
    {
        if (_growth is not { IsShown: true } growth)
        {
            return false;
        }

        if (growth.IsAtRest(_drawMatrix.ScaleX, _drawMatrix.ScaleY))
        {
            DropGrowth();
            return false;
        }

        return _drawMatrix is { SkewX: 0, SkewY: 0 } && _drawAlpha >= 1 && growth.TryDraw(painter, _drawMatrix);
    }

    /// <summary>Something within the node changed of itself: the picture no longer shows it.</summary>
    private void StaleGrowth()
    {
        DropGrowth();
        GrowthPicture.Forgo(this);
    }

    /// <summary>Asks for the node to be drawn again as it stands, sharper than it was: nothing about it changed.</summary>
    internal void Resharpen() => Mark(Changes.Look, isOwnChange: false);
}
