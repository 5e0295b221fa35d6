namespace Numora.Engine;

/// <summary>A node that draws something in a colour.</summary>
public abstract class Graphic : Node
{
    public SKColor Color { get; set => Restyle(ref field, value); } = SKColors.White;

    protected override SKRect DrawBounds => Color.Alpha == 0 ? SKRect.Empty : Rect;
}
