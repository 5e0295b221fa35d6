/*
 * Runs the claim-or-watch-a-video flow that reward dialogs share. A derived screen calls Offer
 * when it opens, which resets the state, shows the reward and picks the buttons. Its btnVideoClick
 * passes a multiplier to PlayVideo, and onVideoPop multiplies the reward if the video was earned.
 * Claim, No thanks and Back all end in OnBtnBack, which takes the claim once and hands over to the
 * derived showCoinAnim to fly rewardDiaValue and close.
 */
namespace Numora.Game.Meta;

/// <summary>
/// A dialog that hands out the diamonds for a new highest block, and offers to multiply them for a video.
/// It only reports the player's choice; whoever opened it pays.
/// </summary>
public abstract class BlockRewardScreen<TData> : GameScreen<TData> where TData : struct
{
    private const float SwellTime = 0.3f;
    private const float SwellDelay = 0.2f;

    private readonly AudioSource sound = new(Sounds.Combo);
    private readonly Claim _claim = new(isOpen: true);

    private protected BlockRewardScreen()
    {
        videoBtn = Buttons.Primary("", btnVideoClick).WithIcon(Icons.Video);
        claimBtn = Buttons.Primary("Claim", OnBtnBack);
        thanksBtn = Buttons.Quiet("No thanks", OnBtnBack);
        RewardLine =
            new Node { Size = new Vector2(DialogCard.InnerWidth, Metrics.Target), Children = [ShareButtons, diamondPanel] };
        congratText.Rich = true;
    }

    private protected Label congratText { get; } = Labels.Cheer("");

    private protected DiamondAmount diamondPanel { get; } = new(size: 72);

    private protected BlockShareButtons ShareButtons { get; } = new();

    /// <summary>The reward between the share buttons.</summary>
    private protected Node RewardLine { get; }

    private protected KitButton videoBtn { get; }

    private protected KitButton claimBtn { get; }

    private protected KitButton thanksBtn { get; }

    private protected Particles particles { get; } = Celebration.Sparks();

    private protected DialogCard Card => (DialogCard)Layout;

    /// <summary>The diamonds on offer, multiplied once the video has been watched.</summary>
    private protected int rewardDiaValue { get; private set; }

    /// <summary>
    /// Set by an earned video whatever its multiplier, so a tripled reward sets it as well. Offer
    /// clears it.
    /// </summary>
    private protected bool isDouble { get; private set; }

    public sealed override void OnBtnBack()
    {
        // The first press takes the claim; later ones stop here, so the diamonds are not sent
        // twice while the dialog is on its way out.
        if (!_claim.TryTake())
        {
            return;
        }

        PlayClick();
        this.CancelDelays();
        (Card.IgnoresPointer, particles.Active) = (true, false);
        LiftVeil();
        showCoinAnim();
    }

    private protected abstract void btnVideoClick();

    /// <summary>Sends the diamonds on their way and closes the dialog when they have arrived.</summary>
    private protected abstract void showCoinAnim();

    /// <summary>
    /// Call it on each opening, since it undoes what the last claim left behind: the taken claim,
    /// the ignored pointer and the multiplied state. The reward must be set before ShowReward,
    /// which reads it.
    /// </summary>
    private protected void Offer(int exp, MilestoneDef milestone)
    {
        (isDouble, Card.IgnoresPointer) = (false, false);
        _claim.Open();
        congratText.Text = milestone.offerMsg;
        rewardDiaValue = milestone.reward;
        ShowReward();
        ShareButtons.Offer(exp);
        OfferVideo(AdsManager.instance.isRewardedVideoAvailable());
        SoundController.Play(sound);
    }

    private protected void PlayVideo(int multiplier) => ScreensManager.instance.pushScreen(
        ScreenType.VideoAd, new VideoAdData(isEarned => onVideoPop(isEarned, multiplier), AdPlacements.NewBlockOpen));

    private void onVideoPop(bool isEarned, int multiplier)
    {
        // A result that comes after the reward was multiplied or claimed is dropped; otherwise it
        // could multiply twice or change an amount already in flight.
        if (isDouble || !_claim.IsOpen)
        {
            return;
        }

        // An unearned video leaves the offer up as long as another is available. An earned one
        // leaves Claim alone.
        OfferVideo(!isEarned && AdsManager.instance.isRewardedVideoAvailable());
        if (!isEarned)
        {
            return;
        }

        (isDouble, Globals.rewardMulti) = (true, multiplier);
        // The value changes at once but the label follows about 0.5 seconds later, when it has
        // faded to 0.1. A claim in between still sends the multiplied amount: 50 at a multiplier
        // of 3 sends 150.
        rewardDiaValue *= multiplier;
        diamondPanel.ScaleTo(1.3f, SwellTime).After(SwellDelay);
        diamondPanel.Label.FadeTo(0.1f, SwellTime).After(SwellDelay).Then(() =>
        {
            ShowReward();
            diamondPanel.Label.FadeTo(1, SwellTime);
            diamondPanel.ScaleTo(1, SwellTime);
        });
    }

    private void ShowReward() => diamondPanel.Text = "+" + rewardDiaValue.ToText();

    /// <summary>
    /// Claim is the counterpart of the other two: either the video and No thanks show, or Claim
    /// does, so there is a way out in both cases.
    /// </summary>
    private void OfferVideo(bool isOffered) =>
        (videoBtn.Active, thanksBtn.Active, claimBtn.Active) = (isOffered, isOffered, !isOffered);
}
