namespace Numora.Engine;

/// <summary>The scenes of the game, of which one at a time is on the stage.</summary>
public sealed class Scenes
{
    private readonly Dictionary<string, Func<Node>> _builders = [];
    private Action<string>? _loaded;
    private string? _requested;
    private (string Name, Node Scene)? _prepared;
    private string _activeName = "";
    private Node? _active;

    /// <summary>Raised with the scene's name once its nodes are enabled, before they are started.</summary>
    public static event Action<string>? Loaded
    {
        add => Current._loaded += value;
        remove => Current._loaded -= value;
    }

    public static string ActiveName => Current._activeName;

    public static Node? Active => Current._active;

    /// <summary>The parent for nodes that outlive a scene. It is drawn in front of the scene.</summary>
    public static Node Persistent => Stage.Current.Persistent;

    private static Scenes Current => Singletons.GetOrCreate(static () => new Scenes());

    public static void Register(string name, Func<Node> build) => Current._builders[name] = build;

    public static bool Exists(string name) => Current._builders.ContainsKey(name);

    /// <summary>Replaces the active scene at the start of the next step.</summary>
    public static void Load(string name) =>
        Current._requested = Exists(name) ? name : throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));

    public static void Reload() => Load(ActiveName);

    /// <summary>
    /// Builds a scene ahead, off the stage, for the next <see cref="Load"/> of it to put on at once, and has it drawn once
    /// off the screen so that its first frame costs no more than any other.
    /// </summary>
    public static void Prepare(string name)
    {
        Scenes scenes = Current;
        if (scenes._prepared?.Name != name)
        {
            scenes._prepared?.Scene.Destroy();
            Node scene = scenes._builders[name]();
            scene.Size = Screen.Size;
            scenes._prepared = (name, scene);
            Renderer.Current.Rehearse(scene);
        }
    }

    /// <summary>Whether a scene waits to replace the active one at the start of the next step.</summary>
    public static bool IsSwitchRequested => Current._requested is not null;

    internal static void SwitchIfRequested()
    {
        Scenes scenes = Current;
        if (scenes._requested is not { } name)
        {
            return;
        }

        scenes._requested = null;
        scenes._active?.Destroy();
        scenes._activeName = name;
        (string Name, Node Scene)? prepared = scenes._prepared;
        scenes._prepared = null;
        if (prepared is { } other && other.Name != name)
        {
            other.Scene.Destroy();
        }

        Node scene = scenes._active = prepared?.Name == name ? prepared.Value.Scene : scenes._builders[name]();
        scene.Size = Screen.Size;
        Stage.Current.Root.Add(scene);
        Persistent.BringToFront();
        Log.Guard(name, scenes._loaded);
    }
}
