/*
 * Turns pointer calls into one state and a click event. The pointer methods store two flags
 * through Track, and Refresh works out State from them and Interactable. Clicks take their own
 * path and check Interactable there.
 */
namespace Numora.Engine;

public enum ButtonState
{
    /// <summary>
    /// Comes first, as the zero value, so that a new button starts out in it.
    /// </summary>
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>A rectangle that can be clicked. It has no look of its own: its children, or a subclass, give it one.</summary>
public class Button : Node
{
    private bool _isHovered;
    private bool _isPressed;

    public Button(Action? onClick = null) => (Clicked, TakesPointer) = (onClick, true);

    public event Action? Clicked;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    public ButtonState State { get; private set; }

    public override CursorKind Cursor => Interactable ? CursorKind.Hand : CursorKind.Arrow;

    protected virtual void OnStateChanged()
    {
    }

    protected internal override void OnPointerEnter() => Track(hovered: true, _isPressed);

    protected internal override void OnPointerExit() => Track(hovered: false, _isPressed);

    protected internal override void OnPointerDown() => Track(_isHovered, pressed: true);

    protected internal override void OnPointerUp() => Track(_isHovered, pressed: false);

    protected internal override void OnClick()
    {
        if (Interactable)
        {
            Clicked?.Invoke();
        }
    }

    private void Track(bool hovered, bool pressed)
    {
        (_isHovered, _isPressed) = (hovered, pressed);
        Refresh();
    }

    private void Refresh()
    {
        // A press held while the pointer slides off gives Normal, and Pressed again once it
        // returns. The flags are tracked even while disabled, so enabling a button under a resting
        // pointer gives Hovered at once.
        ButtonState state = !Interactable ? ButtonState.Disabled
            : !_isHovered ? ButtonState.Normal
            : _isPressed ? ButtonState.Pressed
            : ButtonState.Hovered;
        if (state != State)
        {
            // Stored before the call, so that an override reads the new state.
            State = state;
            OnStateChanged();
        }
    }
}
