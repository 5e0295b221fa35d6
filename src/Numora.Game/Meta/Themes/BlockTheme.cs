namespace Numora.Game.Meta;

/// <summary>The look of one block value: up to three tinted layers, and the colour of its number.</summary>
public sealed record BlockTheme
{
    public const int NoSprite = -1;

    /// <summary>Index into the theme manager's block sprites, like the two overlay ids.</summary>
    public int bgSpriteId { get; init; }

    public int overlay1SpriteId { get; init; } = NoSprite;

    public int overlay2SpriteId { get; init; } = NoSprite;

    public SKColor bgColor { get; init; }

    public SKColor overlay1Color { get; init; }

    public SKColor overlay2Color { get; init; }

    public SKColor textColor { get; init; }
}
