/*
 * Fits the slider to the kit's palette and touch height, with a handle of 60 over a track of 22.
 */
namespace Numora.Game.Art;

public sealed class KitSlider : Slider
{
    public KitSlider(
        float width = Buttons.StandardWidth) : base(new Vector2(width, Metrics.Target), trackHeight: 22, handleSize: 60)
    {
        (Track.Color, Fill.Color) = (Palette.Edge, Palette.Accent);
        (Handle.Color, Handle.EdgeColor, Handle.EdgeWidth) = (Palette.Text, Palette.Accent, 8);
    }
}
