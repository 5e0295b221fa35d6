/*
 * Celebrates one card, then flies it into an album emblem. OnOpen hides the emblem and grows the
 * whole layout; Continue records the card in the preferences, plays the flight and calls pop at
 * its end. The Back button calls pop at once, without the flight or the records. Either way pop
 * closes the screen, runs the caller's callback and then shows an interstitial if the caller asked
 * for one.
 */
namespace Numora.Game.Meta;

/// <summary>Announces a newly unlocked card, and tucks it into the album when the player goes on.</summary>
public sealed class CardCollectionPopup : GameScreen<CardCollectionCardPopupData>
{
    private const float FlightDelay = 0.2f;
    private const float FlightTime = 0.5f;

    private static readonly Vector2 AlbumStart = new(-160, 0);
    private static readonly Vector2 AlbumRise = new(-200, 700);

    private readonly Label titleText = new("NEW CARD UNLOCKED!", 68) { Y = 640, MaxWidth = Metrics.PageWidth };
    private readonly CardFace cardImage = new(640) { Y = 90 };
    private readonly Box cardCollectionLayout = Badges.Emblem(Icons.Cards, Palette.Orange, side: 180);
    private readonly KitButton btnShare;

    public CardCollectionPopup() =>
        btnShare = Buttons.Plain("Share", onBtnShareClick, width: 400).WithIcon(Icons.Share, Palette.Lilac);

    private static CardCollectionManager Cards => CardCollectionManager.instance;

    // The title and the buttons stand on the dimmer itself, so the scene must not show through them.
    protected override SKColor VeilColor => Palette.DeepVeil;

    public override void OnBtnBack()
    {
        PlayClick();
        pop();
    }

    protected override Node Build() => new()
    {
        new Rays(1200, Palette.Gold) { Y = cardImage.Y },
        titleText,
        cardCollectionLayout,
        cardImage,
        new Column { Y = -580, Children = [Buttons.Primary("Continue", OnClickContinueBtn), btnShare] },
    };

    protected override void OnOpen()
    {
        (cardCollectionLayout.Position, cardCollectionLayout.Scale) = (AlbumStart, 0);
        Cards.Report("Unlock_C", Data.index);
        cardImage.Show(Cards.cardImageList[Data.index]);
        // Scaling the layout brings in everything on it at once; the title fades 1.5 seconds after
        // that.
        Layout.Scale = 0;
        Layout.ScaleTo(1, 0.8f, Ease.OutBack).Then(() => titleText.FadeTo(0, 0.5f).After(1.5f));
    }

    private void OnClickContinueBtn()
    {
        PlayClick();
        // Blocks further taps during the flight, so Continue cannot start it twice and Share
        // cannot interrupt it.
        Layout.IgnoresPointer = true;
        PreferenceStore.SetInt(PrefKeys.LastCardShow, 0);
        PreferenceStore.SetInt(PrefKeys.LastCollectedCard, Data.index);
        cardCollectionLayout.Scale = 1;
        // The emblem arrives after 0.2 + 0.3 = 0.5 seconds and the card after 0.7, both at (-360,
        // 700), so the emblem is waiting when the card lands.
        cardCollectionLayout.MoveTo(AlbumStart + AlbumRise, 0.3f).After(FlightDelay);
        cardImage.ScaleTo(0, FlightTime).After(FlightDelay);
        cardImage.MoveTo(AlbumStart + AlbumRise, FlightTime).After(FlightDelay)
            .Then(() => cardCollectionLayout.ScaleTo(1.3f, 0.8f, Ease.Punch).Then(pop));
    }

    private void onBtnShareClick() => Cards.Share(Data.index, btnShare, "share_popup_C");

    /// <summary>
    /// The callback runs before the interstitial is requested.
    /// </summary>
    private void pop() => CloseWith(() =>
    {
        OnPop?.Invoke();
        if (Data.doShowInterstial)
        {
            AdsManager.instance.showInterstitial(AdPlacements.NewBlockOpen);
        }
    });
}
