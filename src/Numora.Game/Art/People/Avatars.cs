using System.Globalization;

namespace Numora.Game.Art;

/// <summary>The round pictures from which a player without an account picks one.</summary>
public static class Avatars
{
    private const float Side = 128;

    /// <summary>Stands in while a player has neither an avatar nor a picture.</summary>
    public static readonly Sprite Placeholder = Medallion(Icons.User, Palette.CardEdge);

    /// <summary>Profiles store the index, so the order never changes.</summary>
    public static readonly IReadOnlyList<Sprite> All =
    [
        Medallion(Icons.Fill(0xE748), Palette.Blue), // cat
        Medallion(Icons.Fill(0xE72C), Palette.Orange), // bird
        Medallion(Icons.Fill(0xEAC2), Palette.Pink), // rabbit
        Medallion(Icons.Fill(0xE728), Palette.Green), // fish
        Medallion(Icons.Fill(0xE74A), Palette.Accent), // dog
        Medallion(Icons.Fill(0xEA6E), Palette.Yellow), // butterfly
        Medallion(Icons.Fill(0xE2B0), Palette.Teal), // horse
        Medallion(Icons.Fill(0xEABE), Palette.Red), // cow
        Medallion(Icons.Fill(0xE62A), Palette.Indigo), // ghost
        Medallion(Icons.Fill(0xE8A6), Palette.Lime), // alien
        Medallion(Icons.Fill(0xE762), Palette.Magenta), // robot
        Medallion(Icons.Fill(0xE3FC), Palette.Social), // rocket
    ];

    /// <summary>The index that a profile's avatar text names; the first avatar's when it names none.</summary>
    public static int IndexOf(string? avatar) =>
        int.TryParse(avatar, CultureInfo.InvariantCulture, out int index) && index >= 0 && index < All.Count ? index : 0;

    public static Sprite Of(string? avatar) => string.IsNullOrEmpty(avatar) ? Placeholder : All[IndexOf(avatar)];

    /// <summary>Any picture, cut to a disc that it fills.</summary>
    public static Sprite Round(Sprite picture) => new(Side, Side, canvas =>
    {
        Vector2 size = picture.Size * (Side / Math.Min(picture.Size.X, picture.Size.Y));
        using var disc = new SKRoundRect(SKRect.Create(Side, Side), Side / 2);
        canvas.ClipRoundRect(disc, antialias: true);
        picture.DrawInto(canvas, SKRect.Create((Side - size.X) / 2, (Side - size.Y) / 2, size.X, size.Y));
    });

    internal static Sprite Medallion(Sprite icon, SKColor color, float iconShare = 0.64f) => new(Side, Side, canvas =>
    {
        const float shadowDrop = 3;
        SKRect place = SKRect.Create(Side, Side).Grown(-Side * (1 - iconShare) / 2);
        canvas.Disc(Side / 2, Side / 2, Side / 2, Paints.Vertical(0, Side, color.Lighten(0.14f), color.Darken(0.08f)));
        icon.DrawInto(canvas, SKRect.Create(place.Left, place.Top + shadowDrop, place.Width, place.Height), color.Darken(0.25f));
        icon.DrawInto(canvas, place, Palette.Text);
    });
}
