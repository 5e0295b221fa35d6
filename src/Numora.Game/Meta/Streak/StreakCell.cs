/*
 * Draws one day as a stack of parts built once in the constructor. Show then only switches,
 * recolours and animates them for the player's place in the streak, and may be called again
 * whenever that place changes.
 */
namespace Numora.Game.Meta;

/// <summary>One day of the streak: ticked off, lit as the next to claim, or still to come.</summary>
internal sealed class StreakCell : Panel
{
    private const float CellHeight = 360;
    private const float LightAlpha = 0.4f;
    private const float LightTurnTime = 10;
    private const float DimAlpha = 0.3f;

    /// <summary>
    /// Indexed by the cell's day, so it needs a sprite for each index in use: the single diamond
    /// for day 1, the packs after it.
    /// </summary>
    private static readonly Sprite[] Prizes = [Pictures.Diamond, .. Pictures.DiamondPacks];

    private readonly int _index;
    private readonly Ribbon _tag;
    private readonly Picture _prize;
    private readonly Node _light;
    private readonly Node _twinkles = Celebration.Twinkles(96, count: 5);
    private readonly DiamondAmount _amount = new(size: 52) { Anchor = Anchors.Bottom, Y = 18 };
    private readonly Box _dim;
    private readonly Box _tick = Badges.Tick();

    public StreakCell(int index, float width) : base(width, CellHeight)
    {
        _index = index;
        _light = new Rays(Math.Min(width, CellHeight), Palette.Gold, LightAlpha) { TurnTime = LightTurnTime };
        _prize = new Picture(Prizes[index], index == 0 ? 104 : 184) { Y = 8 };
        _tag = new Ribbon($"DAY {index + 1}", Palette.Edge) { Anchor = Anchors.Top, Y = -18 };
        _dim = new Box { Size = Size, Radius = Radius, Color = SKColors.Black, Alpha = DimAlpha };
        (_tick.Anchor, _tick.Y) = (Anchors.Bottom, 18);
        // The order is the stacking order: the dimming box covers the prize and the ribbon, and
        // the tick comes last to stay bright.
        AddRange(_light, _prize, _twinkles, _tag, _amount, _dim, _tick);
    }

    /// <summary>
    /// With nextIndex 2, cells 0 and 1 are dimmed and ticked, cell 2 glows, and cells 3 and 4 show
    /// only their amounts.
    /// </summary>
    public void Show(int amount, int nextIndex)
    {
        (bool isTaken, bool isNext) = (_index < nextIndex, _index == nextIndex);
        _amount.Text = amount.ToText();
        (_amount.Active, _dim.Active, _tick.Active) = (!isTaken, isTaken, isTaken);
        (_light.Active, _twinkles.Active) = (isNext, isNext);
        (Color, EdgeColor, EdgeWidth) = isNext
            ? (Palette.CardGlow, Palette.Gold, 2 * Metrics.EdgeWidth)
            : (Palette.Panel, Palette.Edge, Metrics.EdgeWidth);
        _tag.Color = isNext ? Palette.Orange : isTaken ? Palette.Green : Palette.CardEdge;
        // A pulse from an earlier call would run on, or leave the picture part-way between 1 and
        // 1.08, so it is stopped and the scale reset first.
        _prize.CancelTweens();
        _prize.Scale = 1;
        if (isNext)
        {
            _prize.ScaleTo(1.08f, 0.9f, Ease.InOutSine).PingPong();
        }
    }
}
