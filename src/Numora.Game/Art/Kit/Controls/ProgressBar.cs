namespace Numora.Game.Art;

/// <summary>A rounded bar that fills from the left, with a text across it.</summary>
public sealed class ProgressBar : Box
{
    public ProgressBar(float width, float height = 56)
    {
        (Size, Radius, Color) = (new Vector2(width, height), height / 2, Palette.Page);
        Fill = Add(new Box { Radius = Radius, Color = Palette.Blue, Anchor = Anchors.Left });
        Caption = Add(
            new Label("", Math.Max(height * 0.56f, 28), Palette.Text) { MaxWidth = width - 24, ShadowColor = Palette.Shadow });
    }

    public Box Fill { get; }

    public Label Caption { get; }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            Fill.Size = new Vector2(field > 0 ? Math.Max(Width * field, Height) : 0, Height);
        }
    }
}
