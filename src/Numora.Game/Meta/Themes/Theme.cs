namespace Numora.Game.Meta;

/// <summary>The colours of the game scene and the look of every block.</summary>
public sealed record Theme
{
    /// <summary>High blocks repeat their looks after this many exponents, more than ever share a board.</summary>
    public const int Period = 17;

    public int themeId { get; init; }

    public string themeName { get; init; } = "";

    public SKColor gameBgColor { get; init; }

    public SKColor boardColor { get; init; }

    public SKColor boardBorderColor { get; init; }

    public SKColor buttonBgColor { get; init; }

    public SKColor outlineColor { get; init; }

    public SKColor textColor { get; init; }

    /// <summary>Entry i is the look of exponent i + 1.</summary>
    public IReadOnlyList<BlockTheme> blockThemes { get; init; } = [];

    /// <summary>Pale backgrounds under dark text.</summary>
    public bool IsLight => themeId is ThemeIds.Cloud9 or ThemeIds.CoralMist;

    /// <summary>The look of an exponent. A theme with too few entries repeats its last ones.</summary>
    public BlockTheme LookOf(int exp)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(exp, BlockValue.LowestExp);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(exp, BlockValue.InfinityExp);
        int count = blockThemes.Count;
        return blockThemes[exp <= count ? exp - 1 : count - Period + (exp - count - 1) % Period];
    }
}

public sealed record ColorThemes(IReadOnlyList<Theme> themes);

public static class ThemeIds
{
    public const int Default = 701;
    public const int Classic = 702;
    public const int PassionPunch = 703;
    public const int Cloud9 = 704;
    public const int CoralMist = 705;
}
