namespace Numora.StandIns;

/// <summary>The small tag by which a stand-in tells the player what it is.</summary>
public sealed class StandInTag : Box
{
    public StandInTag(string text = "LOCAL STAND-IN")
    {
        Label label = Add(new Label(text, Label.SmallestReadableSize, Palette.Text) { LetterSpacing = 0.04f });
        (Size, Radius, Color) = (new Vector2(label.Width + 32, 48), 14, Palette.Edge);
    }
}
