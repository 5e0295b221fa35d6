/*
 * Draws a dropdown as a panel with a caption and an arrow, and builds its list from kit buttons.
 * ShowValue copies the current option into the caption, OnStateChanged restyles the panel, and
 * BuildList makes one button per option, which passes its index to Choose when clicked.
 */
namespace Numora.Game.Art;

/// <summary>A panel that names the chosen option; its list marks that one in the accent colour.</summary>
public sealed class KitDropdown : Dropdown
{
    private const float Inset = 36;
    private const float ArrowSize = 44;
    private const float ListPadding = 12;
    /// <summary>
    /// Smaller than the panel's radius by the padding, so that the corners of an option run
    /// parallel to those of the list.
    /// </summary>
    private const float OptionRadius = Metrics.PanelRadius - ListPadding;

    private readonly Panel _ground;
    private readonly Label _caption;

    public KitDropdown(IReadOnlyList<string> options, float width = Buttons.StandardWidth, float height = 120) : base(options)
    {
        Size = new Vector2(width, height);
        // Leaves an inset on both sides and one before the arrow: at width 640 the caption gets
        // 640 - 108 - 44 = 488.
        _caption = new Label("", 44, Palette.Text) { Anchor = Anchors.Left, X = Inset, MaxWidth = width - 3 * Inset - ArrowSize };
        _ground = Add(new Panel(width, height)
        {
            Children = [_caption, new Picture(Icons.Down, ArrowSize, Palette.Quiet) { Anchor = Anchors.Right, X = -Inset }],
        });
        ShowValue();
    }

    protected override void ShowValue() => _caption.Text = Options[Value];

    protected override void OnStateChanged()
    {
        _ground.Alpha = State == ButtonState.Disabled ? 0.4f : 1;
        _ground.Color =
            Palette.Panel.Lighten(State switch { ButtonState.Hovered => 0.09f, ButtonState.Pressed => 0.03f, _ => 0 });
    }

    protected override Node BuildList()
    {
        var column = new Column(spacing: 0) { Children = [.. Options.Select(BuildOption)] };
        return new Panel(Width, column.Height + 2 * ListPadding) { EdgeColor = Palette.CardEdge, Children = [column] };
    }

    private KitButton BuildOption(string option, int index)
    {
        var size = new Vector2(Width - 2 * ListPadding, Metrics.Target);
        // Only the chosen option gets a mark; for the others null makes KitButton use an empty
        // node as ground.
        Box? mark = index == Value ? new Box { Size = size, Radius = OptionRadius, Color = Palette.Accent } : null;
        return new KitButton(size, () => Choose(index), mark, OptionRadius) { Text = option, Caption = { FontSize = 42 } };
    }
}
