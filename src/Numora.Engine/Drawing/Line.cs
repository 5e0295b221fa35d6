namespace Numora.Engine;

/// <summary>A straight line with round ends between two points of its own space, y up.</summary>
public sealed class Line : Graphic
{
    public Vector2 From { get; set => Restyle(ref field, value); }

    public Vector2 To { get; set => Restyle(ref field, value); }

    public float Thickness { get; set => Restyle(ref field, value); } = 1;

    protected override SKRect DrawBounds => new SKRect(From.X, -From.Y, To.X, -To.Y).Standardized.Grown(Thickness / 2);

    protected override void Draw(Painter painter) =>
        painter.Canvas.DrawLine(From.X, -From.Y, To.X, -To.Y, painter.Stroke(Color, Thickness));
}
