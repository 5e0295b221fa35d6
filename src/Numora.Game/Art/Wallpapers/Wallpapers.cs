namespace Numora.Game.Art;

/// <summary>The pictures that can hang behind the board. Players' preferences hold places in this list, so only append.</summary>
public static partial class Wallpapers
{
    public static IReadOnlyList<Sprite> All { get; } =
        [.. new[] { Aurora, DuskMountains, DeepSea, RingedPlanet, Blossom, FireflyWood, Dunes, HarbourLights }.Select(Painted)];

    private static Sprite Painted(Action<Scenery> paint, int seed)
    {
        var size = new SKSize(Screen.StandardSize.X, Screen.StandardSize.Y);
        return new Sprite(size.Width, size.Height, canvas => paint(new Scenery(canvas, size, seed))) { IsOpaque = true };
    }
}
