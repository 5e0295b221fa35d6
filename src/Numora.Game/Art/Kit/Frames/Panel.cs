namespace Numora.Game.Art;

/// <summary>The dark rounded ground of rows, pills and plain buttons.</summary>
public class Panel : Box
{
    public Panel(float width, float height)
    {
        Size = new Vector2(width, height);
        (Color, EdgeColor, EdgeWidth, Radius) = (Palette.Panel, Palette.Edge, Metrics.EdgeWidth, Metrics.PanelRadius);
    }
}
