namespace Numora.Game.Meta;

public sealed partial class ThemeManager
{
    private static readonly Sprite LightTopPanel = TopPanel(fill: 0xf2ffffff, edge: 0x24000000);
    private static readonly Sprite DarkTopPanel = TopPanel(fill: 0xf21d1d24, edge: 0xff2e2e39);

    /// <summary>What the sprite ids of a <see cref="BlockTheme"/> stand for.</summary>
    public static IReadOnlyList<BlockSprite> blockSprites { get; } = [BlockArt.Soft, BlockArt.Glossy, BlockArt.Ring, BlockArt.Studs];

    public static IReadOnlyList<Sprite> wallpaperSprites => Wallpapers.All;

    /// <summary>The chosen entry of <see cref="wallpaperSprites"/>. A stored index that names none means no wallpaper.</summary>
    public static int CurrentWallpaperId
    {
        get => PreferenceStore.GetInt(PrefKeys.WallpaperId, NoWallpaper) is >= 0 and var id && id < wallpaperSprites.Count
            ? id
            : NoWallpaper;
        set => PreferenceStore.SetInt(PrefKeys.WallpaperId, value);
    }

    public static Sprite? getGameWallpaper() => CurrentWallpaperId == NoWallpaper ? null : wallpaperSprites[CurrentWallpaperId];

    /// <summary>The panel behind the diamond count and the best score, 330 by 96.</summary>
    public static Sprite getTopBGSprite() => CurrentTheme.IsLight ? LightTopPanel : DarkTopPanel;

    private static Sprite TopPanel(SKColor fill, SKColor edge) => new(330, 96, canvas =>
    {
        using var panel = new SKRoundRect(new SKRect(1.5f, 1.5f, 328.5f, 94.5f), 36);
        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        canvas.DrawRoundRect(panel, paint);
        (paint.IsStroke, paint.StrokeWidth, paint.Color) = (true, 3, edge);
        canvas.DrawRoundRect(panel, paint);
    });
}
