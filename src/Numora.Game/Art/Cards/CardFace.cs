/*
 * Lays out one postcard: the constructor scales a 640 by 920 design to the requested width and
 * adds an empty picture and label, and Show fills both from a card.
 */
namespace Numora.Game.Art;

/// <summary>A picture on a paper mount, with its name underneath.</summary>
public sealed class CardFace : Box
{
    private const float FullWidth = 640;
    private const float FullHeight = 920;

    public CardFace(float width)
    {
        float unit = width / FullWidth;
        (Size, Radius, Color) = (SizeFor(width), 42 * unit, new SKColor(0xfffbf5e6));
        var picture = new Vector2(Postcards.PictureSize.Width, Postcards.PictureSize.Height);
        Image = Add(new Picture { Size = picture * unit, Y = 40 * unit });
        Title = Add(new Label("", 60 * unit, new SKColor(0xff3d3352)) { Y = -408 * unit, MaxWidth = Image.Width });
    }

    public Picture Image { get; }

    public Label Title { get; }

    /// <summary>
    /// Keeps the 640 to 920 proportion but rounds the height, so a width of 320 gives 460.
    /// </summary>
    public static Vector2 SizeFor(float width) => new(width, MathF.Round(width * FullHeight / FullWidth));

    public void Show(Postcard card) => (Image.Sprite, Title.Text) = (card.Picture, card.Title);
}
