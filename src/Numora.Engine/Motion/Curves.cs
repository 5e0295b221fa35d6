namespace Numora.Engine;

public static class Curves
{
    private const int PointsPerCurve = 4;

    /// <summary>
    /// The point at <paramref name="t"/> (0 to 1) of cubic curves laid end to end, each given as start, two control points,
    /// end.
    /// </summary>
    public static Vector2 Bezier(ReadOnlySpan<Vector2> path, float t)
    {
        int curves = path.Length / PointsPerCurve;
        int curve = Math.Clamp((int)(t * curves), 0, curves - 1);
        ReadOnlySpan<Vector2> p = path.Slice(curve * PointsPerCurve, PointsPerCurve);
        float u = t * curves - curve;
        float v = 1 - u;
        return v * v * v * p[0] + 3 * v * v * u * p[1] + 3 * v * u * u * p[2] + u * u * u * p[3];
    }
}
