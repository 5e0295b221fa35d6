namespace Numora.Tools;

// Everything but chains: stray input, the life cycle, the calendar and failing services.
internal sealed partial class Soak
{
    private const int LongestWander = 25;
    private const int WandersPerExploration = 20;
    private const float MostLaunchSeconds = 5;
    private const int MostUnansweredBacks = 10;

    /// <summary>Screens that wait for an answer, which the back key does not give.</summary>
    private static readonly ScreenType[] ScreensDeafToBack = [ScreenType.GDPRScreen];

    private static readonly string[] Typings =
        ["Ada", "Grace", "", "   ", "İıŞ ไทย 😀", "<b>x</b> <size=900>", "'; DROP TABLE x;--", "../../a", "-1", new('W', 300)];

    private static readonly Action<bool>[] Outages =
    [
        fails => LocalServices.Network.IsOffline = fails,
        fails => LocalServices.Ads.Rewarded.FailsToLoad = fails,
        fails => LocalServices.Ads.Rewarded.StallsLoading = fails,
        fails => LocalServices.Ads.Rewarded.FailsToDisplay = fails,
        fails => LocalServices.Ads.Interstitial.FailsToLoad = fails,
        fails => LocalServices.Ads.Interstitial.FailsToDisplay = fails,
        fails => LocalServices.Ads.FailsToStart = fails,
        fails => LocalServices.Store.FailsToStart = fails,
        fails => LocalServices.Store.FailsWith = fails ? PurchaseFailureReason.PaymentDeclined : null,
        fails => LocalServices.Review.FailsRequest = fails,
        fails => LocalServices.Review.FailsLaunch = fails,
        fails => LocalServices.Facebook.Fails = fails,
        fails => LocalServices.Apple.Fails = fails,
        fails => LocalServices.Sharing.Fails = fails,
        fails => LocalServices.Links.Fails = fails,
        fails => LocalServices.Bucket.Fails = _ => fails,
        fails => LocalServices.Analytics.FailsToStart = fails,
        fails => LocalServices.Push.FailsToStart = fails,
    ];

    private readonly Dictionary<(ScreenType?, Vector2), int> _timesTapped = [];

    /// <summary>The top screen that has let the back key pass, how often, and since when.</summary>
    private (ScreenBase Screen, int Presses, DateTime Since)? _unanswered;

    private static (ScreenType?, Vector2) PlaceOf(Node node) => (Screens.Top?.Type, Vector2.Round(node.WorldPosition / Metrics.Target));

    private static T[] Reachable<T>() where T : Node => [.. HeadlessHost.Shown<T>().Where(HeadlessGame.CanReach)];

    private void Wander()
    {
        Action[] whims = [.. Enumerable.Repeat(TapControl, 14), TapAnywhere, Swipe, Escape, Idle, GoToBackground];
        for (int steps = _random.Next(LongestWander) + 1; steps > 0; steps--)
        {
            (OneIn(200) ? Restart : OneIn(100) ? ChangeDay : Pick(whims))();
        }
    }

    /// <summary>A long stay away from the board, for the flows that take many taps: a sign-in, a purchase, a new name.</summary>
    private void Explore()
    {
        for (int rounds = 0; rounds < WandersPerExploration; rounds++)
        {
            Wander();
        }
    }

    private void VisitHome()
    {
        GoHome();
        Wander();
    }

    /// <summary>From play, through the pause dialog, to the home screen.</summary>
    private void GoHome()
    {
        ReturnToPlay();
        TapButton(button => button.Descendants().OfType<Picture>().Any(picture => picture.Sprite == Icons.Pause));
        TapButton(button => button.Text == "Home");
    }

    private void TapButton(Predicate<KitButton> which)
    {
        if (Array.Find(Reachable<KitButton>(), which) is { } button)
        {
            Tap(button);
        }
    }

    private void TapControl()
    {
        Node[] controls = [.. Reachable<Button>(), .. Reachable<TextField>()];
        if (controls.Length == 0)
        {
            TapAnywhere();
            return;
        }

        // Curiosity for what was tried least leads into the deeper screens.
        _random.Shuffle(controls);
        Node control = OneIn(2) ? controls[0] : controls.MinBy(node => _timesTapped.GetValueOrDefault(PlaceOf(node)))!;
        _timesTapped[PlaceOf(control)] = _timesTapped.GetValueOrDefault(PlaceOf(control)) + 1;
        Tap(control);
        if (control is TextField)
        {
            string text = Pick(Typings);
            Do($"type \"{text}\"", () =>
            {
                _game.Type(text);
                _game.Press(Pick([Key.Enter, Key.Backspace, Key.SelectAll, Key.Home, Key.End]));
            });
        }
    }

