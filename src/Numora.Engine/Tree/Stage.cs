namespace Numora.Engine;

/// <summary>The root of the tree, and the list of enabled nodes that each step runs through.</summary>
internal sealed class Stage(Vector2 size)
{
    /// <summary>
    /// Room made at start for the nodes that run, so that enabling more of them later needs no more: a board's long list of
    /// rows, each of a few dozen nodes, took the list past a thousand in the frame that showed a batch of them.
    /// </summary>
    private const int Room = 4096;

    private readonly List<Node> _enabled = new(Room);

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

    /// <summary>
    /// The steps, up to <paramref name="most"/>, that surely pass without any node's own updates changing anything; see
    /// <see cref="Node.IdleSteps"/>.
    /// </summary>
    public int IdleSteps(int most)
    {
        int idle = most;
        for (int i = 0; i < _enabled.Count && idle > 0; i++)
        {
            if (_enabled[i].IsEnabled)
            {
                idle = _enabled[i].IsStarted ? Math.Min(idle, _enabled[i].IdleSteps) : 0;
            }
        }

        return idle;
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
