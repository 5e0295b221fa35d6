/*
 * Turns glyphs of two embedded icon fonts into sprites that other art can tint. The fields pair a
 * name with a code point and a font, through Fill or Bold. Both go to FromFont, which wraps the
 * drawing in a 64 by 64 mask: look up the glyph, take its outline, centre it vertically and paint
 * it white. The fields do not depend on one another, so their order is free, and callers may use
 * Fill and Bold directly for glyphs without a field, as Avatars does.
 */
namespace Numora.Game.Art;

/// <summary>The icons, as masks that take the colour of their picture.</summary>
public static class Icons
{
    /// <summary>
    /// The call chooses the font and the number chooses the glyph in it, so changing between Bold
    /// and Fill means checking that the other font has the wanted glyph at that number.
    /// </summary>
    public static readonly Sprite Back = Bold(0xE138);
    public static readonly Sprite Blocks = Fill(0xE464);
    public static readonly Sprite Bomb = Fill(0xEE0A);
    public static readonly Sprite Calendar = Fill(0xE712);
    public static readonly Sprite Cards = Fill(0xE0F8);
    public static readonly Sprite Check = Bold(0xE182);
    public static readonly Sprite CheckCircle = Fill(0xE184);
    public static readonly Sprite Clock = Fill(0xE19A);
    public static readonly Sprite Close = Bold(0xE4F6);
    public static readonly Sprite Code = Fill(0xE1BC);
    public static readonly Sprite Copy = Fill(0xE1CA);
    public static readonly Sprite Crown = Fill(0xE614);
    public static readonly Sprite Down = Bold(0xE136);
    public static readonly Sprite Download = Fill(0xE20C);
    public static readonly Sprite EyeSlash = Fill(0xE224);
    /// <summary>
    /// Draws the same glyph as FacebookLogo but is a sprite of its own, so a new code point must be
    /// set in both to keep them alike.
    /// </summary>
    public static readonly Sprite Facebook = Fill(0xE226);
    public static readonly Sprite FacebookLogo = Fill(0xE226);
    public static readonly Sprite FileText = Fill(0xE23A);
    public static readonly Sprite Gear = Fill(0xE272);
    public static readonly Sprite Gift = Fill(0xE276);
    public static readonly Sprite Globe = Fill(0xE288);
    public static readonly Sprite Hammer = Fill(0xE80E);
    public static readonly Sprite Heart = Fill(0xE2A8);
    public static readonly Sprite Home = Fill(0xE2C2);
    public static readonly Sprite Image = Fill(0xE2CA);
    public static readonly Sprite Infinity = Bold(0xE634);
    public static readonly Sprite Info = Fill(0xE2CE);
    public static readonly Sprite InstagramLogo = Fill(0xE2D0);
    public static readonly Sprite Lightbulb = Fill(0xE2DC);
    public static readonly Sprite Lock = Fill(0xE2FA);
    public static readonly Sprite Mail = Fill(0xE218);
    public static readonly Sprite Medal = Fill(0xE320);
    public static readonly Sprite Megaphone = Fill(0xE324);
    public static readonly Sprite Menu = Bold(0xE2F0);
    public static readonly Sprite Minus = Bold(0xE32A);
    public static readonly Sprite Music = Fill(0xE340);
    public static readonly Sprite Next = Bold(0xE13A);
    /// <summary>
    /// Inside this class the bare name Palette means this sprite and hides the colour class, which
    /// is why code here cannot write Palette.Text.
    /// </summary>
    public static readonly Sprite Palette = Fill(0xE6C8);
    public static readonly Sprite Pause = Fill(0xE39E);
    public static readonly Sprite Pencil = Fill(0xE3B4);
    public static readonly Sprite Play = Fill(0xE3D0);
    public static readonly Sprite Plus = Bold(0xE3D4);
    public static readonly Sprite Prohibit = Bold(0xE3DE);
    public static readonly Sprite Question = Fill(0xE3E8);
    public static readonly Sprite Restart = Bold(0xE038);
    public static readonly Sprite Share = Fill(0xE408);
    public static readonly Sprite Shield = Fill(0xE40C);
    public static readonly Sprite Shop = Fill(0xE470);
    public static readonly Sprite Shuffle = Bold(0xE422);
    public static readonly Sprite SignIn = Bold(0xE428);
    public static readonly Sprite SignOut = Bold(0xE42A);
    public static readonly Sprite Sound = Fill(0xE44A);
    public static readonly Sprite Star = Fill(0xE46A);
    public static readonly Sprite Swap = Bold(0xE0A0);
    public static readonly Sprite Target = Fill(0xE47C);
    public static readonly Sprite Trash = Fill(0xE4A6);
    public static readonly Sprite Trophy = Fill(0xE67E);
    public static readonly Sprite TwitterLogo = Fill(0xE4BA);
    public static readonly Sprite User = Fill(0xE4C2);
    public static readonly Sprite Users = Fill(0xE4D6);
    public static readonly Sprite Vibrate = Fill(0xE4D8);
    public static readonly Sprite Video = Fill(0xE58C);
    public static readonly Sprite Warning = Fill(0xE4E0);
    public static readonly Sprite Wheel = Fill(0xEB9C);

    /// <summary>An icon of the filled set, by its code point.</summary>
    public static Sprite Fill(int codePoint) => FromFont(() => Fonts.FilledIcons, codePoint);

    /// <summary>An icon of the outlined set, by its code point.</summary>
    public static Sprite Bold(int codePoint) => FromFont(() => Fonts.BoldIcons, codePoint);

    /// <summary>
    /// Takes the typeface as a function, so that making an icon does not load the font by itself;
    /// that happens when the canvas callback runs.
    /// </summary>
    private static Sprite FromFont(Func<SKTypeface> typeface, int codePoint)
    {
        const float side = 64;
        return Sprite.Mask(side, side, canvas =>
        {
            // A code point that the font lacks raises no error here: GetGlyph returns 0, the
            // font's entry for missing characters. Hinting is off so that the outline is not bent
            // to a pixel grid.
            using var font = new SKFont(typeface(), side) { Hinting = SKFontHinting.None };
            using SKPath shape = font.GetGlyphPath(font.GetGlyph(codePoint));
            using SKPaint paint = Paints.Solid(SKColors.White);
            // Moves the baseline so that the span from ascent to descent is centred. Ascent is
            // negative in Skia: with -60 and 4 the shift is (64 + 60 - 4) / 2 = 60, and the span
            // runs from 0 to 64. Nothing is shifted sideways, so the glyph starts at x = 0.
            canvas.Translate(0, (side - font.Metrics.Ascent - font.Metrics.Descent) / 2);
            canvas.DrawPath(shape, paint);
        });
    }
}
