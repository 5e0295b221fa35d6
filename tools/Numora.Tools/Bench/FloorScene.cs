namespace Numora.Tools;

/// <summary>The least that any such game draws: 40 plain rounded tiles with a number on each, without the engine.</summary>
internal sealed class FloorScene : IDisposable
{
    public const int Tiles = 8 * 5;
    public const int Side = 150;
    public const float Radius = 28;

    private const int Columns = 5;
    private const float Pitch = 174;

    private static readonly SKPoint FirstTile = new(192, 337);

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly SKFont _font = new(Fonts.Black.Typeface, 64);

    public void Draw(SKCanvas canvas)
    {
        canvas.Clear(SKColors.MidnightBlue);
        for (int i = 0; i < Tiles; i++)
        {
            (float x, float y) = (CentreOf(i).X, CentreOf(i).Y);
            _paint.Color = SKColor.FromHsl(i * 9, 70, 50);
            canvas.DrawRoundRect(x - Side / 2, y - Side / 2, Side, Side, Radius, Radius, _paint);
            _paint.Color = SKColors.White;
            canvas.DrawText($"{2 << i % 9}", x, y + _font.Size / 3, SKTextAlign.Center, _font, _paint);
        }
    }

    /// <summary>Where the centre of tile <paramref name="i"/> stands, row by row from the top.</summary>
    public static SKPoint CentreOf(int i) => new(FirstTile.X + i % Columns * Pitch, FirstTile.Y + i / Columns * Pitch);

    public void Dispose()
    {
        _paint.Dispose();
        _font.Dispose();
    }
}
