namespace Numora.Engine;

/// <summary>The canvas: origin at the centre, y up. Its size is fixed for a run; the window scales it.</summary>
public static class Screen
{
    /// <summary>Canvas units in one world unit.</summary>
    public const float WorldUnit = 100;

    public static readonly Vector2 StandardSize = new(1080, 1920);

    public static Vector2 Size => Stage.Current.Root.Size;

    public static float Width => Size.X;

    public static float Height => Size.Y;

    public static float Top => Height / 2;

    public static float Bottom => -Height / 2;

    /// <summary>Height divided by width.</summary>
    public static float AspectRatio => Height / Width;
}
