/*
 * Takes one rating per opening and reports it before anything else happens. Five stars go to
 * LeadToStore and close the screen at once; fewer light up, show thanks and close after a moment.
 * The flag _isRated guards both paths, and OnOpen clears it together with the star colours.
 */
namespace Numora.Game.Services;

/// <summary>Asks for one to five stars. Only five lead on to the store.</summary>
public sealed class RateUsScreen : GameScreen<AdsPopupData>
{
    private const int StarCount = 5;
    private const float ThanksTime = 1.5f;

    private static readonly SKColor Unlit = Palette.CardEdge.Lighten(0.12f);

    private readonly Picture[] _stars = [.. Enumerable.Range(0, StarCount).Select(_ => new Picture(Icons.Star, 124))];
    private readonly Label _prompt = Labels.Prose("");
    private bool _isRated;

    public override void OnBtnBack()
    {
        // Going back while the thanks are showing is not a refusal, so no cancel is reported once
        // a rating is in.
        if (!_isRated)
        {
            AppManager.instance.onNativeRatePopUpCancel(Data.popupObj);
        }

        base.OnBtnBack();
    }

    public void onBtnStarsClick(int startNo)
    {
        // The stars can still be tapped during the thanks, and another tap must not send a second
        // rating.
        if (_isRated)
        {
            return;
        }

        _isRated = true;
        PlayClick();
        AppManager.instance.logAnalyticsEvents($"NativeRate_{startNo}", true);
        AppManager.instance.onNativeRatePopUpShown(Data.popupObj, startNo);
        if (startNo == StarCount)
        {
            LeadToStore();
            Close();
            return;
        }

        _prompt.Text = "Thank you!";
        // With startNo 3, the stars at index 0, 1 and 2 turn gold, starting 0, 0.05 and 0.1
        // seconds in.
        foreach ((int index, Picture star) in _stars.Take(startNo).Index())
        {
            star.Color = Palette.Gold;
            star.PlayIntro(from: 0.6f, delay: index * 0.05f);
        }

        this.Delay(ThanksTime, Close);
    }

    protected override Node Build()
    {
        var card = new DialogCard("Enjoying Numora?", onClose: OnBtnBack)
        {
            Badges.Emblem(Icons.Heart, Palette.Pink, 220),
            _prompt,
            new Row(spacing: 8) { Children = [.. _stars.Select(StarButton)] },
            Buttons.Quiet("Not now", OnBtnBack),
        };
        card.PrepareGrowthPicture();
        return card;
    }

    protected override void OnOpen()
    {
        (_isRated, _prompt.Text) = (false, "Tap a star to rate the game.");
        Array.ForEach(_stars, star => star.Color = Unlit);

        // Nothing on the card moves while it grows in, so it grows as one picture.
        Layout.RenderGrowthAhead(RestingScaleOf(Layout));
    }

    /// <summary>
    /// If the player leaves during the thanks, the waiting Close is dropped too.
    /// </summary>
    protected override void OnClose() => this.CancelDelays();

    /// <summary>
    /// The index counts from 0 and ratings from 1, so the last star passes 5, the value that equals
    /// StarCount.
    /// </summary>
    private KitButton StarButton(Picture star, int index) =>
        new(new Vector2(148), () => onBtnStarsClick(index + 1)) { Name = $"Star {index + 1}", Content = { star } };

    private void LeadToStore()
    {
        // The in-app review needs both Android and an opener that set isNative; otherwise the
        // store page opens.
        if (Links.IsAndroid && Data.isNative)
        {
            InAppReviewAndroid.instance?.showNativeDialog();
        }
        else
        {
            Links.Open(Links.StorePage);
        }
    }
}
