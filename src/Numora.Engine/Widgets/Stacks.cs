namespace Numora.Engine;

/// <summary>
/// Lays its active children out along one axis and takes their size. A child's position is an offset from its slot,
/// and its anchor aligns it across the axis.
/// </summary>
public abstract class Stack(Vector2 direction, float spacing) : Node
{
    protected override void OnChildrenChanged()
    {
        var along = Vector2.Abs(direction);
        float length = -spacing;
        Vector2 largest = Vector2.Zero;
        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i] is { Active: true } child)
            {
                length += Vector2.Dot(child.Size, along) + spacing;
                largest = Vector2.Max(largest, child.Size);
            }
        }

        float offset = -length / 2;
        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i] is { Active: true } child)
            {
                float extent = Vector2.Dot(child.Size, along);
                child.Slot = direction * (offset + extent / 2);
                offset += extent + spacing;
            }
        }

        Size = along * Math.Max(length, 0) + (Vector2.One - along) * largest;
    }
}

/// <summary>Children from left to right.</summary>
public class Row(float spacing = 24) : Stack(Vector2.UnitX, spacing);

/// <summary>Children from top to bottom.</summary>
public class Column(float spacing = 24) : Stack(-Vector2.UnitY, spacing);

/// <summary>Empty room in a row or column.</summary>
public sealed class Gap : Node
{
    public Gap(float width, float height) => Size = new Vector2(width, height);
}
