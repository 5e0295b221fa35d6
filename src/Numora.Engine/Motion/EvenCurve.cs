namespace Numora.Engine;

/// <summary>A <see cref="Curves.Bezier"/> path that is followed at even speed.</summary>
public sealed class EvenCurve
{
    private const int Pieces = 32;

    private readonly Vector2[] _path;
    private readonly float[] _lengthUpTo = new float[Pieces + 1];

    public EvenCurve(Vector2[] path)
    {
        _path = path;
        for (int i = 1; i <= Pieces; i++)
        {
            _lengthUpTo[i] = _lengthUpTo[i - 1] + Vector2.Distance(AfterPieces(i - 1), AfterPieces(i));
        }
    }

    /// <summary>The point that lies <paramref name="share"/> (0 to 1) of the length from the start.</summary>
    public Vector2 At(float share)
    {
        float length = Math.Clamp(share, 0, 1) * _lengthUpTo[Pieces];
        int found = Array.BinarySearch(_lengthUpTo, length);
        if (found >= 0)
        {
            return AfterPieces(found);
        }

        int piece = ~found - 1;
        return AfterPieces(piece + (length - _lengthUpTo[piece]) / (_lengthUpTo[piece + 1] - _lengthUpTo[piece]));
    }

    private Vector2 AfterPieces(float pieces) => Curves.Bezier(_path, pieces / Pieces);
}
