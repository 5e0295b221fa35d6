namespace Numora.Engine;

/// <summary>The root of the tree, and the list of enabled nodes that each step runs through.</summary>
internal sealed class Stage(Vector2 size)
{
    private readonly List<Node> _enabled = [];

    public static Stage Current => Singletons.GetOrCreate(static () => new Stage(Screen.StandardSize));

    public Node Root { get; } = Node.CreateRoot(size);

    /// <summary>Lies in front of the scene and outlives it.</summary>
    public Node Persistent => field ??= Root.Add(new Node { Name = "Persistent", Size = Root.Size });

    public void Enlist(Node node)
    {
        if (!node.IsListed)
        {
            node.IsListed = true;
            _enabled.Add(node);
        }
    }

    public void StartNewNodes() => Notify(static node => node.StartOnce());

    public void Update()
    {
        Notify(static node =>
        {
            node.StartOnce();
            node.OnUpdate();
        });
    }

    public void LateUpdate()
    {
        Notify(static node =>
        {
            node.StartOnce();
            node.OnLateUpdate();
        });
        _enabled.RemoveAll(static node => !(node.IsListed = node.IsEnabled));
    }

    /// <summary>Calls every enabled node, those enabled meanwhile included.</summary>
    public void Notify(Action<Node> notice)
    {
        for (int i = 0; i < _enabled.Count; i++)
        {
            if (_enabled[i].IsEnabled)
            {
                Log.Guard(_enabled[i], notice);
            }
        }
    }
}
