namespace Numora.Tools;

/// <summary>A player who never tires and never reads: legal chains, mixed with everything else that can happen to a game.</summary>
internal sealed partial class Soak(int seed, bool isKilling = false) : IDisposable
{
    private const int TrailLength = 30;
    private const int ProgressReports = 10;
    private const int Megabyte = 1 << 20;

    private readonly HeadlessGame _game = new(new HeadlessOptions { Seed = seed, Country = seed % 2 == 0 ? "Germany" : "Canada" });

    /// <summary>The player's own chance, apart from the game's.</summary>
    private readonly Random _random = new(seed);

    public int Moves { get; private set; }

    private bool IsKilling { get; } = isKilling;

    public int Steps { get; private set; }

    public int Restarts { get; private set; }

    public int HighestExp { get; private set; }

    public HashSet<ScreenType> ScreensSeen { get; } = [];

    /// <summary>The last steps, to tell what led up to a failure.</summary>
    public Queue<string> Trail { get; } = [];

    private static ScreensManager Screens => ScreensManager.instance;

    /// <summary>Plays until <paramref name="moves"/> chains have merged; throws at the first failure.</summary>
    public void Play(int moves, int? startExp)
    {
        WatchStore();
        Do("launch", () => Wait(1));
        if (OneIn(2))
        {
            // A first game is disturbed too seldom otherwise.
            Live(Explore);
        }

        (int Weight, Action Act)[] habits =
        [
            (900, () => MakeMove(ChooseChain)),
            (30, Wander),
            (15, UsePowerUp),
            (15, TapAnywhere),
            (10, Escape),
            (10, GoToBackground),
            (8, ChangeOutages),
            (12, VisitHome),
            (3, ChangeDay),
            (3, Restart),
            (2, Explore),
            (2, () => PlayCarelessly(Math.Min(moves - Moves, MostCarelessMoves))),
            (IsKilling ? 30 : 0, Kill),
            (IsKilling ? 6 : 0, SignOutAndBackIn),
            (IsKilling ? 2 : 0, DamagePreferences),
            (IsKilling ? 3 : 0, GoForTheDay),
        ];
        Action[] lots = [.. habits.SelectMany(habit => Enumerable.Repeat(habit.Act, habit.Weight))];
        for (int report = 1; report <= ProgressReports; report++)
        {
            while (Moves < (long)moves * report / ProgressReports)
            {
                if (startExp is { } exp && _game.Profile.exp < exp)
                {
                    Live(() =>
                    {
                        ReturnToPlay();
                        StartFrom(exp);
                    });
                }

                Live(Pick(lots));
            }

            // The memory differs from run to run, so it stays out of the lines that a second run of the seed repeats.
            Console.WriteLine($"{Moves} moves, {Steps} steps, highest block 2^{HighestExp}");
            Console.Error.WriteLine(
                $"heap {GC.GetTotalMemory(forceFullCollection: true) / Megabyte} MB, resident {Environment.WorkingSet / Megabyte} MB");
        }
    }

    public void Dispose() => _game.Dispose();

    /// <summary>One step: something the player does, and the checks after it.</summary>
    private void Do(string what, Action act)
    {
        if (_isKillDue)
        {
            throw new GameDied();
        }

        string screens = Singletons.Find<ScreensManager>() is { } stack ? string.Join(" > ", stack.OpenScreens) : "";
        Trail.Enqueue($"{++Steps} [{Scenes.ActiveName}: {screens}] {what}");
        if (Trail.Count > TrailLength)
        {
            Trail.Dequeue();
        }

        ArmAtPayment();
        KeepServerState();
        Payments? before = TakePayments();
        act();
        CheckPayments(before);
        CheckWeeksBest();
        Check();
    }

    /// <summary>Mostly long enough for a transition to end, but often right into the middle of it.</summary>
    private void Hesitate() => Wait(OneIn(3) ? _random.NextSingle() * 0.3f : 0.4f + _random.NextSingle());

    private void Wait(float seconds) => _game.Run(seconds);

    private bool OneIn(int count) => _random.Next(count) == 0;

    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];
}
