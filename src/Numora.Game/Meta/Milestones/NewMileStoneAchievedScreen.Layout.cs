/*
 * Builds the milestone card and plays its opening. Build stacks the rows and lets the bar's needle
 * drive the video caption. initAnim sets the starting pose and shrinks the parts to nothing;
 * animStart then brings them back, so it must run second. The slide of the blocks leads to
 * RevealOffer, while the thanks button waits on a timer of its own.
 */
using static Numora.Game.Meta.MilestoneMotion;

namespace Numora.Game.Meta;

public sealed partial class NewMileStoneAchievedScreen
{
    private const float shortTime = 5 * Frame;
    private const float delayTime = 10 * Frame;
    private const float time2 = 15 * Frame;
    private const float maxTime = 20 * Frame;

    /// <summary>The lesser choices keep out of the way for this long.</summary>
    private const float LateOffers = 2;

    private readonly Label infoText = Labels.Caption("NEW BLOCK UNLOCKED");
    private readonly BlockRow blocks = new();
    private readonly Picture crownImage = new(BlockArt.Crown, 52) { Anchor = Anchors.Top, Y = 40 };
    private readonly DiamondsShining diamondsShining = new(side: 68);
    private readonly MultiplierBar barPanel = new();

    protected override Node Build()
    {
        barPanel.Pointed += ShowMultiplier;
        blocks.Middle.Add(crownImage);
        blocks.Add(particles);
        diamondPanel.Icon.Add(diamondsShining);
        return new DialogCard(title: null, onClose: OnBtnBack, spacing: 30)
        {
            new Column(spacing: 4) { congratText, infoText },
            blocks,
            RewardLine,
            barPanel,
            videoBtn,
            claimBtn,
            thanksBtn,
        };
    }

    private void initAnim(int exp)
    {
        // At infinity there is no further block to show, nor a crown. This comes before Pose,
        // which reads Right.Active to decide whether the lock and its caption appear.
        crownImage.Active = blocks.Right.Active = exp != BlockValue.InfinityExp;
        blocks.Pose(exp - 1, locked: blocks.Right);
        Collapse(congratText, infoText, crownImage, diamondPanel, barPanel, videoBtn, claimBtn, thanksBtn);
        (thanksBtn.Interactable, thanksBtn.Alpha) = (false, 0);
    }

    private void animStart()
    {
        blocks.RenderAhead(Card, Body);
        Card.Inflate();
        blocks.Spinner.ScaleTo(1, time2).After(delayTime);
        congratText.PopIn(shortTime);
        blocks.SlideToPair(time2, shortTime, delay: 0, onTurn: () =>
        {
            infoText.PopIn(shortTime);
            // The slide turns after 15 frames, and the honour takes 5 + 15 more, so the offer
            // opens about 0.58 seconds in.
            blocks.HonourMiddle(time2, shortTime).Then(RevealOffer);
        });
        ShareButtons.SlideIn(LateOffers);
        thanksBtn.FadeTo(1, alphaTime).After(LateOffers).Then(() => thanksBtn.Interactable = true);
        this.Pulse();
        diamondsShining.startToShine();
    }

    private void RevealOffer()
    {
        particles.Emit(26);
        float delay = Frame;
        crownImage.PopIn(delay);
        diamondPanel.PopIn(delay);

        // The offer follows at 16 frames, the lock at 26 and the thanks button at 46. That button
        // stays transparent until its fade, at two seconds.
        delay += time2;
        claimBtn.PopIn(delay);
        videoBtn.PopIn(delay);
        barPanel.PopIn(delay);
        this.Delay(delay, barPanel.initMovingBar);

        delay += 2 * shortTime;
        blocks.NextText.PopIn(delay);
        blocks.Lock.ScaleTo(1, time2).After(delay);
        thanksBtn.PopIn(delay + maxTime);
    }
}
