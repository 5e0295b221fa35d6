/*
 * Paints a button ground for a size and hue and keeps the sprite in a static dictionary, so that
 * slabs alike in both share one. Setting Hue selects the sprite.
 */
namespace Numora.Game.Art;

/// <summary>The bright ground of a button: a lighter top and a darker lip.</summary>
public sealed class Slab : Picture
{
    private static readonly Dictionary<(Vector2, SKColor), Sprite> Sprites = [];

    /// <summary>
    /// Size comes first because the Hue setter reads it for the key and the painting.
    /// </summary>
    public Slab(Vector2 size, SKColor hue) => (Size, Hue) = (size, hue);

    public SKColor Hue
    {
        get;
        set
        {
            field = value;
            Sprites.TryAdd((Size, value), Paint(Size, value));
            Sprite = Sprites[(Size, value)];
        }
    }

    public static float RadiusFor(float height) => Math.Min(height * 0.28f, 48);

    public static float LipFor(float height) => Math.Min(height * 0.085f, 12);

    /// <summary>
    /// Three layers, back to front: at height 148 the lip is 12, so the dark one shows from 136
    /// down and the light one as a rim of 3 at the top.
    /// </summary>
    private static Sprite Paint(Vector2 size, SKColor hue) => new(size.X, size.Y, canvas =>
    {
        float radius = RadiusFor(size.Y);
        float bottom = size.Y - LipFor(size.Y);
        canvas.Rounded(new SKRect(0, 4, size.X, size.Y), radius, Paints.Solid(hue.Darken(0.22f)));
        canvas.Rounded(new SKRect(0, 0, size.X, bottom - 4), radius, Paints.Solid(hue.Lighten(0.35f)));
        canvas.Rounded(new SKRect(0, 3, size.X, bottom), radius, Paints.Vertical(0, bottom * 0.7f, hue.Lighten(0.14f), hue));
    });
}
