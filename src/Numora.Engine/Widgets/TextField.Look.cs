namespace Numora.Engine;

public partial class TextField
{
    private const float CaretWidth = 4;
    private const float CaretEms = 1.2f;
    private const float PaddingEms = 0.7f;
    private const float PlaceholderAlpha = 0.35f;
    private const float SelectionAlpha = 0.45f;
    private const int BlinkSteps = Clock.StepsPerSecond / 2;

    private readonly Node _view = new() { ClipsChildren = true };
    private readonly Box _selection = new() { Anchor = Anchors.Left, Radius = 6, Alpha = SelectionAlpha };
    private readonly Box _underline = new() { Anchor = Anchors.Left };
    private readonly Box _caret = new() { Anchor = Anchors.Left, Radius = CaretWidth / 2 };
    private readonly Label _label;
    private readonly Label _placeholder;
    private float _scroll;
    private int _stepsSinceEdit;

    /// <param name="label">An empty label in the font, size and colour of the text.</param>
    /// <param name="accent">The colour of the caret and the selection.</param>
    public TextField(Vector2 size, Label label, SKColor accent)
    {
        _label = label;
        _placeholder = new Label("", label.FontSize, label.Color) { Font = label.Font, Alpha = PlaceholderAlpha };
        _label.Anchor = _placeholder.Anchor = Anchors.Left;
        _caret.Color = _selection.Color = _underline.Color = accent;
        _view.AddRange(_selection, _placeholder, _label, _underline, _caret);
        Add(_view);
        TakesPointer = true;
        Size = size;
    }

    /// <summary>Shown faintly while the field is empty.</summary>
    public string Placeholder { get => _placeholder.Text; set => _placeholder.Text = value; }

    /// <summary>Without the focus nothing blinks; with it, the caret turns on or off every so many steps.</summary>
    protected internal override int IdleSteps =>
        !HasFocus ? Forever : _stepsSinceEdit % BlinkSteps == 0 ? 0 : BlinkSteps - _stepsSinceEdit % BlinkSteps;

    protected internal override void OnUpdate() => _caret.Active = HasFocus && _stepsSinceEdit++ / BlinkSteps % 2 == 0;

    protected override void OnResized()
    {
        _view.Size = Size with { X = Width - 2 * PaddingEms * _label.FontSize };
        _placeholder.MaxWidth = _view.Width;
        Arrange();
    }

    private int IndexAtPointer()
    {
        float x = _view.ToLocal(Input.PointerPosition).X + _view.Width / 2 + _scroll;
        return _edit.Stops.MinBy(stop => Math.Abs(OffsetOf(stop) - x));
    }

    /// <summary>Where the caret before the character at <paramref name="index"/> stands; a name in Arabic or Hebrew runs from the right.</summary>
    private float OffsetOf(int index)
    {
        float before = _label.Measure(_label.Text.AsSpan(0, index));
        return _label.ReadsFromRight ? _label.Measure(_label.Text) - before : before;
    }

    private void Arrange()
    {
        // What is being composed stands in for the selection, which it will replace.
        bool isComposing = _composition.Length > 0;
        _label.Text = isComposing ? Text[.._edit.SelectionStart] + _composition + Text[_edit.SelectionEnd..] : Text;
        float from = OffsetOf(_edit.SelectionStart);
        float to = OffsetOf(isComposing ? _edit.SelectionStart + _composition.Length : _edit.SelectionEnd);
        float caret = isComposing ? to : OffsetOf(_edit.Caret);

        float room = Math.Max(_view.Width - CaretWidth, 0);
        _scroll = Math.Clamp(Math.Clamp(_scroll, caret - room, caret), 0, Math.Max(_label.Width - room, 0));
        _label.X = -_scroll;

        float height = CaretEms * _label.FontSize;
        Place(_caret, HasFocus, caret, new Vector2(CaretWidth, height));
        (from, to) = (Math.Min(from, to), Math.Max(from, to));
        Place(_selection, HasFocus && !isComposing, from, new Vector2(to - from, height));
        Place(_underline, isComposing, from, new Vector2(to - from, CaretWidth));
        _underline.Y = -height / 2;
        _placeholder.Active = _label.Text.Length == 0;
        _stepsSinceEdit = 0;
    }

    private void Place(Box mark, bool isShown, float offset, Vector2 size) =>
        (mark.Active, mark.X, mark.Size) = (isShown, offset - _scroll, size);
}
