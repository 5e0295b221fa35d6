/*
 * Draws a card as a button for the album grid. The constructor gives it no click handler;
 * SetupCard adds one for an unlocked card, or dims the picture and puts a lock and a block number
 * over it.
 */
namespace Numora.Game.Meta;

/// <summary>One card in the album. An unlocked one opens the viewer; a locked one names the block that it waits for.</summary>
public sealed class CardTile : KitButton
{
    public const float TileWidth = 312;

    private readonly CardFace _card = new(TileWidth);

    public CardTile() : base(CardFace.SizeFor(TileWidth), onClick: null, radius: 20) => Ground.Add(_card);

    /// <summary>
    /// Call this once for each tile, since a second call would add another click handler or another
    /// lock.
    /// </summary>
    public void SetupCard(int index, bool isUnlocked)
    {
        CardCollectionManager cards = CardCollectionManager.instance;
        _card.Show(cards.cardImageList[index]);
        TakesPointer = isUnlocked;
        if (isUnlocked)
        {
            Clicked += () => Open(index);
            return;
        }

        (_card.Color, _card.EdgeColor, _card.EdgeWidth) = (Palette.Panel, Palette.CardEdge, Metrics.EdgeWidth);
        _card.Image.Alpha = 0.22f;
        _card.Add(new Picture(Icons.Lock, 110, Palette.Text) { Y = _card.Image.Y });
        (_card.Title.Color, _card.Title.FontSize, _card.Title.Rich) = (Palette.Gold, 38, true);
        // The block's number is 2 to the card's exponent: the first card's 9 gives 512.
        _card.Title.Text = AbbreviationUtility.AbbreviateNumber(Math.ScaleB(1, cards.cardUnlockExponentialValues[index]));
    }

    private static void Open(int index)
    {
        SoundController.instance.playClickEffects();
        ScreensManager.instance.pushScreen(ScreenType.CardCollectionCardView, new CardCollectionCardViewData(onPop: null, index));
    }
}
