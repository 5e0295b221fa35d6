/*
 * Fetches a card's picture, saves it as a PNG and appends it to cardImageList as a new entry,
 * behind those already there. DownloadCardImage starts this for one card, while GetAllSprites
 * loads the files saved earlier.
 */
namespace Numora.Game.Meta;

// Card pictures from cloud storage, kept as files. The album gets by with the drawn ones.
public sealed partial class CardCollectionManager
{
    private const string PictureFolder = "CardImages";

    public void DownloadCardImage(int index)
    {
        try
        {
            Directory.CreateDirectory(DataFolder.PathOf(PictureFolder));
            // A picture already on disk is neither fetched nor added to the list here.
            if (!File.Exists(FileOf(index)))
            {
                DownloadAndSaveTexture(index, FileOf(index));
            }
        }
        catch (Exception exception)
        {
            Log.Warning(exception.ToString());
            throw;
        }
    }

    public void DownloadAndSaveTexture(int index, string path) => Web.Get(PictureAddressOf(index), body =>
    {
        // A failed request and a body that is no picture end alike: nothing is written.
        if (body is null || Sprite.Decode(body) is not { } picture)
        {
            Log.Warning("No card picture could be fetched from " + PictureAddressOf(index));
            return;
        }

        Directory.CreateDirectory(DataFolder.PathOf(PictureFolder));
        using SKImage image = picture.Render((int)picture.Size.X, (int)picture.Size.Y);
        SafeFile.Write(path, image.ToPng());
        GetSprite(path, NameOf(index));
    });

    public void GetSprite(string filePath, string fileName)
    {
        // A missing or unreadable file is skipped, so the list may gain fewer entries than there
        // are cards.
        if (File.Exists(filePath) && Sprite.Decode(File.ReadAllBytes(filePath)) is { } picture)
        {
            cardImageList.Add(new Postcard(fileName, picture));
        }
    }

    public void GetAllSprites()
    {
        for (int index = 0; index < totalCards; index++)
        {
            GetSprite(FileOf(index), NameOf(index));
        }
    }

    private string NameOf(int index) => "Numora_CARD_" + ExponentOf(index);

    /// <summary>
    /// Files are named by exponent, not position: index 0 gives Numora_CARD_9.png.
    /// </summary>
    private string FileOf(int index) => DataFolder.PathOf(PictureFolder, NameOf(index) + ".png");
}
