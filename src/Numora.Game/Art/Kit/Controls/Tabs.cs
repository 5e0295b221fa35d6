namespace Numora.Game.Art;

/// <summary>A strip of captions with a marker that glides to the chosen one.</summary>
public sealed class Tabs : Panel
{
    private const float Inset = 8;

    private readonly KitButton[] _tabs;
    private readonly Box _marker;

    /// <param name="onClick">Gets the index of a clicked tab, and sets <see cref="Selected"/> if it agrees.</param>
    public Tabs(IReadOnlyList<string> captions, Action<int> onClick, float width = Metrics.PageWidth) : base(width, 112)
    {
        var size = new Vector2((width - 2 * Inset) / captions.Count, Metrics.Target);
        _marker = Add(new Box { Size = size, Radius = Radius - Inset, Color = Palette.Accent });
        _tabs =
        [
            .. captions.Select((caption, index) => Add(new KitButton(size, () => onClick(index), radius: _marker.Radius)
            {
                Text = caption,
                Caption = { FontSize = 40 },
                X = (index - (captions.Count - 1) / 2f) * size.X,
            })),
        ];
        Selected = 0;
    }

    public KitButton this[int index] => _tabs[index];

    public int Selected
    {
        get;
        set
        {
            field = value;
            _marker.CancelTweens();
            _marker.MoveXTo(_tabs[value].X, IsEnabled ? 0.2f : 0, Ease.OutQuart);
            foreach (KitButton tab in _tabs)
            {
                tab.Caption.Color = tab == _tabs[value] ? Palette.Text : Palette.Quiet;
            }
        }
    }
}
