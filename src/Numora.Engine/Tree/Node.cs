namespace Numora.Engine;

/// <summary>
/// A rectangle in the scene tree, which scales and turns about its centre. Positions are in canvas units, y up.
/// A plain node draws nothing and groups its children.
/// </summary>
public partial class Node : IPerishable
{
    public string Name { get; set; } = "";

    /// <summary>
    /// The offset from the node's place in its parent: the parent's centre, its <see cref="Anchor"/> or its slot in a row.
    /// </summary>
    public Vector2 Position { get; set => Move(ref field, value); }

    /// <summary>Which point of the node lies on the same point of its parent; see <see cref="Anchors"/>.</summary>
    public Vector2 Anchor { get; set => Move(ref field, value); }

    /// <summary>The scale along each axis.</summary>
    public Vector2 Scale2D { get; set => Move(ref field, value); } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set => Move(ref field, value); }

    /// <summary>The opacity of the node and all beneath it.</summary>
    public float Alpha { get; set => Move(ref field, value); } = 1;

    public Vector2 Size
    {
        get;
        set
        {
            if (Move(ref field, value))
            {
                OnResized();
                Parent?.OnChildrenChanged();
            }
        }
    }

    public float X { get => Position.X; set => Position = Position with { X = value }; }

    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    public float Width { get => Size.X; set => Size = Size with { X = value }; }

    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    public float Scale { get => Scale2D.X; set => Scale2D = new Vector2(value); }

    /// <summary>The node's centre on the canvas, in canvas units.</summary>
    public Vector2 WorldPosition
    {
        get => LocalToWorld.Translation;
        set => Position = (Parent?.ToLocal(value) ?? value) - Origin;
    }

    /// <summary>The node's scale together with that of all its ancestors.</summary>
    public float WorldScale => Scale * (Parent?.WorldScale ?? 1);

    /// <summary>The place that a row, column or grid gives the node.</summary>
    internal Vector2 Slot { get; set => Move(ref field, value); }

    internal Matrix3x2 LocalToParent
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale2D);
            if (Rotation != 0)
            {
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            }

            matrix.Translation = Origin + Position;
            return matrix;
        }
    }

    private Matrix3x2 LocalToWorld => Parent is null ? LocalToParent : LocalToParent * Parent.LocalToWorld;

    private Vector2 Origin => Parent is null ? Slot : Slot + Anchor * (Parent.Size - Size);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>A canvas point relative to this node's centre. A node scaled to nothing maps everything to its centre.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out Matrix3x2 inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;

    protected virtual void OnResized()
    {
    }

    private bool Move<T>(ref T storage, T value) where T : IEquatable<T>
    {
        if (storage.Equals(value))
        {
            return false;
        }

        storage = value;
        Mark(Changes.Placement);
        return true;
    }
}
