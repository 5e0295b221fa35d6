/*
 * Shows a column strip as a transparent box with a second box of equal size inside it, whose alpha
 * alone lights the lane. The board adds a lane, then calls init to give it its column and
 * position.
 */
namespace Numora.Game.Board;

/// <summary>The strip behind a column, which lit up when blocks were still dropped into lanes.</summary>
public sealed class BlockLane : Box
{
    private const float highlightAnimTime = 0.1f;

    private readonly Box laneHighlighterImg;
    private float highlightAlpha = 0.5f;

    public BlockLane(Vector2 size)
    {
        (Size, Color) = (size, SKColors.Transparent);
        laneHighlighterImg = Add(new Box { Size = size, Color = new SKColor(249, 244, 161), Alpha = 0 });
    }

    public int laneId { get; private set; }

    public void init(int id, Vector2 position) => (laneId, Position) = (id, position);

    public void highlight() => laneHighlighterImg.FadeTo(highlightAlpha, highlightAnimTime);

    public void clearHighlight()
    {
        // A fade still running would raise the alpha again after it is set to 0.
        laneHighlighterImg.CancelTweens();
        laneHighlighterImg.Alpha = 0;
    }

    public void setBgColor(SKColor color) => Color = color;

    public void setHighlightColor(SKColor color) =>
        (laneHighlighterImg.Color, laneHighlighterImg.Alpha) = (color.WithAlpha(255), 0);

    public void setHighlightAlpha(float alpha) => highlightAlpha = alpha;
}
