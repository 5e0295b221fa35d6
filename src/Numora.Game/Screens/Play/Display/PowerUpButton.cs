namespace Numora.Game.Screens;

/// <summary>A power-up's icon with its price: side by side, or one above the other when the strip is crowded.</summary>
public sealed class PowerUpButton : KitButton
{
    public const float Side = 108;
    public const float WidestWidth = 268;

    private const float NarrowestSideBySide = 230;
    private const float Radius = 32;

    private readonly DiamondAmount _price;

    public PowerUpButton(int code, float width, Action onClick)
        : base(new Vector2(width, Side), onClick, new Panel(width, Side) { Radius = Radius }, Radius)
    {
        Code = code;
        bool isWide = width >= NarrowestSideBySide;
        _price = new DiamondAmount(size: isWide ? 40 : 30);
        Node content = Face.Add<Node>(isWide ? new Row(spacing: 14) : new Column(spacing: 0) { Y = -2 });
        content.AddRange(Emblem(code, isWide ? 60 : 52), _price);
    }

    /// <summary>One of the <see cref="PowerUpTypes"/>.</summary>
    public int Code { get; }

    public int Price
    {
        get;
        set => (field, _price.Text) = (value, value.ToText());
    }

    private static Node Emblem(int code, float side) => code switch
    {
        PowerUpTypes.HAMMER => new Picture(Icons.Hammer, side, Palette.Orange),
        PowerUpTypes.SWAP => new Picture(Icons.Swap, side, Palette.Indigo.Lighten(0.15f)),
        PowerUpTypes.BOMB => new Picture(Icons.Bomb, side, Palette.Stop),
        PowerUpTypes.SHUFFLE => new Picture(Icons.Shuffle, side, Palette.Green),
        _ => new Box
        {
            Size = new Vector2(side * 1.1f, side * 0.88f),
            Radius = side * 0.22f,
            Color = Palette.Yellow,
            Children = [new Label("2x", MathF.Round(side * 0.6f), Palette.Text)],
        },
    };
}
