namespace Numora.Game.Art;

/// <summary>A short word on a coloured tag that is as wide as the word.</summary>
public sealed class Ribbon : Box
{
    private readonly Label _label = new("", 28, Palette.Text);

    public Ribbon(string text, SKColor color)
    {
        Add(_label);
        (Color, Radius, Text) = (color, 14, text);
    }

    public string Text
    {
        get => _label.Text;
        set
        {
            _label.Text = value;
            Size = new Vector2(_label.Width + 44, 48);
        }
    }
}
