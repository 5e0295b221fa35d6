namespace Numora.Game.Art;

/// <summary>A diamond with a number beside it: a price or a reward.</summary>
public sealed class DiamondAmount : Row
{
    public DiamondAmount(string text = "", float size = 46) : base(spacing: size * 0.26f)
    {
        Icon = Add(new Picture(Pictures.Diamond, MathF.Round(size * 0.95f)));
        Label = Add(Labels.Strong(text, size));
    }

    public Picture Icon { get; }

    public Label Label { get; }

    public string Text { get => Label.Text; set => Label.Text = value; }
}
