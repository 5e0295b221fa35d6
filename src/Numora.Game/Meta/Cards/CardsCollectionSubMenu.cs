/*
 * Shows the player's progress through the cards as a bar, a hint and a grid of three columns. Each
 * opening recounts the unlocked cards from the highest block exponent and rebuilds the grid from
 * that count. Tiles come first and pockets last, so a tile's place in generatedCards is its card
 * index, which the card viewer relies on to find where a card belongs.
 */
namespace Numora.Game.Meta;

/// <summary>The album: every unlocked card, the next one to win, and empty pockets for the rest.</summary>
public sealed class CardsCollectionSubMenu : GameScreen<CardCollectionSubMenuData>
{
    private const float SummaryHeight = 156;

    private static readonly Vector2 cellSize = CardFace.SizeFor(CardTile.TileWidth);

    private readonly Grid _grid = new(columns: 3, cellSize);
    private readonly ProgressBar _progress = new(Metrics.PageWidth) { Color = Palette.Panel, Fill = { Color = Palette.Accent } };
    private readonly Label _hint = Labels.Quiet("", Metrics.PageWidth);

    /// <summary>The tiles, in album order.</summary>
    public IEnumerable<CardTile> generatedCards => _grid.OfType<CardTile>();

    protected override Node Build()
    {
        var page = new PageFrame("CARDS", OnBtnBack);
        page.Content.Add(new Column(spacing: 20) { Anchor = Anchors.Top, Y = -12, Children = [_progress, _hint] });
        page.AddScrolling(_grid, top: SummaryHeight);
        return page;
    }

    protected override void OnOpen()
    {
        // The recount comes first because the next statement reads the index that it stores.
        CardCollectionManager.instance.UpdateUnlockCards();
        // The index counts from 0 and is -1 for none, so adding 1 gives the number unlocked.
        ShowCardCollectionScreen(
            unlocked: CardCollectionManager.lastUnlockedCardIndex + 1, CardCollectionManager.instance.totalCards);
        AppManager.instance.logAnalyticsEvents("Open_C.C", true);
    }

    /// <summary>A card still to be won, face down.</summary>
    private static Picture EmptyPocket() => new(CardBack.Sprite)
    {
        Size = cellSize,
        Children = [new Picture(Icons.Lock, 64, Palette.Gold.Lighten(0.3f)) { Y = 20 }],
    };

    private void ShowCardCollectionScreen(int unlocked, int total)
    {
        (_progress.Value, _progress.Caption.Text) = ((float)unlocked / total, $"{unlocked}/{total}");
        _hint.Text = unlocked < total ? "Create the block on the locked card to win it" : "Your album is complete!";
        // Clears the earlier tiles, which would otherwise stay in front of the new ones.
        _grid.DestroyChildren();
        for (int index = 0; index < total; index++)
        {
            // With 3 of 24 unlocked, cards 0 to 2 open, card 3 is the locked tile and 4 to 23 are
            // pockets. With all 24 unlocked, no locked tile appears.
            if (index <= unlocked)
            {
                _grid.Add(new CardTile()).SetupCard(index, isUnlocked: index < unlocked);
            }
            else
            {
                _grid.Add(EmptyPocket());
            }
        }
    }
}
