namespace Numora.Game.Screens;

/// <summary>The stack of open screens of one scene. A scene adds it as its last child, so screens lie in front.</summary>
public sealed partial class ScreensManager : Node
{
    private const float AnimationOffDelay = 0.3f;
    private const float DestroyDelay = 0.3f;

    /// <summary>More screens than are ever open at once: opening one then allocates nothing for the stack.</summary>
    private const int MostOpen = 8;

    private readonly List<ScreenBase> screenStack = new(MostOpen);
    private readonly Dictionary<ScreenType, ScreenBase> gameObjectDict = [];
    private readonly Action _updateScreensPosition;

    /// <summary>A scene built ahead takes over the screens only once it is on the stage.</summary>
    public ScreensManager()
    {
        _updateScreensPosition = updateScreensPosition;
        Size = Screen.Size;
        if (Singletons.Find<ScreensManager>() is not { IsEnabled: true })
        {
            Singletons.Set(this);
        }
    }

    public static ScreensManager instance => Singletons.Get<ScreensManager>();

    /// <summary>While set, pushes, pops and the back key do nothing.</summary>
    public bool isScreenLocked { get; set; }

    public int stackCount => screenStack.Count;

    /// <summary>The open screens, from the bottom up.</summary>
    public IReadOnlyList<ScreenBase> OpenScreens => screenStack;

    public ScreenBase? Top => screenStack.Count > 0 ? screenStack[^1] : null;

    public bool IsOpen(ScreenType screen) => screenStack.Exists(open => open.Type == screen);

    /// <summary>
    /// A type that is already on the stack comes as a copy of its own, so that each entry keeps its own payload and state,
    /// and each can be seen and closed.
    /// </summary>
    public void pushScreen(ScreenType screen, object data)
    {
        if (isScreenLocked || IsDestroyed)
        {
            return;
        }

        ScreenBase? live = gameObjectDict.GetValueOrDefault(screen) ?? Create(screen);
        if (live is { IsOpen: true })
        {
            live = Add(Make(live.Template));
        }

        if (live is not null)
        {
            push(live);
            live.Init(data);
        }
    }

    /// <summary>
    /// Makes the kept screen of a type ahead, out of sight, for a screen that play opens at a moment it does not choose, as
    /// a dialog after a merge: its push then only shows it.
    /// </summary>
    public void Prepare(ScreenType screen)
    {
        if (!gameObjectDict.ContainsKey(screen) && Create(screen) is { } made)
        {
            made.Active = false;
        }
    }

    /// <summary>Closes the frontmost screen of that type.</summary>
    public void popScreen(ScreenType screen)
    {
        if ((screenStack.FindLast(open => open.Type == screen) ?? gameObjectDict.GetValueOrDefault(screen)) is { } live)
        {
            popScreen(live);
        }
    }

    /// <summary>Closes this one screen, wherever it lies on the stack.</summary>
    internal void popScreen(ScreenBase screen)
    {
        if (!isScreenLocked)
        {
            pop(screen);
        }
    }

    /// <summary>Its update only takes the back key, which comes as input.</summary>
    protected override int IdleSteps => Forever;

    protected override void OnLateUpdate()
    {
        if (Top is { } top && !isScreenLocked && !IsBlocked && Input.TakeBackKey())
        {
            top.OnBtnBack();
        }
    }

    private static void MoveAway(ScreenBase screen)
    {
        screen.IgnoresPointer = true;
        if (screen.Template.animationOff || screen.Template.isSmallScreen)
        {
            TransitionManager.setOffScreenPos(screen.Body);
            screen.Active = false;
        }
        else
        {
            SlideOut(screen);
        }
    }

    // Apart from MoveAway, whose argument the callback would otherwise box at every call: a dialog that closes itself does
    // so in a frame that must not allocate.
    private static void SlideOut(ScreenBase screen) => TransitionManager.popOut(screen.Body).Then(() => screen.Active = false);

    private ScreenBase? Create(ScreenType screen)
    {
        if (ScreenTemplates.RowOf(screen) is not { } row)
        {
            Log.Error("No Prefab set for screen: " + screen);
            return null;
        }

        return gameObjectDict[screen] = Add(Make(row));
    }

    private static ScreenBase Make(PrefabClass row)
    {
        ScreenBase live = row.obj();
        live.Construct(row);
        return live;
    }

    /// <summary>
    /// A screen that is live but not on the stack still goes through its exit. Only the kept screen of each type outlives
    /// its pop, unless its template says otherwise; a copy never does.
    /// </summary>
    private void pop(ScreenBase screen)
    {
        bool isKept = gameObjectDict.GetValueOrDefault(screen.Type) == screen;
        if (!screenStack.Remove(screen) && !isKept)
        {
            return;
        }

        screen.IsOpen = false;
        updateScreensPosition();
        MoveAway(screen);
        screen.CleanUp();
        if (!isKept || screen.Template.destroyIt)
        {
            if (isKept)
            {
                gameObjectDict.Remove(screen.Type);
            }

            this.Delay(DestroyDelay, screen.Destroy);
        }
    }

    private void push(ScreenBase screen)
    {
        screen.FadeVeilIn(sceneIsDim: Top is { Template.isSmallScreen: true });
        screenStack.Add(screen);
        screen.BringToFront();
        blockingObj?.BringToFront();
        (screen.X, screen.IsOpen, screen.IgnoresPointer, screen.Active) = (0, true, false, true);
        if (screen.Template.animationOff)
        {
            TransitionManager.setOffScreenPos(screen.Body);
            this.Delay(AnimationOffDelay, _updateScreensPosition);
        }
        else if (screen.Template.isSmallScreen)
        {
            TransitionManager.pushInDialog(screen.Body, _updateScreensPosition);
        }
        else
        {
            TransitionManager.pushIn(screen.Body, _updateScreensPosition);
        }
    }

    /// <summary>
    /// Under a run of dialogs everything stays on view down to the first full screen; what lies below that is parked. The
    /// banner stays away while any screen on view keeps it away, as the shop does under the wait for a purchase.
    /// </summary>
    private void updateScreensPosition()
    {
        try
        {
            bool isOnView = true;
            bool isBannerOff = false;
            // From the top down, by index: it runs as each screen's intro ends, in a frame that must not allocate.
            for (int i = screenStack.Count - 1; i >= 0; i--)
            {
                ScreenBase screen = screenStack[i];
                screen.X = isOnView ? 0 : TransitionManager.offScreenXPos;
                screen.Body.X = screen.Template.animationOff ? 0 : screen.Body.X;
                isBannerOff |= isOnView && screen.Template.isBannerAdOff;
                isOnView &= screen.Template.isSmallScreen;
            }

            updateAds(show: !isBannerOff);
        }
        catch (Exception exception)
        {
            Log.Error("ScreenManager-updateScreensPosition: " + exception.Message, exception);
            Scenes.Reload();
        }
    }
}
