namespace Numora.Engine;

/// <summary>
/// The running application as the game sees it. Nodes get the pause and quit notices through their own methods too.
/// </summary>
public sealed class Application
{
    private Action<bool>? _pauseChanged;
    private Action<bool>? _focusChanged;
    private Action? _lowMemory;
    private Action? _quitting;
    private List<Action>? _shown = [];
    private List<Action>? _startingUp = [];
    private bool _isPaused;
    private bool _isQuitRequested;
    private bool _isStartedUp;

    /// <summary>Raised, after the nodes were told, with true on going to the background and false on coming back.</summary>
    public static event Action<bool>? PauseChanged { add => Current._pauseChanged += value; remove => Current._pauseChanged -= value; }

    public static event Action<bool>? FocusChanged { add => Current._focusChanged += value; remove => Current._focusChanged -= value; }

    public static event Action? LowMemory { add => Current._lowMemory += value; remove => Current._lowMemory -= value; }

    public static event Action? Quitting { add => Current._quitting += value; remove => Current._quitting -= value; }

    public static bool IsPaused => Current._isPaused;

    public static bool IsQuitRequested => Current._isQuitRequested;

    /// <summary>
    /// Whether the first scene has brought the game to where it can be shown. A program may run the steps before it while its
    /// window opens, since they need none.
    /// </summary>
    public static bool IsStartedUp => Current._isStartedUp;

    private static Application Current => Singletons.GetOrCreate(static () => new Application());

    /// <summary>
    /// Runs <paramref name="action"/> when the first scene begins to start the game up, or at once when it has: what the
    /// start-up needs, and the first picture does not.
    /// </summary>
    public static void WhenStartingUp(Action action)
    {
        if (Current._startingUp is { } waiting)
        {
            waiting.Add(action);
        }
        else
        {
            action();
        }
    }

    /// <summary>Said by the first scene as it begins to start the game up.</summary>
    public static void NotifyStartingUp()
    {
        Application application = Current;
        if (application._startingUp is { } waiting)
        {
            application._startingUp = null;
            waiting.ForEach(Log.Guard);
        }
    }

    /// <summary>Said by the first scene once it has started the game up, whether or not that went well.</summary>
    public static void NotifyStartedUp() => Current._isStartedUp = true;

    /// <summary>Asks the host to end the run after this step.</summary>
    public static void Quit() => Current._isQuitRequested = true;

    /// <summary>
    /// Runs <paramref name="action"/> once the first frame is on the screen, or at once when it is. Work that the first
    /// picture does not need waits for it, so that the window shows sooner.
    /// </summary>
    public static void WhenShown(Action action)
    {
        if (Current._shown is { } waiting)
        {
            waiting.Add(action);
        }
        else
        {
            action();
        }
    }

    /// <summary>A delayed call that belongs to the process and so survives scene loads.</summary>
    public static DelayedCall Delay(float seconds, Action action) => Scenes.Persistent.Delay(seconds, action);

    /// <summary>A routine that belongs to the process and so survives scene loads.</summary>
    public static Routine StartRoutine(IEnumerable<Wait> steps) => Scenes.Persistent.StartRoutine(steps);

    internal static void NotifyShown()
    {
        Application application = Current;
        if (application._shown is { } waiting)
        {
            application._shown = null;
            waiting.ForEach(Log.Guard);
        }
    }

    internal static void NotifyPause(bool paused)
    {
        Current._isPaused = paused;
        Stage.Current.Notify(node => node.OnApplicationPause(paused));
        Log.Guard(paused, Current._pauseChanged);
    }

    /// <summary>For the window, and for whatever else takes the player's attention from the game and gives it back.</summary>
    public static void NotifyFocus(bool focused) => Log.Guard(focused, Current._focusChanged);

    internal static void NotifyLowMemory() => Log.Guard(Current._lowMemory);

    internal static void NotifyQuit()
    {
        Stage.Current.Notify(node => node.OnApplicationQuit());
        Log.Guard(Current._quitting);
    }
}
