/*
 * Pictures the card collection at three stages of one game: as a new installation has it, with
 * maxExp at 26, and complete. After each change of maxExp the album is opened anew and pictured.
 * The complete album is scrolled through three positions.
 */
namespace Numora.Tools;

internal sealed class CardPictures : IGalleryChapter
{
    public void Take(Gallery gallery)
    {
        HeadlessGame game = gallery.AtHome();
        gallery.Show(ScreenType.CardsCollectionSubMenu, new CardCollectionSubMenuData(), "empty");
        gallery.Show(ScreenType.CardCollectionCardPopup, new CardCollectionCardPopupData(onPop: null, index: 0));

        game.Profile.maxExp = 26;
        game.Open(ScreenType.CardsCollectionSubMenu, new CardCollectionSubMenuData());
        gallery.Save(nameof(ScreenType.CardsCollectionSubMenu));
        gallery.Show(ScreenType.CardCollectionCardView, new CardCollectionCardViewData(onPop: null, index: 2));
        // Show has popped only the card view, so the album underneath still has to be closed.
        game.Back();

        game.Profile.maxExp = BlockValue.InfinityExp;
        game.Open(ScreenType.CardsCollectionSubMenu, new CardCollectionSubMenuData());
        ScrollView album = game.Find<ScrollView>();
        for (int page = 0; page < 3; page++)
        {
            // Pages 0, 1 and 2 give offsets of zero, half and the whole of MaxOffset.
            album.ScrollTo(album.MaxOffset * page / 2);
            game.Step();
            gallery.Save($"{ScreenType.CardsCollectionSubMenu}-complete-{page + 1}");
        }
    }
}
