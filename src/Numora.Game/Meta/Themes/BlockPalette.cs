namespace Numora.Game.Meta;

/// <summary>Spreads a ring of <see cref="Theme.Period"/> colours over all block values.</summary>
/// <param name="Ring">Hexadecimal colours, parted by spaces; the first belongs to the block 2.</param>
internal sealed record BlockPalette(string Ring)
{
    private const int SoftSprite = 0;
    private const int GlossySprite = 1;
    private const int RingSprite = 2;
    private const int StudsSprite = 3;
    private const int RingFromExp = 20;
    private const int StudsFromExp = 30;
    private const float DarkTextFromLuma = 182;

    public static SKColor LightText { get; } = new(240, 240, 240);

    public static SKColor DarkText { get; } = new(64, 64, 64);

    /// <summary>The colour of every number; without it each block takes the one that reads better.</summary>
    public SKColor? Text { get; init; }

    /// <summary>Glossy blocks that gain ornaments as they grow.</summary>
    public bool IsLayered { get; init; }

    /// <summary>Below this exponent each lap round the ring has a shade of its own.</summary>
    public int RepeatsFrom { get; init; } = 43;

    public BlockTheme[] Spread()
    {
        SKColor[] ring = Array.ConvertAll(Ring.Split(' '), SKColor.Parse);
        var looks = new BlockTheme[BlockValue.InfinityExp];
        for (int exp = 1; exp < BlockValue.InfinityExp; exp++)
        {
            int lap = exp >= RepeatsFrom ? 3 : (exp - 1) / Theme.Period;
            looks[exp - 1] = Look(exp, Shade(ring[(exp - 1) % Theme.Period], lap));
        }

        looks[^1] = Look(BlockValue.InfinityExp, new SKColor(249, 69, 101)) with { textColor = SKColors.White };
        return looks;
    }

    private static SKColor Shade(SKColor color, int lap)
    {
        if (lap == 0)
        {
            return color;
        }

        color.ToHsl(out float hue, out float saturation, out float lightness);
        return SKColor.FromHsl(hue, Math.Min(saturation + 2 * lap, 100), lightness - 1.2f * lap);
    }

    private static float Luma(SKColor color) => 0.2126f * color.Red + 0.7152f * color.Green + 0.0722f * color.Blue;

    private BlockTheme Look(int exp, SKColor color)
    {
        bool hasRing = IsLayered && exp >= RingFromExp;
        bool hasStuds = IsLayered && exp >= StudsFromExp;
        return new BlockTheme
        {
            bgSpriteId = IsLayered ? GlossySprite : SoftSprite,
            overlay1SpriteId = hasRing ? RingSprite : BlockTheme.NoSprite,
            overlay2SpriteId = hasStuds ? StudsSprite : BlockTheme.NoSprite,
            bgColor = color,
            overlay1Color = hasRing ? new SKColor(255, 236, 179) : SKColors.Transparent,
            overlay2Color = hasStuds ? new SKColor(255, 214, 92) : SKColors.Transparent,
            textColor = Text ?? (Luma(color) >= DarkTextFromLuma ? DarkText : LightText),
        };
    }
}
