/*
 * Builds the album as a fixed list that pairs each title with a sprite. Card hands a title and a
 * painting method to Frame, whose callback clips the canvas to rounded corners and then lets the
 * method paint on a Scenery. The title also yields the seed, so it influences more than the text
 * shown.
 */
namespace Numora.Game.Art;

/// <summary>A collectable picture and its name.</summary>
public sealed record Postcard(string Title, Sprite Picture);

/// <summary>The pictures of the card album.</summary>
public static partial class Postcards
{
    private const float CornerRadius = 26;

    /// <summary>
    /// Must stay above All: static initializers run in textual order, and All reads this size while
    /// building its sprites, so below it they would get 0 by 0.
    /// </summary>
    public static readonly SKSize PictureSize = new(600, 800);

    /// <summary>In album order: a journey from the meadow to the stars.</summary>
    public static IReadOnlyList<Postcard> All { get; } =
    [
        Card("Up and Away", Balloons),
        Card("Tulip Mill", Windmill),
        Card("Autumn Fox", Fox),
        Card("Fair Winds", Sailboat),
        Card("Butterfly", Butterfly),
        Card("The Beacon", Lighthouse),
        Card("Night Owl", Owl),
        Card("Palm Island", Island),
        Card("Toadstool Inn", Toadstools),
        Card("Gentle Giant", Whale),
        Card("Camp Night", Camp),
        Card("Red Canyon", Canyon),
        Card("Flamingo", Flamingo),
        Card("Snow Cabin", Cabin),
        Card("Koi Pond", Koi),
        Card("Golden Sands", Pyramids),
        Card("Penguins", Penguins),
        Card("Blossom Gate", BlossomGate),
        Card("Deep Glow", Jellyfish),
        Card("City Lights", City),
        Card("Fire Mountain", Volcano),
        Card("Cloud Castle", Castle),
        Card("Lift Off", Rocket),
        Card("Ringed World", RingedWorld),
    ];

    private static Postcard Card(string title, Action<Scenery> paint) => new(title, Frame(title, paint));

    private static Sprite Frame(string title, Action<Scenery> paint) => new(PictureSize.Width, PictureSize.Height, canvas =>
    {
        using var outline = new SKRoundRect(SKRect.Create(PictureSize), CornerRadius);
        canvas.ClipRoundRect(outline, antialias: true);
        // The seed is the sum of the character codes, 724 for "Koi Pond", so renaming a card can
        // change its seed.
        paint(new Scenery(canvas, PictureSize, seed: title.Sum(letter => letter)));
    });
}
