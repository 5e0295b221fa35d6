/*
 * Drives the card album, its full-size viewer and the card pop-up through a headless game. The
 * tests set the highest block in the profile, open a screen, tap, drag or click, then read the
 * tiles, the viewer's index, the shown texts and the attribution journal. xUnit builds the class
 * anew for each test, so a test starts with its own game at home, which Dispose ends.
 */
namespace Numora.Tests.MetaTests;

public sealed class CardAlbumTests : IDisposable
{
    private readonly TestGame _game = TestGame.AtHome();

    private static CardCollectionManager Cards => CardCollectionManager.instance;

    private CardTile[] Tiles => [.. _game.Find<CardsCollectionSubMenu>().generatedCards];

    private int ViewedCard => _game.Find<CardCollectionCardView>().currentIndex;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// At 12 the album holds three tiles and two take a tap: the cards of blocks 9 and 11 are
    /// unlocked, and the locked one shows the next goal, 2 to the 13th, or 8192. From 299 on the
    /// count stays at 24.
    /// </summary>
    [Fact]
    public void TheAlbumGrowsWithTheHighestBlockUpToItsLastCard()
    {
        (int, int, int)[] stages = [(8, 1, 0), (9, 2, 1), (12, 3, 2), (299, 24, 24), (608, 24, 24)];
        foreach ((int maxExp, int tiles, int unlocked) in stages)
        {
            OpenAlbum(maxExp);
            Assert.Equal((tiles, unlocked), (Tiles.Length, Tiles.Count(tile => tile.TakesPointer)));
            _game.Back();
        }
    }

    [Fact]
    public void TheViewerLeafsThroughUnlockedCardsAndClosesOnlyOnATap()
    {
        OpenAlbum(maxExp: 12);
        Assert.True(_game.Shows("8192"));
        _game.Click(Tiles[2].WorldPosition);
        Assert.Equal(ScreenType.CardsCollectionSubMenu, _game.Settle(1).TopScreen);

        _game.Tap(Tiles[1]);
        Assert.Contains("View_C11", LocalServices.Attribution.Journal.Names);
        // The viewer starts at index 1, the last unlocked card, so a swipe left stays there. A
        // swipe right leads to 0, a second finds nothing further, and a diagonal movement does not
        // count as a swipe.
        Assert.Equal([1, 0, 0, 0], new Vector2[] { new(-200, 0), new(200, 30), new(200, 0), new(-200, 200) }.Select(SwipeBy));
        Assert.Equal(1, _game.Tap(Icons.Next).Find<CardCollectionCardView>().currentIndex);
        _game.Tap(Icons.Back);
        Assert.Equal(0, ViewedCard);

        // Three units are too short for a swipe, so this drag is taken as a tap and closes the
        // viewer.
        _game.Drag(Vector2.Zero, new Vector2(3, 0));
        Assert.Equal(ScreenType.CardsCollectionSubMenu, _game.Settle(1).TopScreen);

        int SwipeBy(Vector2 movement)
        {
            _game.Drag(Vector2.Zero, movement);
            _game.Settle(1);
            return ViewedCard;
        }
    }

    [Fact]
    public void SharingLinksToTheShownCardAndKeepsTheViewerOpen()
    {
        OpenAlbum(maxExp: 12).Tap(Tiles[0]).Tap(Icons.Next).Tap("Share");
        Assert.True(_game.Shows("Numora_CARD_11.png?alt=media ") && _game.Shows("/vorenta/cards.html?id=11 "));
        Assert.True(_game.Shows(Cards.cardImageList[1].Title + "!"));
        Assert.False(_game.Shows("Card Name"));
        Assert.Contains("share_view_C11", LocalServices.Attribution.Journal.Names);
        Assert.Equal(ScreenType.CardCollectionCardView, _game.TopScreen);
    }

    [Fact]
    public void ThePopUpCollectsItsCardAndReportsOnce()
    {
        int pops = 0;
        _game.Open(ScreenType.CardCollectionCardPopup, new CardCollectionCardPopupData(() => pops++, index: 3));
        Assert.Contains("Unlock_C15", LocalServices.Attribution.Journal.Names);
        _game.Tap("Continue", wait: 1.4f).Back();
        Assert.Equal((1, 3), (pops, PreferenceStore.GetInt(PrefKeys.LastCollectedCard)));
    }

    [Fact]
    public void EveryCardHasAPictureOfItsOwn() => Assert.Equal(Cards.totalCards, Cards.cardImageList.DistinctBy(card =>
    {
        using SKImage image = card.Picture.Render(30, 40);
        return Convert.ToBase64String(image.ToPng());
    }).Count());

    private HeadlessGame OpenAlbum(int maxExp)
    {
        // The profile must hold the block before the screen opens, as the tiles follow from it.
        _game.Profile.maxExp = maxExp;
        return _game.Open(ScreenType.CardsCollectionSubMenu, new CardCollectionSubMenuData());
    }
}
