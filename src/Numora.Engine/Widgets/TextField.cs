/*
 * Takes text, keys, composition and presses from the input system and applies them to an
 * EditableText, which holds the text, caret and selection. Nearly every change passes through
 * Edit, which runs it, lays the field out again and then reports new text. Unfinished input-method
 * text is kept apart in _composition: it is drawn in place of the selection but is not part of
 * Text until OnText delivers it.
 */
namespace Numora.Engine;

/// <summary>One line of text to type into. Text that is longer than the field scrolls to keep the caret in view.</summary>
public partial class TextField : Box, IKeyTarget, IDragTarget
{
    private static readonly TimeSpan DoubleClickTime = TimeSpan.FromSeconds(0.35);

    private readonly EditableText _edit = new();
    private string _composition = "";
    /// <summary>
    /// Starts at the earliest date, so a first press cannot count as a double click.
    /// </summary>
    private (DateTime Time, int Index) _lastPress;

    /// <summary>Raised with the new text whenever it changes.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by the Enter key.</summary>
    public event Action? Submitted;

    public string Text
    {
        get => _edit.Text;
        // Null becomes empty text. Setting a different text from code raises Changed too.
        set => Edit(() => _edit.Reset(value ?? ""));
    }

    /// <summary>The length at which typing and pasting stop.</summary>
    public int CharacterLimit { get => _edit.Limit; set => _edit.Limit = value; }

    public bool HasFocus => Input.Focus == this;

    public override CursorKind Cursor => CursorKind.Text;

    /// <summary>Lets the player type without clicking first.</summary>
    public void Focus() => Input.Focus = this;

    /// <summary>
    /// Drops unfinished composition, and the new layout shows or hides the caret to suit the focus.
    /// </summary>
    public virtual void OnFocusChanged(bool hasFocus) => Edit(() => _composition = "");

    void IKeyTarget.OnText(string text) => Edit(() =>
    {
        // Cleared first, or Arrange would still draw the composition beside the text that replaces
        // it.
        _composition = "";
        _edit.Insert(text);
    });

    /// <summary>
    /// Text stays as it was, so this redraws without raising Changed.
    /// </summary>
    void IKeyTarget.OnComposition(string text) => Edit(() => _composition = text);

    void IKeyTarget.OnKey(Key key, bool shift)
    {
        // While an input method composes, the keys are its own.
        if (_composition.Length == 0)
        {
            Edit(() => Obey(key, shift));
        }
    }

    void IDragTarget.OnGrab() => Edit(() =>
    {
        int index = IndexAtPointer();
        _edit.MoveTo(index, extend: false);
        // A double click needs the same caret index as well as a short gap, so two quick presses
        // at different places only move the caret.
        if (index == _lastPress.Index && Clock.UtcNow - _lastPress.Time < DoubleClickTime)
        {
            _edit.SelectAll();
        }

        _lastPress = (Clock.UtcNow, index);
    });

    void IDragTarget.OnDrag(Vector2 delta) => Edit(() => _edit.MoveTo(IndexAtPointer(), extend: true));

    /// <summary>
    /// Changes nothing in the text, but starts the caret's blink again.
    /// </summary>
    void IDragTarget.OnDrop() => Arrange();

    private void Obey(Key key, bool shift)
    {
        switch (key)
        {
            case Key.Left or Key.Right:
                _edit.Move(key == Key.Left ? -1 : 1, shift);
                break;
            case Key.Home or Key.End:
                _edit.MoveTo(key == Key.Home ? 0 : Text.Length, shift);
                break;
            case Key.Backspace or Key.Delete:
                _edit.Delete(key == Key.Backspace ? -1 : 1);
                break;
            case Key.SelectAll:
                _edit.SelectAll();
                break;
            // With nothing selected no case matches, so the clipboard keeps what it had.
            case Key.Copy when _edit.HasSelection:
                Clipboard.Current.Text = _edit.Selection;
                break;
            case Key.Cut when _edit.HasSelection:
                // Must be copied before Delete removes it.
                Clipboard.Current.Text = _edit.Selection;
                _edit.Delete(1);
                break;
            case Key.Paste:
                _edit.Insert(Clipboard.Current.Text);
                break;
            case Key.Enter:
                // Handlers run inside Edit, before this key's own layout.
                Submitted?.Invoke();
                break;
        }
    }

    private void Edit(Action change)
    {
        string before = Text;
        change();
        Arrange();
        // Moving the caret or selecting leaves the text equal and raises nothing. Listeners run
        // after Arrange, so they find the field already laid out.
        if (Text != before)
        {
            Changed?.Invoke(Text);
        }
    }
}
