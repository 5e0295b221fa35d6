/*
 * Takes the player from three closed boxes to a paid gift. Opening resets the screen and opens the
 * claim; picking a box fixes the gift, and when the box has arrived one claim button appears. The
 * plain button pays at once, the video button only if the video was earned. Payment comes before
 * the flight of diamonds, and the flight closes the screen when it is done.
 */
namespace Numora.Game.Meta;

/// <summary>Three boxes, of which the player opens one. Whether today's gift is still due is for its opener to check.</summary>
public sealed partial class DailyGiftScreen : GameScreen<DailyGiftScreenData>
{
    private const float RevealTime = 0.3f;
    private const int ConfettiCount = 50;

    private static readonly Vector2 CounterIconSize = new(100);

    /// <summary>Open from the screen's start until a claim button is tapped: every claim ends by closing the screen.</summary>
    private readonly Claim _claim = new();

    /// <summary>
    /// Read anew at each opening; the selected index points into it, also when the claim is paid.
    /// </summary>
    private List<DailyGift> dailyGiftsList = [];
    private int selectedIndex;

    private DailyGift Chosen => dailyGiftsList[selectedIndex];

    protected override void OnOpen()
    {
        (dailyGiftsList, selectedIndex) = (AppManager.instance.getDailyGifts(), 0);
        LayOutBoxes();
        (coinsRewardText.Position, coinsRewardText.Scale) = (rewardTextStartPos, 0);
        particles.Active = bottomText.Active = true;
        claimBtn.Active = btnVideoClaim.Active = false;
        // An earlier claim left both buttons switched off, so they are made usable again while
        // still hidden.
        claimBtn.Interactable = btnVideoClaim.Interactable = true;
        _claim.Open();
    }

    protected override void OnClose()
    {
        particles.Active = false;
        // The wobble of boxes that were not picked runs in a loop with no end of its own, so it
        // has to be stopped here.
        _table.CancelEverything();
        coinsRewardText.CancelTweens();
    }

    private void onGiftSelection(int index)
    {
        PlayClick();
        selectedIndex = index;
        // The amount can be written before the reveal because the text is still at scale 0.
        coinsRewardText.Text = Chosen.itemQty.ToText();
        // The reveal is handed over as a callback and starts when the box reaches its place, not
        // at the tap.
        giftBtns[index].OpenAt(selectedBoxEndPos, startBocOpenAnim);
        // Picking box 1 shrinks boxes 0 and 2. Opening and shrinking both switch a box off, so a
        // second pick cannot follow.
        foreach (GiftBox other in giftBtns.Where(box => box != giftBtns[index]))
        {
            other.ShrinkAway();
        }
    }

    private void startBocOpenAnim()
    {
        _confetti.Emit(ConfettiCount);
        coinsRewardText.ScaleTo(1, RevealTime, Ease.OutBack);
        coinsRewardText.MoveYTo(rewardTextEndPos.Y, RevealTime, Ease.OutQuad);
        // The prompt makes way for a single button: the video claim if a rewarded video is
        // available at this moment, otherwise the plain one.
        bottomText.Active = false;
        (AdsManager.instance.isRewardedVideoAvailable() ? btnVideoClaim : claimBtn).Active = true;
    }

    private void onBtnClaimClick()
    {
        if (BeginClaim("DG_Availed"))
        {
            Pay();
        }
    }

    private void onBtnVideoClaimClick()
    {
        if (BeginClaim("DG_Availed_RV"))
        {
            // The claim is already taken here. A video that is not earned closes the screen
            // without paying, and the claim opens again only with the next opening.
            VideoAd.Show(AdPlacements.Wheel, onVideoAdPop);
        }
    }

    /// <summary>Says whether this tap is the one that takes the gift.</summary>
    private bool BeginClaim(string analyticsEvent)
    {
        if (!_claim.TryTake())
        {
            return false;
        }

        claimBtn.Interactable = btnVideoClaim.Interactable = false;
        PlayClick();
        AppManager.instance.logAnalyticsEvents(analyticsEvent, true);
        particles.Active = false;
        return true;
    }

    private void onVideoAdPop(bool isEarned)
    {
        if (isEarned)
        {
            Pay();
        }
        else
        {
            Close();
        }
    }

    private void Pay()
    {
        AppManager.instance.availDailyGift(Chosen);
        showCoinAnim(Chosen.itemQty);
    }

    private void showCoinAnim(int amount)
    {
        // The flight needs both the counter and the icon; if either is null, the gift is already
        // paid and the screen just closes.
        if (Data is not { coinsText: { } counter, destCoinObject: { } icon })
        {
            Close();
            return;
        }

        LiftVeil();
        // Without a running game the flight gets the icon's position and a fixed size; with one it
        // gets the two icon nodes themselves. Both receive Close, which ends this screen after the
        // flight.
        if (GameCore.Instance is null)
        {
            ScreensManager.instance.pushScreen(ScreenType.DiamondsColletionScreen, new DiamondsColletionScreenData(
                icon.WorldPosition, CounterIconSize, counter, amount, Close, isPaid: true));
        }
        else
        {
            ScreensManager.instance.pushScreen(ScreenType.DiamondsAnimScreen, new DiamondsAnimScreenData(
                coinsRewardText.Icon, icon, counter, amount, Close, isPaid: true));
        }
    }
}
