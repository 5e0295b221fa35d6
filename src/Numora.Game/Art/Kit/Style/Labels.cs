namespace Numora.Game.Art;

/// <summary>The kinds of text.</summary>
public static class Labels
{
    public const float ProseLineHeight = 1.34f;

    public static Label Title(string text, float maxWidth = 680) =>
        new(text, 62, Palette.Text) { LetterSpacing = 0.03f, MaxWidth = maxWidth };

    /// <summary>The golden word that opens a reward.</summary>
    public static Label Cheer(string text, float maxWidth = 640) => new(text, 84, Palette.Gold) { MaxWidth = maxWidth };

    /// <summary>A small line in spaced capitals, under a title or over a group.</summary>
    public static Label Caption(string text, float maxWidth = DialogCard.InnerWidth) =>
        new(text, 38, Palette.Quiet.Lighten(0.3f)) { LetterSpacing = 0.09f, MaxWidth = maxWidth };

    /// <summary>Heavy text of any size, for names and numbers.</summary>
    public static Label Strong(string text, float size = 46, SKColor? color = null) => new(text, size, color ?? Palette.Text);

    /// <summary>A score or block value from <see cref="AbbreviationUtility"/>, whose tags it obeys.</summary>
    public static Label Number(string text, float size, float maxWidth) =>
        new(text, size, Palette.Text) { Rich = true, MaxWidth = maxWidth };

    /// <summary>Sentences, wrapped to a width.</summary>
    public static Label Prose(string text, float width = DialogCard.InnerWidth, float size = 42) =>
        new(text, size, Palette.Text) { Font = Fonts.Prose, Wrap = true, Area = new Vector2(width, 0), LineHeight = ProseLineHeight };

    /// <summary>A remark of lesser weight.</summary>
    public static Label Quiet(string text, float maxWidth = DialogCard.InnerWidth, float size = 36) =>
        new(text, size, Palette.Quiet) { Font = Fonts.Prose, Wrap = true, MaxWidth = maxWidth };
}
