namespace Numora;

/// <summary>Where the canvas lies in a window: as large as fits, and centred.</summary>
internal readonly record struct Letterbox(Vector2 CanvasSize, Vector2 WindowSize)
{
    public SKRectI Viewport => SKRectI.Round(SKRect.Create(Corner.X, Corner.Y, CanvasSize.X * Scale, CanvasSize.Y * Scale));

    public float Scale => Math.Min(WindowSize.X / CanvasSize.X, WindowSize.Y / CanvasSize.Y);

    private Vector2 Corner => (WindowSize - CanvasSize * Scale) / 2;

    public Vector2 ToCanvas(Vector2 inWindow) => (inWindow - WindowSize / 2) / new Vector2(Scale, -Scale);

    public Vector2 ToWindow(Vector2 onCanvas) => onCanvas * new Vector2(Scale, -Scale) + WindowSize / 2;
}
