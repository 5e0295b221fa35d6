namespace Numora.Engine;

/// <summary>Lays its active children out in rows of equal cells, from the top left, and takes their size.</summary>
public class Grid(int columns, Vector2 cell, float spacing = 24) : Node
{
    protected override void OnChildrenChanged()
    {
        int rows = (Children.Count(child => child.Active) + columns - 1) / columns;
        Vector2 pitch = cell + new Vector2(spacing);
        Size = Vector2.Max(new Vector2(columns, rows) * pitch - new Vector2(spacing), Vector2.Zero);
        foreach ((int index, Node child) in Children.Where(child => child.Active).Index())
        {
            child.Slot = new Vector2(index % columns - (columns - 1) / 2f, (rows - 1) / 2f - index / columns) * pitch;
        }
    }
}
