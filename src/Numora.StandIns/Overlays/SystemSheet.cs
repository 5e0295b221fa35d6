namespace Numora.StandIns;

/// <summary>A sheet that a stand-in slides up from the bottom edge. It says what it is, and grows with its content.</summary>
public abstract class SystemSheet : SystemOverlay
{
    /// <summary>The width that content may take.</summary>
    protected const float ContentWidth = Metrics.PageWidth;

    private const float Padding = Metrics.Margin;
    private const float CornerRadius = 56;

    private readonly Box _dim = new() { Size = Screen.Size, Color = Palette.Veil };

    private readonly Box _panel = new()
    {
        Anchor = Anchors.Bottom,
        Radius = CornerRadius,
        Color = Palette.Panel,
        EdgeColor = Palette.Edge,
        EdgeWidth = Metrics.EdgeWidth,
    };

    private readonly Column _column;
    private float _entrance;

    protected SystemSheet(string title)
    {
        _column = new Column(28) { new StandInTag(), Labels.Title(title, ContentWidth), Content };
        (_column.Anchor, _column.Y) = (Anchors.Top, -Padding);
        _panel.Add(_column);
        AddRange(_dim, _panel);
    }

    /// <summary>What lies under the title. It has to hold a visible way out.</summary>
    protected Column Content { get; } = new(28);

    protected override void OnEntering(float progress)
    {
        _dim.Alpha = _entrance = progress;
        OnLateUpdate();
    }

    protected override void OnLateUpdate()
    {
        // The lower corners stay below the edge of the screen.
        float visibleHeight = _column.Height + 2 * Padding;
        _panel.Size = new Vector2(Width + 2 * _panel.EdgeWidth, visibleHeight + CornerRadius);
        _panel.Y = -CornerRadius - visibleHeight * (1 - _entrance);
    }
}
