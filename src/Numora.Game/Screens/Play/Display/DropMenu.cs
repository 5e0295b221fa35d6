/*
 * Holds a full-screen dismiss button with a panel of entries above it, and starts hidden. Toggle
 * does both the opening and the closing: it flips isMenuOpen, places the panel under its opener
 * and fades the whole node. Choosing an entry closes the menu first and then runs the entry's
 * action. A click beside the panel calls onDismiss, which has to lead back to Toggle for the menu
 * to close.
 */
namespace Numora.Game.Screens;

/// <summary>The list that drops from a button over the dimmed game. A choice, a click beside it or back closes it.</summary>
public sealed class DropMenu : Node
{
    private const float menuShowTime = 0.3f;
    private const float menuHideTime = 0.1f;
    private const float RowWidth = 480;
    private const float Padding = 20;

    private readonly Node _opener;
    private readonly Panel menuPanel;

    public DropMenu(Node opener, Action onDismiss, IEnumerable<Entry> entries)
    {
        (_opener, Size, Active, Alpha) = (opener, Screen.Size, false, 0);
        var rows = new Column(spacing: 12) { Children = [.. entries.Select(RowOf)] };
        // The rows must exist first, since their total height sets the panel's. TakesPointer keeps
        // clicks on the padding from reaching the dismiss button behind.
        menuPanel = new Panel(RowWidth + 2 * Padding, rows.Height + 2 * Padding)
        {
            Color = Palette.Card,
            EdgeColor = Palette.CardEdge,
            Radius = 52,
            TakesPointer = true,
            Scale = BoardGeometry.ScreenFit(Screen.AspectRatio),
            Children = [rows],
        };
        var gameBlockPanel = new Box { Size = Size, Color = SKColors.Black, Alpha = 0.5f };
        // The panel is added after the full-screen button so that it lies over it.
        AddRange(new Button(onDismiss) { Size = Size, Children = [gameBlockPanel] }, menuPanel);
    }

    public bool isMenuOpen { get; private set; }

    public void Toggle()
    {
        isMenuOpen = !isMenuOpen;
        // Takes effect at once, so a row can't be pressed again during the fade-out.
        IgnoresPointer = !isMenuOpen;
        // Drops a hide still under way; its last step would otherwise switch off a menu that has
        // just been reopened.
        this.CancelTweens();
        if (!isMenuOpen)
        {
            this.FadeTo(0, menuHideTime).Then(() => Active = false);
            return;
        }

        // The point 12 below the opener's bottom right corner becomes the panel's top right
        // corner. At scale 1 the panel is 520 wide, so its centre lies 260 to the left. This is
        // worked out at each opening, as the opener may have moved.
        Vector2 corner = _opener.ToWorld(_opener.Size * Anchors.BottomRight) - new Vector2(0, 12);
        menuPanel.WorldPosition = corner - menuPanel.Size * menuPanel.Scale / 2;
        (Active, Alpha) = (true, 0);
        this.FadeTo(1, menuShowTime);
    }

    protected override void OnUpdate()
    {
        // The key is taken last, so with the menu closed or a screen on the stack it is left for
        // others.
        if (isMenuOpen && ScreensManager.instance.stackCount == 0 && Input.TakeBackKey())
        {
            Toggle();
        }
    }

    private KitButton RowOf(Entry entry)
    {
        KitButton row = Buttons.Plain("", Choose, RowWidth);
        row.Face.AddRange(
            new Picture(entry.Icon, 60, entry.Color) { Anchor = Anchors.Left, X = 32 },
            new Label(entry.Caption, 46, Palette.Text) { Anchor = Anchors.Left, X = 120 });
        return row;

        void Choose()
        {
            // Closing comes first, so the menu is already on its way out if the action opens a
            // screen.
            Toggle();
            entry.OnChosen();
        }
    }

    public readonly record struct Entry(Sprite Icon, SKColor Color, string Caption, Action OnChosen);
}
