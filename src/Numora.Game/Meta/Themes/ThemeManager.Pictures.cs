namespace Numora.Game.Meta;

public sealed partial class ThemeManager
{
    private static readonly Sprite LightTopPanel = TopPanel(fill: 0xf2ffffff, edge: 0x24000000);
    private static readonly Sprite DarkTopPanel = TopPanel(Palette.Panel, Palette.Edge);

    /// <summary>What the sprite ids of a <see cref="BlockTheme"/> stand for.</summary>
    public static IReadOnlyList<BlockSprite> blockSprites { get; } =
        [BlockArt.Soft, BlockArt.Glossy, BlockArt.Ring, BlockArt.Studs];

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
        SKRect panel = SKRect.Create(330, 96).Grown(-Metrics.EdgeWidth / 2);
        canvas.Rounded(panel, Metrics.PanelRadius, Paints.Solid(fill));
        canvas.Rounded(panel, Metrics.PanelRadius, Paints.Stroke(edge, Metrics.EdgeWidth));
    });
}
