namespace Numora.Engine;

/// <summary>The nine places in a rectangle, numbered row by row.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>Places in a rectangle, as fractions of its size from its centre.</summary>
public static class Anchors
{
    public static readonly Vector2 TopLeft = new(-0.5f, 0.5f);
    public static readonly Vector2 Top = new(0, 0.5f);
    public static readonly Vector2 TopRight = new(0.5f, 0.5f);
    public static readonly Vector2 Left = new(-0.5f, 0);
    public static readonly Vector2 Right = new(0.5f, 0);
    public static readonly Vector2 BottomLeft = new(-0.5f, -0.5f);
    public static readonly Vector2 Bottom = new(0, -0.5f);
    public static readonly Vector2 BottomRight = new(0.5f, -0.5f);

    public static Vector2 Of(TextAnchor anchor) => new(((int)anchor % 3 - 1) / 2f, (1 - (int)anchor / 3) / 2f);
}
