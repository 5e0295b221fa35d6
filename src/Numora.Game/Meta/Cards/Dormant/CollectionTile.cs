/*
 * Fills a collection's cover with its title, art and unlock progress, and opens the album when
 * pressed. SetupCard supplies what is shown; the press handler is static and passes a fresh data
 * object, so it carries nothing about which tile was pressed.
 */
namespace Numora.Game.Meta;

/// <summary>The cover of a whole collection, with how much of it is unlocked. It opens the album.</summary>
public sealed class CollectionTile : KitButton
{
    private const float TileWidth = 360;
    private const float TileHeight = 580;

    private readonly Label title = Labels.Caption("", maxWidth: 312);
    private readonly Picture cardImage = new() { Size = new Vector2(288, 384) };
    private readonly ProgressBar cardUnlockSlider = new(288);

    public CollectionTile() : base(new Vector2(TileWidth, TileHeight), OpenAlbum, new Panel(TileWidth, TileHeight)) =>
        Face.Add(new Column(spacing: 18) { title, cardImage, cardUnlockSlider });

    public void SetupCard(string cardTitle, Sprite image, int unlockedCards, int totalCards)
    {
        (title.Text, cardImage.Sprite) = (cardTitle, image);
        // The cast keeps the fraction, so 3 of 12 gives 0.25, and Math.Max makes an empty
        // collection 0 / 1 instead of 0 / 0, which would be NaN.
        cardUnlockSlider.Value = (float)unlockedCards / Math.Max(totalCards, 1);
        cardUnlockSlider.Caption.Text = $"{unlockedCards}/{totalCards}";
    }

    private static void OpenAlbum()
    {
        SoundController.instance.playClickEffects();
        ScreensManager.instance.pushScreen(ScreenType.CardsCollectionSubMenu, new CardCollectionSubMenuData());
    }
}
