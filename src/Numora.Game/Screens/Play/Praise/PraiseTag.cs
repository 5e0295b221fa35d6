namespace Numora.Game.Screens;

/// <summary>Bright text on a dark tag, which keeps it readable over blocks of any colour.</summary>
public sealed class PraiseTag : Box
{
    private readonly Label _label;

    public PraiseTag(float fontSize, SKColor color)
    {
        _label = Add(new Label("", fontSize, color) { MaxWidth = 640, LetterSpacing = 0.02f });
        (Color, EdgeColor, EdgeWidth) = (Palette.Card.Faded(0.94f), color, MathF.Round(fontSize / 16));
    }

    /// <summary>Lays <paramref name="text"/> out and keeps it, for when the tag shows it.</summary>
    public void LayOutAhead(string text) => _label.LayOutAhead(text);

    public string Text
    {
        get => _label.Text;
        set
        {
            _label.Text = value;
            Size = new Vector2(_label.Width + 1.1f * _label.FontSize, 1.65f * _label.FontSize);
            Radius = Height * 0.36f;
        }
    }
}
