namespace Numora.Game.Screens;

/// <summary>A power-up's icon with its price: side by side, or one above the other when the strip is crowded.</summary>
public sealed class PowerUpButton : KitButton
{
    public const float Side = 108;
    public const float WidestWidth = 268;

    private const float NarrowestSideBySide = 230;
    private const float Radius = 32;

    private readonly DiamondAmount _price;

    public PowerUpButton(PowerUpLook look, float width, Action onClick)
        : base(new Vector2(width, Side), onClick, new Panel(width, Side) { Radius = Radius }, Radius)
    {
        Code = look.Code;
        bool isWide = width >= NarrowestSideBySide;
        _price = new DiamondAmount(size: isWide ? 40 : 30);
        Node content = Face.Add<Node>(isWide ? new Row(spacing: 14) : new Column(spacing: 0) { Y = -1 });
        content.AddRange(new Picture(look.Picture, isWide ? 72 : 58), _price);
    }

    /// <summary>One of the <see cref="PowerUpTypes"/>.</summary>
    public int Code { get; }

    public int Price
    {
        get;
        set => (field, _price.Text) = (value, value.ToText());
    }
}
