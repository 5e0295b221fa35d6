namespace Numora.Game.Board;

/// <summary>What lies behind the board: a theme's colour, or a wallpaper that covers the node's whole rectangle.</summary>
public sealed class GameBackground : Box
{
    /// <summary>
    /// The share of the height over which the theme's colour fades into the wallpaper, to keep the score readable.
    /// </summary>
    private const float VeilShare = 0.2f;

    private static readonly Sprite Veil = Sprite.Mask(1, 1, static canvas =>
        canvas.Rounded(SKRect.Create(1, 1), 0, Paints.Vertical(0, 1, 0xe8000000, 0xb8000000, 0)));

    private readonly Picture _wallpaper = new();
    private readonly Picture _veil = new(Veil) { Anchor = Anchors.Top };

    public GameBackground(Vector2 size)
    {
        Size = size;
        _veil.Size = size * new Vector2(1, VeilShare);
        AddRange(_wallpaper, _veil);
    }

    public Sprite? Wallpaper => _wallpaper.Sprite;

    public void Show(Theme theme, Sprite? wallpaper)
    {
        Color = _veil.Color = theme.gameBgColor;
        _wallpaper.Sprite = wallpaper;

        // The wallpapers are dark at the top, so only dark text needs the veil.
        _veil.Active = wallpaper is not null && theme.IsLight;
        if (wallpaper is not null)
        {
            _wallpaper.Size = wallpaper.Size * Math.Max(Width / wallpaper.Size.X, Height / wallpaper.Size.Y);
        }
    }
}
