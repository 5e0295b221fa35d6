namespace Numora.Game.Art;

/// <summary>A sunken text field whose edge lights up while it is being typed into.</summary>
public sealed class KitTextField : TextField
{
    public KitTextField(float width = DialogCard.InnerWidth, float height = 120)
        : base(new Vector2(width, height), new Label("", 46, Palette.Text) { Font = Fonts.Prose }, Palette.Lilac) =>
        (Color, EdgeColor, EdgeWidth, Radius) = (Palette.Page, Palette.Edge, Metrics.EdgeWidth, Slab.RadiusFor(height));

    public override void OnFocusChanged(bool hasFocus)
    {
        base.OnFocusChanged(hasFocus);
        EdgeColor = hasFocus ? Palette.Accent : Palette.Edge;
    }
}
