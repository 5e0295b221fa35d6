/*
 * Builds a card whose ground holds the wallpaper picture, with an outline and a tick on its face.
 * The list screen calls Show to paint the card in the current theme and mark it as chosen or not.
 */
namespace Numora.Game.Meta;

/// <summary>One entry of the wallpaper list: a wallpaper, or the plain colour of the theme.</summary>
public sealed class BackgroundSelectorItem : KitButton
{
    public static readonly Vector2 CardSize = new(467, 700);

    private static readonly SKColor Highlight = new(220, 150, 255);

    /// <summary>
    /// Transparent, so only its edge shows: the frame that Show thickens from 4 to 12 for the
    /// chosen card.
    /// </summary>
    private readonly Box selectorImage = new() { Size = CardSize, Radius = Metrics.PanelRadius, Color = SKColors.Transparent };
    private readonly Box _tick = Badges.Tick();

    public BackgroundSelectorItem(Sprite? wallpaper, Action onClick) : base(CardSize, onClick, GroundFor(wallpaper))
    {
        (_tick.Color, _tick.Anchor, _tick.Position) = (Highlight, Anchors.TopRight, new Vector2(-28));
        Face.AddRange(selectorImage, _tick);
        Text = wallpaper is null ? "NONE" : "";
    }

    public bool IsChosen => _tick.Active;

    /// <summary>
    /// The cast relies on GroundFor making the ground a Box. Its colour is what the card without a
    /// wallpaper shows, having no picture over it.
    /// </summary>
    public void Show(Theme theme, bool isChosen)
    {
        (((Box)Ground).Color, Caption.Color, _tick.Active) = (theme.gameBgColor, theme.textColor, isChosen);
        (selectorImage.EdgeColor, selectorImage.EdgeWidth) = isChosen ? (Highlight, 12) : (SKColors.White, 4);
    }

    private static Box GroundFor(Sprite? wallpaper) => new()
    {
        Size = CardSize,
        Radius = Metrics.PanelRadius,
        ClipsChildren = true,
        ClipRadius = Metrics.PanelRadius,
        Children = wallpaper is null ? [] : [new Picture(wallpaper) { Size = wallpaper.Size * (CardSize.X / wallpaper.Size.X) }],
    };
}
