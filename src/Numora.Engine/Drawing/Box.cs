namespace Numora.Engine;

/// <summary>A filled rectangle with optional round corners and edge. A radius of half its side makes a circle.</summary>
public class Box : Graphic
{
    /// <summary>How far a round corner reaches into the box along its diagonal, as a share of the radius.</summary>
    private const float CornerReach = 0.3f;

    public float Radius { get; set => Restyle(ref field, value); }

    public SKColor EdgeColor { get; set => Restyle(ref field, value); }

    /// <summary>The edge lies inside the rectangle.</summary>
    public float EdgeWidth { get; set => Restyle(ref field, value); }

    protected override SKRect DrawBounds => HasEdge ? Rect : base.DrawBounds;

    protected override SKRect OpaqueBounds => Color.Alpha == 255 ? Rect.Grown(-Radius * CornerReach) : SKRect.Empty;

    /// <summary>Whether the box draws one plain rectangle of its colour and nothing else.</summary>
    internal bool IsPlainFill => Radius <= 0 && !HasEdge;

    private bool HasEdge => EdgeWidth > 0 && EdgeColor.Alpha > 0;

    protected override void Draw(Painter painter)
    {
        float radius = Math.Min(Radius, Math.Min(Width, Height) / 2);
        if (Color.Alpha > 0 && radius <= 0)
        {
            painter.FillRect(Rect, Color);
        }
        else if (Color.Alpha > 0)
        {
            painter.Canvas.DrawRoundRect(Rect, radius, radius, painter.Fill(Color));
        }

        if (HasEdge)
        {
            float inner = Math.Max(radius - EdgeWidth / 2, 0);
            painter.Canvas.DrawRoundRect(Rect.Grown(-EdgeWidth / 2), inner, inner, painter.Stroke(EdgeColor, EdgeWidth));
        }
    }
}
