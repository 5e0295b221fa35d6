/*
 * Checks the list rows' direct picture downloads against a scripted local server that answers with
 * a whole picture or a cut one. It uses the list, the game and Fill from the other part of the
 * class.
 */
namespace Numora.Tests.ScreensTests;

// Checks of code that no flow starts at present.
public sealed partial class ListViewTests
{
    [Fact]
    public void ADirectLoadShowsAPictureOnlyWhenItIsOneAndStillWanted()
    {
        using var server = new OnlineTests.ScriptedServer();
        byte[] picture = NoisyPicture();
        // The first 500 bytes of a PNG are no complete picture, so /note must leave the
        // placeholder, while the other paths send the whole file.
        server.Answer = context => context.Response.Body.WriteAsync(
            context.Request.Path == "/note" ? picture.AsMemory(0, 500) : picture).AsTask();
        Fill(1, inBatches: false);
        ListviewItem row = _list.itemList[0];

        row.downloadLeftImage1Direct(server.Address + "/note");
        row.downloadLeftImage2Direct(server.Address + "/slow");
        // This request follows at once on the one for /slow, whose whole picture is then no longer
        // wanted.
        row.downloadLeftImage2Direct(server.Address + "/note");
        OnlineTests.Installation.Settle();
        _game.Settle(0.1f);
        Assert.Same(Avatars.Placeholder, row.leftImage!.Sprite);

        row.downloadLeftImage1Direct(server.Address + "/picture");
        OnlineTests.Installation.Settle();
        _game.Settle(0.1f);
        Assert.NotSame(Avatars.Placeholder, row.leftImage!.Sprite);
    }

    private static byte[] NoisyPicture()
    {
        // The fixed seed gives the same picture on each run. Noise hardly compresses, which keeps
        // the file well above the 500 bytes that /note cuts it to.
        var random = new Random(7);
        using var bitmap = new SKBitmap(64, 64);
        for (int i = 0; i < 64 * 64; i++)
        {
            bitmap.SetPixel(i % 64, i / 64, new SKColor((uint)random.Next() | 0xff000000));
        }

        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
