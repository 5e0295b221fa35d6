namespace Numora.Engine;

public enum CursorKind
{
    Arrow,
    Hand,
    Text,
}

/// <summary>The keys and key combinations that mean something here, whatever the platform binds them to.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
}

/// <summary>A node that follows a drag begun on it or on a node beneath it. That node then gets no click.</summary>
public interface IDragTarget
{
    /// <summary>Called at the press, before it is known whether a drag follows.</summary>
    void OnGrab();

    /// <param name="delta">The pointer's movement in canvas units.</param>
    void OnDrag(Vector2 delta);

    void OnDrop();
}

/// <summary>A node that scrolls when the wheel turns over it or over a node beneath it.</summary>
public interface IWheelTarget
{
    /// <param name="notches">Positive away from the player.</param>
    void OnWheel(float notches);
}

/// <summary>A node that can hold <see cref="Input.Focus"/> and be typed into.</summary>
public interface IKeyTarget
{
    void OnKey(Key key, bool shift);

    void OnText(string text);

    /// <summary>Text that an input method is still composing; empty when it has finished.</summary>
    void OnComposition(string text);

    void OnFocusChanged(bool hasFocus);
}

/// <summary>
/// A child of <see cref="Scenes.Persistent"/> that covers the game: the frontmost gets the back key in its place.
/// </summary>
public interface IBackKeyTarget
{
    void OnBackKey();
}
