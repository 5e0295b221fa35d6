namespace Numora.Engine;

/// <summary>Runs a game without a window, on a clock that moves with its steps, played by a script.</summary>
public class HeadlessHost : GameHost
{
    private static readonly TimeSpan StepTime = TimeSpan.FromSeconds(1.0 / Clock.StepsPerSecond);
    private static readonly TimeSpan LongestReply = TimeSpan.FromSeconds(30);

    public HeadlessHost(HostOptions options, ManualClock time) : base(options with { Time = time })
    {
        Time = time;
        Log.ErrorLogged += Errors.Add;
    }

    public ManualClock Time { get; }

    /// <summary>Every error logged so far.</summary>
    public List<LoggedError> Errors { get; } = [];

    /// <summary>After each step, for a script that watches what every frame shows.</summary>
    public event Action? Stepped;

    /// <summary>Whether each step first waits for outstanding replies, which makes a run repeat exactly.</summary>
    public bool WaitsForReplies { get; set; } = true;

    public override void Step()
    {
        if (WaitsForReplies)
        {
            MainThread.WaitForWork(LongestReply);
        }

        Time.Advance(StepTime);
        base.Step();

        // The preferences that the step handed to their writer are on the disk before the script goes on.
        if (WaitsForReplies)
        {
            Singletons.Find<PreferenceFile>()?.WaitForWriter();
        }

        ReportShown();
        Stepped?.Invoke();
    }

    /// <summary>
    /// Moves the time of day on between two steps. What is still on its way is first let finish, as a step would wait for
    /// it, so that the server never answers a request made before the move at the time after it.
    /// </summary>
    protected void MoveClock(TimeSpan time)
    {
        if (WaitsForReplies)
        {
            MainThread.WaitForWork(LongestReply);
        }

        Time.Advance(time);
    }

    public void Run(float seconds)
    {
        for (int steps = (int)MathF.Round(seconds * Clock.StepsPerSecond); steps > 0; steps--)
        {
            Step();
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds, and tells whether it did in time.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (float steps = seconds * Clock.StepsPerSecond; steps > 0 && !condition(); steps--)
        {
            Step();
        }

        return condition();
    }

    public void Click(Vector2 point) => Drag(point);

    /// <summary>Presses at the first point, moves through the others a step apart, and releases at the last.</summary>
    public void Drag(params ReadOnlySpan<Vector2> points)
    {
        Hold(points);
        Input.ReleasePointer(points[^1]);
        Step();
    }

    /// <summary>Like <see cref="Drag"/>, without the release.</summary>
    public void Hold(params ReadOnlySpan<Vector2> points)
    {
        Input.PressPointer(points[0]);
        foreach (Vector2 point in points)
        {
            Input.MovePointer(point);
            Step();
        }
    }

    public void Press(Key key, bool shift = false)
    {
        Input.PressKey(key, shift);
        Step();
    }

    public void Type(string text)
    {
        Input.TypeText(text);
        Step();
    }

    /// <summary>The nodes of a kind that are switched on, not transparent and on the canvas, from back to front.</summary>
    public static IEnumerable<T> Shown<T>() where T : Node => ShownWithin(Stage.Current.Root).OfType<T>().Where(node =>
        Vector2.Abs(node.WorldPosition) is var place && place.X <= Screen.Width / 2 && place.Y <= Screen.Height / 2);

    public static void SavePicture(string path)
    {
        using SKImage image = Capture.OfScreen();
        SafeFile.Write(path, image.ToPng());
    }

    private static IEnumerable<Node> ShownWithin(Node parent) => parent.Children
        .Where(child => child is { Active: true, Alpha: > 0, Scale: not 0 })
        .SelectMany(child => ShownWithin(child).Prepend(child));
}
