namespace Numora.Game.Meta;

public sealed partial class ThemeManager
{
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
}
