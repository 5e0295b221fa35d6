/*
 * Defines each theme as scene colours plus a ring of block colours, which BlockPalette spreads
 * over all exponents when the class is first used. Each ring needs Theme.Period, that is 17,
 * colours parted by single spaces, including the space that ends its first string. A new pale
 * theme must also be named in Theme.IsLight, which goes by id.
 */
namespace Numora.Game.Meta;

/// <summary>The built-in themes.</summary>
public static class ThemesStringDef
{
    private const int FallbackLooks = 60;
    private const int WhiteTextExp = 26;

    /// <summary>
    /// Must stay above Fallback, as static initializers run in textual order and Fallback reads
    /// this list. The default theme must stay first, because Fallback and ThemeManager both take
    /// entry 0.
    /// </summary>
    public static ColorThemes AllThemesDef { get; } = new([Default(), Classic(), PassionPunch(), Cloud9(), CoralMist()]);

    /// <summary>Stands in while the stored choice names no built-in theme.</summary>
    public static Theme Fallback { get; } = AllThemesDef.themes[0] with
    {
        gameBgColor = 0xff161616,
        boardColor = 0xff1d1d1d,
        blockThemes = [.. AllThemesDef.themes[0].blockThemes.Take(FallbackLooks)],
    };

    /// <summary>
    /// Up to exponent 41 each lap of the ring has its own shade; from 42 on the looks repeat every
    /// 17. That lets the fallback stop at 60: LookOf(61) takes entry 43, the look of exponent 44,
    /// which has the same colour.
    /// </summary>
    private static Theme Default()
    {
        BlockTheme[] looks = new BlockPalette(
            "259bd1 ec893b e35a88 2fb985 8b68e6 e0ac1f 1fb0b8 e5584f 5a7df0 "
            + "7fb536 c558cf f6e7b8 5f7189 a2623a a5ecd2 9c2f5c d3c4fb")
        {
            RepeatsFrom = 42,
        }.Spread();
        // Entry 25 is exponent 26, on ring colour 5a7df0. Its luma, about 126, is below 182 and
        // would give the slightly grey LightText. This must follow Spread, which fills the array.
        looks[WhiteTextExp - 1] = looks[WhiteTextExp - 1] with { textColor = SKColors.White };
        return new Theme
        {
            themeId = ThemeIds.Default,
            themeName = "DEFAULT",
            gameBgColor = 0xff000000,
            boardColor = 0xff000000,
            boardBorderColor = 0xff2c2c2c,
            buttonBgColor = 0xff1d1d1d,
            outlineColor = BlockPalette.LightText,
            textColor = BlockPalette.LightText,
            blockThemes = looks,
        };
    }

    /// <summary>
    /// The only layered theme here: glossy blocks gain a ring at exponent 20 and studs at 30.
    /// </summary>
    private static Theme Classic() => new()
    {
        themeId = ThemeIds.Classic,
        themeName = "CLASSIC",
        gameBgColor = 0xff0b1424,
        boardColor = 0xff111e36,
        boardBorderColor = 0xff2b3f66,
        buttonBgColor = 0xff1a2a4a,
        outlineColor = 0xffe3c77e,
        textColor = BlockPalette.LightText,
        blockThemes = new BlockPalette(
            "c93a3a 2f9448 2c66d0 c98a12 8a43c4 12959c d9601c cf4a96 6f8f1c "
            + "4a45b0 8a5a36 66788f 8c1f4b 14614b 3796d6 a07fc9 4a4a55")
        {
            Text = BlockPalette.LightText,
            IsLayered = true,
        }.Spread(),
    };

    /// <summary>
    /// Fixing Text skips the choice by luma; only the infinity block, which Spread sets apart, has
    /// its own white.
    /// </summary>
    private static Theme PassionPunch() => new()
    {
        themeId = ThemeIds.PassionPunch,
        themeName = "PASSION PUNCH",
        gameBgColor = 0xff1c0820,
        boardColor = 0xff2a0e31,
        boardBorderColor = 0xff552060,
        buttonBgColor = 0xff3b1545,
        outlineColor = 0xffff8fc2,
        textColor = BlockPalette.LightText,
        blockThemes = new BlockPalette(
            "f0388b ff7a2e 8f3ff0 00ab9a e02e3c 3d7bff d99a00 cf3fdc 5aa82a "
            + "a31558 0c9bd8 f07f86 5238b8 a8531f 16735a a583e8 6d6488")
        {
            Text = BlockPalette.LightText,
        }.Spread(),
    };

    /// <summary>
    /// Dark text is forced because some pastels fall short of the limit: 8fa9f7, with a luma of
    /// about 169, would otherwise get light numbers.
    /// </summary>
    private static Theme Cloud9() => new()
    {
        themeId = ThemeIds.Cloud9,
        themeName = "CLOUD 9",
        gameBgColor = 0xffe3eefb,
        boardColor = 0xfff8fbff,
        boardBorderColor = 0xffbfd2ea,
        buttonBgColor = 0xffffffff,
        outlineColor = 0xff46597a,
        textColor = BlockPalette.DarkText,
        blockThemes = new BlockPalette(
            "8fcdf7 ffc48c ffa9c9 97e6b8 c4b0fa ffe680 6fdde2 ff9a8a c9e878 "
            + "8fa9f7 eda0ee d5bf9f 62cba2 c3ccd8 f2b93f 8fd06a e589ab")
        {
            Text = BlockPalette.DarkText,
        }.Spread(),
    };

    /// <summary>
    /// Without Text each block picks its own: f2705f, at about 138, gets light numbers, and ffd08a,
    /// at about 213, dark ones. The theme's textColor does not reach the blocks.
    /// </summary>
    private static Theme CoralMist() => new()
    {
        themeId = ThemeIds.CoralMist,
        themeName = "CORAL MIST",
        gameBgColor = 0xfffde8df,
        boardColor = 0xfffff7f2,
        boardBorderColor = 0xfff0c4b4,
        buttonBgColor = 0xffffffff,
        outlineColor = 0xff7a4238,
        textColor = 0xff5a352f,
        blockThemes = new BlockPalette(
            "f2705f 2fa39b ffd08a 5b86c4 d4608f a9dfc4 8a68b4 e08a2e 35607a "
            + "f9bcc6 6f9e4c b53f48 b4d7f2 96684e e3e08a 6b3f6e 8a9199")
            .Spread(),
    };
}
