/*
 * Draws a cartoon face for an account id, as a sprite or as JPEG bytes. Of hashes the id and lets
 * the first five bytes of the hash choose skin, hair colour, hair style, wall and clothes from
 * fixed tables. Encode renders that sprite to an image and compresses it; LocalFacebook calls it
 * on a worker thread. No state is kept, so reordering or resizing a table changes the faces of
 * existing accounts.
 */
using System.Security.Cryptography;
using System.Text;

namespace Numora.StandIns;

/// <summary>The picture of a test account. It follows from the id alone, so every computer draws the same face.</summary>
public static class Portrait
{
    private const int Pixels = 256;
    private const int Quality = 92;
    private const float Units = 100;

    private static readonly uint[] Walls = [0xff8fd3f4, 0xffffd59e, 0xfff9b4c9, 0xffa6e8cb, 0xffc9b8f8, 0xfff8e38e];
    private static readonly uint[] Skins = [0xffffdfc4, 0xfff1c27d, 0xffe0ac69, 0xffc68642, 0xff9c6644];
    private static readonly uint[] Hair = [0xff2b2233, 0xff5a3825, 0xffa4502a, 0xffd9a441, 0xff77778a];

    // Each style is the hair behind the head and the hair over the brow.
    private static readonly (string Back, string Front)[] Styles =
    [
        ("M29 46C26 12 74 12 71 46Z", "M30 43C28 16 72 16 70 43C64 38 62 33 61 31C52 36 38 33 30 43Z"),
        ("M24 72C18 6 82 6 76 72Q50 80 24 72Z", "M29 46C28 14 72 14 71 46C60 42 53 36 50 30C47 36 40 42 29 46Z"),
        ("M40 16A10 10 0 1 1 60 16A10 10 0 1 1 40 16M28 48C25 12 75 12 72 48Z", "M30 42C30 16 70 16 70 42Q50 24 30 42Z"),
        ("M21 40A29 28 0 1 1 79 40A29 24 0 1 1 21 40Z", "M30 40C30 16 70 16 70 40Q50 28 30 40Z"),
    ];

    public static byte[] Encode(string accountId)
    {
        using SKImage image = Of(accountId).Render(Pixels, Pixels);
        return image.ToJpeg(Quality);
    }

    public static Sprite Of(string accountId) => new(Units, Units, canvas =>
    {
        byte[] genes = SHA256.HashData(Encoding.UTF8.GetBytes(accountId));
        // The remainder keeps any byte within the table: a gene of 200 picks index 2 of the six
        // walls, since 200 = 33 * 6 + 2.
        T Pick<T>(IReadOnlyList<T> choices, int gene) => choices[genes[gene] % choices.Count];
        void Fill(string outline, SKColor color) => canvas.Shape(outline, Paints.Solid(color));

        SKColor skin = Pick(Skins, 0), hair = Pick(Hair, 1), ink = Hair[0];
        (string back, string front) = Pick(Styles, 2);
        // Later shapes cover earlier ones, so the order matters: the wall fills the whole 100 by
        // 100 square, the back hair goes under the neck and face, and the front hair goes over the
        // brow.
        Fill("M0 0H100V100H0Z", Pick(Walls, 3));
        Fill(back, hair);
        Fill("M14 100C14 66 86 66 86 100Z", Pick(Palette.Brights, 4));
        Fill("M42 60H58V76Q50 86 42 76Z", skin);
        Fill("M42 60H58V69Q50 75 42 69Z", ink.WithAlpha(40));
        Fill("M30 44C30 16 70 16 70 44C70 77 30 77 30 44Z", skin);
        Fill(front, hair);
        Fill("M39.5 47a2.5 3 0 1 0 5 0a2.5 3 0 1 0 -5 0M55.5 47a2.5 3 0 1 0 5 0a2.5 3 0 1 0 -5 0", ink);
        Fill("M43 56H57C56 64 44 64 43 56Z", SKColors.White);
    });
}
