/*
 * Lets the player leaf through unlocked cards, starting at the index that the caller passed.
 * Arrows and swipes end in the same two handlers, which keep the index in range and pass it to
 * SetData, where the picture, the index and the arrows change together. A tap looks up the card's
 * tile in the open album, shrinks the card towards it and closes the screen when the flight ends.
 */
namespace Numora.Game.Meta;

/// <summary>
/// Shows one card large. Swipes and arrows leaf through the unlocked cards; a tap puts the card back in the album.
/// </summary>
public sealed class CardCollectionCardView : GameScreen<CardCollectionCardViewData>
{
    private const float OpenTime = 0.8f;
    private const float CloseTime = 0.5f;

    /// <summary>The usual veil laid twice over: the album's bright cards would show through it alone.</summary>
    private static readonly SKColor DoubleVeil = new(0xf1000000);

    private readonly CardFace dialog = new(820) { Y = 150 };
    private readonly Column _controls = new(spacing: 20) { Y = -610 };
    private readonly KitButton _previous;
    private readonly KitButton _next;
    private readonly KitButton btnShare;

    public CardCollectionCardView()
    {
        // The handlers are named after swipes: a swipe to the right goes back, so the Back arrow
        // shares OnCLickRightBtn.
        _previous = Buttons.Icon(Icons.Back, OnCLickRightBtn, side: 132);
        _next = Buttons.Icon(Icons.Next, OnCLickLeftBtn, side: 132);
        btnShare = Buttons.Primary("Share", onBtnShareClick, width: 476, height: 132).WithIcon(Icons.Share);
    }

    public int currentIndex { get; private set; }

    protected override bool FitsScreen => false;

    protected override SKColor VeilColor => DoubleVeil;

    private static CardCollectionManager Cards => CardCollectionManager.instance;

    protected override Node Build()
    {
        _controls.AddRange(
            new Row(spacing: 40) { _previous, btnShare, _next }, Buttons.Quiet("Tap anywhere to close", OnTapImage, 560));
        return new Node { new SwipeDetector(OnSwipeImage), dialog, _controls };
    }

    protected override void OnOpen()
    {
        // SetData compares with the stored count, which reads -1 until the cards have been counted
        // once.
        Cards.UpdateUnlockCardsAtStart();
        SetData(Data.index);
        Cards.Report("View_C", currentIndex);
        dialog.Scale = 0;
        dialog.ScaleTo(1, OpenTime, Ease.OutBack);
    }

    private void SetData(int index)
    {
        const float atEnd = 0.35f;
        currentIndex = index;
        dialog.Show(Cards.cardImageList[index]);
        // An arrow at the end only fades and still takes clicks, so the handlers do the range
        // checks.
        _previous.Alpha = index > 0 ? 1 : atEnd;
        _next.Alpha = index < CardCollectionManager.lastUnlockedCardIndex ? 1 : atEnd;
    }

    private void OnSwipeImage(Swipe direction)
    {
        switch (direction)
        {
            // A touch that went in no direction counts as a tap and closes the card.
            case Swipe.None:
                OnTapImage();
                break;
            case Swipe.Left:
                OnCLickLeftBtn();
                break;
            case Swipe.Right:
                OnCLickRightBtn();
                break;
        }
    }

    /// <summary>Pushes the card away to the left, which brings on the next one.</summary>
    private void OnCLickLeftBtn()
    {
        PlayClick();
        if (currentIndex < CardCollectionManager.lastUnlockedCardIndex)
        {
            SetData(currentIndex + 1);
        }
    }

    private void OnCLickRightBtn()
    {
        PlayClick();
        // At card 0 this shows card 0 again.
        SetData(Math.Max(currentIndex - 1, 0));
    }

    private void OnTapImage()
    {
        PlayClick();
        (Layout.IgnoresPointer, _controls.Active) = (true, false);
        LiftVeil();
        // The album's tiles stand in card order, so the index finds the right one. Without an open
        // album or such a tile, the card shrinks towards this screen's own layout.
        Node home = ScreensManager.instance.OpenScreens.OfType<CardsCollectionSubMenu>()
            .SelectMany(album => album.generatedCards).ElementAtOrDefault(currentIndex) ?? Layout;
        // A tap within the 0.8 seconds of opening would otherwise leave two tweens pulling at the
        // scale.
        dialog.CancelTweens();
        dialog.ScaleTo(0, CloseTime);
        dialog.MoveToWorld(home.WorldPosition, CloseTime).Then(Close);
    }

    private void onBtnShareClick() => Cards.Share(currentIndex, btnShare, "share_view_C");
}
