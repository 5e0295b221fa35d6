namespace Numora.Game.Screens;

/// <summary>A red badge in one of three widths, chosen by the length of its text.</summary>
public sealed class NotiSpriteChanger : Box
{
    private const float BadgeHeight = 52;
    private const float WidthPerCharacter = 20;

    private readonly Label text = Labels.Strong("", 28);

    public NotiSpriteChanger()
    {
        (Color, Radius) = (Palette.Stop, BadgeHeight / 2);
        Add(text);
        updateText("");
    }

    public void updateText(string value)
    {
        Size = new Vector2(BadgeHeight + (Math.Clamp(value.Length, 2, 4) - 2) * WidthPerCharacter, BadgeHeight);
        (text.Text, text.MaxWidth) = (value, Width - 12);
    }
}
