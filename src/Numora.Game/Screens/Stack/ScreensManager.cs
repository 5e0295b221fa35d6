namespace Numora.Game.Screens;

/// <summary>The stack of open screens of one scene. A scene adds it as its last child, so screens lie in front.</summary>
public sealed partial class ScreensManager : Node
{
    private const float AnimationOffDelay = 0.3f;
    private const float DestroyDelay = 0.3f;

    private readonly List<ScreenBase> screenStack = [];
    private readonly Dictionary<ScreenType, ScreenBase> gameObjectDict = [];

    /// <summary>A scene built ahead takes over the screens only once it is on the stage.</summary>
    public ScreensManager()
    {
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

    public bool IsOpen(ScreenType screen) => gameObjectDict.GetValueOrDefault(screen)?.IsOpen ?? false;

    public void pushScreen(ScreenType screen, object data)
    {
        if (isScreenLocked || IsDestroyed)
        {
            return;
        }

        if ((gameObjectDict.GetValueOrDefault(screen) ?? Create(screen)) is { } live)
        {
            push(live);
            live.Init(data);
        }
    }

    public void popScreen(ScreenType screen)
    {
        if (isScreenLocked || !gameObjectDict.TryGetValue(screen, out ScreenBase? live))
        {
            return;
        }

        int entry = screenStack.LastIndexOf(live);
        if (entry >= 0)
        {
            screenStack.RemoveAt(entry);
        }

        live.IsOpen = screenStack.Contains(live);
        updateScreensPosition();
        if (live.IsOpen)
        {
            // It was pushed again, perhaps by its own pop callback: that use keeps its place and its payload.
            screenStack.ForEach(open => open.BringToFront());
            return;
        }

        MoveAway(live);
        live.CleanUp();
        if (live.Template.destroyIt && !live.IsOpen)
        {
            gameObjectDict.Remove(screen);
            this.Delay(DestroyDelay, live.Destroy);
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
            TransitionManager.popOut(screen.Body).Then(() => screen.Active = false);
        }
    }

    private ScreenBase? Create(ScreenType screen)
    {
        if (ScreenTemplates.RowOf(screen) is not { } row)
        {
            Log.Error("No Prefab set for screen: " + screen);
            return null;
        }

        ScreenBase live = row.obj();
        live.Construct(row);
        return gameObjectDict[screen] = Add(live);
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
            this.Delay(AnimationOffDelay, updateScreensPosition);
        }
        else if (screen.Template.isSmallScreen)
        {
            TransitionManager.pushInDialog(screen.Body, updateScreensPosition);
        }
        else
        {
            TransitionManager.pushIn(screen.Body, updateScreensPosition);
        }
    }

    /// <summary>
    /// Under a run of dialogs everything stays on view down to the first full screen; what lies below that is parked.
    /// </summary>
    private void updateScreensPosition()
    {
        try
        {
            updateAds(show: Top is not { Template.isBannerAdOff: true });
            bool isOnView = true;
            foreach (ScreenBase screen in Enumerable.Reverse(screenStack).Distinct())
            {
                screen.X = isOnView ? 0 : TransitionManager.offScreenXPos;
                screen.Body.X = screen.Template.animationOff ? 0 : screen.Body.X;
                isOnView &= screen.Template.isSmallScreen;
            }
        }
        catch (Exception exception)
        {
            Log.Error("ScreenManager-updateScreensPosition: " + exception.Message, exception);
            Scenes.Reload();
        }
    }
}
