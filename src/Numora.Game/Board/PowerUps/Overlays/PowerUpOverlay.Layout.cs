namespace Numora.Game.Board;

public abstract partial class PowerUpOverlay
{
    protected const float IconSide = 176;

    private const float IconX = -372;
    private const float TextLeft = -250;
    private const float TextWidth = 620;

    private readonly PowerUpLook _look;
    // Opaque once faded in, so that the play scene beneath need not be drawn at all.
    private readonly Box bgImage = new() { Size = Screen.Size, Color = Palette.Page };
    private readonly Node gameBoardReplica = new();
    private readonly Node clickBlockPanel = new() { Size = Screen.Size, TakesPointer = true };
    private readonly Box _frame = new() { Color = Palette.Card, EdgeWidth = 4 };
    private readonly Picture sun_;
    private readonly Node _header;
    private readonly KitButton _demoButton;

    /// <summary>All that fades in and out with the background.</summary>
    private readonly Node _chrome;

    private DemoBox? _demoBox;

    /// <param name="instruction">What the player is to do.</param>
    protected PowerUpOverlay(GameCore board, PowerUpLook look, string instruction)
    {
        (Board, _look, Size, TakesPointer, Active) = (board, look, Screen.Size, true, false);
        _frame.EdgeColor = look.Color.Faded(0.7f);
        sun_ = new Picture(Pictures.Sunburst, 400, look.Color.Faded(0.75f)) { X = IconX };

        KitButton close = Buttons.Icon(Icons.Close, onBtnBack, Metrics.Target);
        close.X = (Metrics.PageWidth - close.Width) / 2;
        Label title = Line(Labels.Strong(look.Name, 68, look.Color.Lighten(0.2f)), y: 32);
        Label hint = Line(new Label(instruction, 40, Palette.Text) { Font = Fonts.Prose }, y: -38);
        _header = new Node { Children = [sun_, title, hint, close] };
        _demoButton = Buttons.Plain("Show me how", OnDemoClick, 420, Metrics.Target).WithIcon(Icons.Play, look.Color);
        _chrome = new Node { Children = [_header, _frame, _demoButton] };
        AddRange(bgImage, _chrome, gameBoardReplica, Effects, Icon, clickBlockPanel);
    }

    /// <summary>The power-up's picture. It rests beside the title and may travel over the board.</summary>
    protected Node Icon { get; } = new();

    /// <summary>The layer between the blocks and the icon.</summary>
    protected Node Effects { get; } = new();

    protected Vector2 IconHome => new(IconX, _header.Y);

    private static Label Line(Label label, float y)
    {
        (label.Area, label.Alignment) = (new Vector2(TextWidth, 0), TextAnchor.MiddleLeft);
        label.Position = new Vector2(TextLeft + TextWidth / 2, y);
        return label;
    }

    /// <summary>Follows the board, which a banner may have moved since the last opening.</summary>
    private void Arrange()
    {
        _frame.Position = gameBoardReplica.Position = Board.gameBoardRect.WorldPosition;
        _frame.Scale = gameBoardReplica.Scale = Board.gameBoardRect.WorldScale;
        (_frame.Size, _frame.Radius) = (Board.boardBorderRect.Size, Board.boardBorderRect.Radius);
        float reach = _frame.Height * _frame.Scale / 2;
        _header.Y = _frame.Y + reach + GameLayout.DisplayHeight / 2;
        _demoButton.Y = _frame.Y - reach - GameLayout.ButtonStripHeight / 2;
        Icon.Position = IconHome;
    }

    private void OnDemoClick()
    {
        SoundController.instance.playClickEffects();
        playDemoVideo();
    }
}
