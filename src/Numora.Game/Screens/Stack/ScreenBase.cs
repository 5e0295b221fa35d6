namespace Numora.Game.Screens;

/// <summary>
/// A screen as the stack moves it. While it is on view it covers the canvas and takes every click;
/// only its <see cref="Body"/> slides or grows.
/// </summary>
public abstract class ScreenBase : Node, IScreen
{
    private const float VeilTime = 0.2f;

    private Box? _veil;

    public ScreenType Type => Template.type;

    /// <summary>Whether the screen is on the stack.</summary>
    public bool IsOpen { get; internal set; }

    internal PrefabClass Template { get; private set; } = null!;

    internal Node Body { get; } = new() { Size = Screen.Size };

    /// <summary>What <see cref="Build"/> made.</summary>
    protected Node Layout { get; private set; } = null!;

    /// <summary>Whether what lies behind is dimmed. By default dialogs do that.</summary>
    protected virtual bool DimsScene => Template.isSmallScreen;

    /// <summary>The dimmer's colour: darker for a screen whose content stands on it without a card.</summary>
    protected virtual SKColor VeilColor => Palette.Veil;

    /// <summary>Whether the layout is scaled down on screens taller than 16:9. By default dialogs are.</summary>
    protected virtual bool FitsScreen => Template.isSmallScreen;

    public abstract void Init(object data);

    public abstract void CleanUp();

    public abstract void OnBtnBack();

    internal void Construct(PrefabClass template)
    {
        (Template, Name, Size) = (template, template.type.ToString(), Screen.Size);
        TakesPointer = true;
        _veil = DimsScene ? Add(new Box { Size = Size, Color = VeilColor, KeepsBackdrop = true }) : null;
        Layout = Build();
        Add(Body).Add(new Node { Size = Size, Scale = FitsScreen ? Metrics.DialogScale : 1, Children = [Layout] });
    }

    internal void FadeVeilIn(bool sceneIsDim)
    {
        _veil?.Alpha = sceneIsDim ? 1 : 0;
        _veil?.FadeTo(1, VeilTime);
    }

    /// <summary>Makes the screen's nodes, once. Whatever depends on the payload is filled in at each opening.</summary>
    protected abstract Node Build();

    /// <summary>Lets the scene show through again, as when diamonds are about to land on its counter.</summary>
    protected void LiftVeil() => _veil?.FadeTo(0, VeilTime);

    /// <summary>Takes the screen off the stack without telling anyone.</summary>
    protected void Pop() => Closest<ScreensManager>()?.popScreen(this);

    protected static void PlayClick() => SoundController.instance.playClickEffects();
}