    private void Tap(Node node)
    {
        bool isDouble = OneIn(8);
        string caption = string.Join(' ', node.Descendants().OfType<Label>().Select(label => label.Text));
        Vector2 point = node.WorldPosition;
        NoteTapFromHome(point);
        Do($"{(isDouble ? "double-tap" : "tap")} {node} \"{caption}\" at {point:F0}", () =>
        {
            _game.Click(point);
            if (isDouble)
            {
                _game.Click(point);
            }

            Hesitate();
        });
    }

    private void TapAnywhere() => DragThrough(AnyPoint());

    private void Swipe() => DragThrough(AnyPoint(), AnyPoint(), AnyPoint());

    private void DragThrough(params Vector2[] points) => Do($"touch from {points[0]:F0} to {points[^1]:F0}", () =>
    {
        _game.Drag(points);
        Hesitate();
    });

    private Vector2 AnyPoint() => new Vector2(_random.NextSingle() - 0.5f, _random.NextSingle() - 0.5f) * Screen.Size;

    private void Escape() => Do("Escape", () =>
    {
        ScreenBase? top = AnswerableTop();
        int stackCount = Screens.stackCount;
        _game.Press(Key.Escape);
        Hesitate();
        CheckAnswered(top, stackCount);
    });

    /// <summary>The top screen, when nothing keeps the back key from it.</summary>
    private static ScreenBase? AnswerableTop() =>
        Singletons.Find<ScreensManager>() is { isScreenLocked: false, IsBlocked: false, Top: { } top }
        && !Scenes.Persistent.OfType<SystemOverlay>().Any() && !ScreensDeafToBack.Contains(top.Type)
            ? top
            : null;

    /// <summary>
    /// A screen may let the back key pass while it finishes what it began, as diamonds that are landing; one that lets it
    /// pass again and again, for seconds, leaves the player no way out.
    /// </summary>
    private void CheckAnswered(ScreenBase? top, int stackCount)
    {
        if (top is null || Screens.Top != top || Screens.stackCount != stackCount)
        {
            _unanswered = null;
            return;
        }

        _unanswered = _unanswered is { Screen: var screen } unanswered && screen == top
            ? unanswered with { Presses = unanswered.Presses + 1 }
            : (top, 1, Clock.UtcNow);
        Require(
            _unanswered is not { Presses: >= MostUnansweredBacks } late || Clock.UtcNow - late.Since < TimeSpan.FromSeconds(LongestRest),
            $"{string.Join(" > ", Screens.OpenScreens)}: {top.Type} does not answer its back key");
    }

    /// <summary>Long enough to see a video to its end.</summary>
    private void Idle() => Do("idle", () => Wait(6));

    private void GoToBackground()
    {
        TimeSpan away = AnyAbsence();
        Do($"background for {away}", () => _game.Background(away));
    }

    private void ChangeDay() => Do("a day passes", () => _game.Skip(TimeSpan.FromDays(1)));

    private TimeSpan AnyAbsence() => TimeSpan.FromSeconds(Pick([1, 20, 20, 300, 300, 7_200, 86_400, 200_000]));

    /// <summary>The first steps of a run: the splash opens the data a step after it first shows.</summary>
    private void Launch()
    {
        _reachableSince = null;
        Do("launch", () => _game.RunUntil(() => Globals.HasProfile, MostLaunchSeconds));
    }

    private void ChangeOutages()
    {
        bool isAllWell = OneIn(2);
        bool[] failing = Array.ConvertAll(Outages, _ => !isAllWell && OneIn(4));
        _isServerDown = IsKilling && !isAllWell && OneIn(4);
        ServerOutages += _isServerDown ? 1 : 0;
        string server = _isServerDown ? ", the server down" : "";
        Do("outages " + string.Concat(failing.Select(fails => fails ? 'x' : '.')) + server, () =>
        {
            foreach ((Action<bool> outage, bool fails) in Outages.Zip(failing))
            {
                outage(fails);
            }
        });
    }

    private void Restart()
    {
        if (Screens.IsBlocked)
        {
            Reinstall();
            return;
        }

        Belongings before = TakeStock();
        Relaunch("restart", meanwhile: null);
        CheckRestored(before);
    }

    /// <summary>A player who had their data deleted is locked out for good, and can only begin anew.</summary>
    private void Reinstall()
    {
        _best = default;
        Relaunch("reinstall", () => Directory.Delete(_game.Folder, recursive: true));
    }

    private void Relaunch(string what, Action? meanwhile)
    {
        Disarm();
        Restarts++;
        TimeSpan away = AnyAbsence();
        Do($"{what} after {away}", () =>
        {
            _game.Relaunch(away, meanwhile);
            WatchStore();
        });
        Chance.Seed(_random.Next());
        ChangeOutages();
        Launch();
    }
}
