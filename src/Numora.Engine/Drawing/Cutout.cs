namespace Numora.Engine;

/// <summary>A veil with a hole in it. It stops the pointer everywhere, or everywhere but in the hole.</summary>
public sealed class Cutout : Graphic
{
    private SKRect _holeRect;

    public Cutout()
    {
        TakesPointer = true;
        Add(Hole);
    }

    /// <summary>Move, size, scale or tween this node; switch it off for a veil without a hole.</summary>
    public Node Hole { get; } = new();

    public float HoleRadius { get; set => Restyle(ref field, value); }

    public bool LetsPointerThrough { get; set; } = true;

    private SKRect HoleRect
    {
        get
        {
            Vector2 size = Hole.Active ? Hole.Size * Hole.Scale2D : Vector2.Zero;
            return SKRect.Create(Hole.X - size.X / 2, -Hole.Y - size.Y / 2, size.X, size.Y);
        }
    }

    /// <summary>Its update only follows the hole's rectangle.</summary>
    protected internal override int IdleSteps => Forever;

    protected internal override void OnLateUpdate() => Restyle(ref _holeRect, HoleRect);

    protected override bool Contains(Vector2 local) =>
        base.Contains(local) && !(LetsPointerThrough && HoleRect.Contains(local.X, -local.Y));

    protected override void Draw(Painter painter)
    {
        painter.Canvas.Save();
        painter.Canvas.ClipRect(Rect);
        if (_holeRect.HasArea())
        {
            painter.FillAround(SKRect.Union(Rect, _holeRect).Grown(1), _holeRect, HoleRadius * Hole.Scale, Color);
        }
        else
        {
            painter.Canvas.DrawRect(Rect, painter.Fill(Color));
        }

        painter.Canvas.Restore();
    }
}
