/*
 * Stacks a sunburst, picture, name and price slab on a fixed-size panel, and passes clicks to the
 * handler given at construction. The price is not a constructor argument: whoever creates the tile
 * sets it afterwards.
 */
namespace Numora.Game.Board;

/// <summary>A power-up with its price, as one large button.</summary>
public sealed class RescueOffer : KitButton
{
    public static readonly Vector2 TileSize = new(384, 420);

    private readonly DiamondAmount _price = new(size: 50) { Y = 4 };

    public RescueOffer(PowerUpLook look, Action onClick) : base(TileSize, null, new Panel(TileSize.X, TileSize.Y))
    {
        Look = look;
        Clicked += onClick;
        Face.AddRange(
            new Picture(Pictures.Sunburst, 280, look.Color.Faded(0.6f)) { Y = 84 },
            new Picture(look.Picture, 184) { Y = 84 },
            new Label(look.Name, 42, Palette.Text) { Y = -46 },
            new Slab(new Vector2(320, Metrics.Target), Palette.Go.Darken(0.08f)) { Y = -134, Children = [_price] });
    }

    public PowerUpLook Look { get; }

    public int Price
    {
        get;
        // Number and label change in one assignment, so the tile cannot show a price other than
        // the one it holds.
        set => (field, _price.Text) = (value, value.ToText());
    }
}
