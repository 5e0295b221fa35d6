/*
 * Lays out the best-score dialog and animates its entrance. ShowOffer fits the line under the
 * score to the reward, so OnOpen has to set isReward and rewardCount before calling it, and
 * animStart comes last.
 */
namespace Numora.Game.Services;

public sealed partial class GameShareDialog
{
    private const float alphaTime = 0.264f;

    private readonly Label scoreText = Labels.Number("", 120, maxWidth: 720);
    private readonly Label infoText = Labels.Strong("", 44);
    private readonly DiamondAmount _reward = new(size: 44);
    private readonly Row _offer = new(spacing: 18);
    private readonly Column scoreRect = new(spacing: 0);

    protected override Node Build()
    {
        scoreRect.AddRange(new Picture(Icons.Crown, 130, Palette.Gold), scoreText);
        _offer.AddRange(infoText, _reward);
        return new DialogCard("BEST SCORE", onClose: OnBtnBack)
        {
            Celebration.Spotlight(scoreRect, height: 400, Palette.Gold),
            _offer,
            Buttons.Primary(Texts.ButtonsTexts.share, onBtnShare).WithIcon(Icons.Share),
        };
    }

    private void ShowOffer()
    {
        // With a reward of 300 the row reads "Share & Get" and "+300 Diamonds."; without one the
        // amount is hidden and the text stands alone.
        infoText.Text = isReward ? "Share & Get" : "Share with friends and family.";
        (_reward.Active, _reward.Text) = (isReward, $"+{rewardCount} Diamonds.");
    }

    private void animStart()
    {
        Layout.PlayIntro(from: 0.6f, delay: 0.056f);
        scoreRect.PlayIntro(delay: 0.076f);
        // Reset first, or a dialog opened again would start the fade from full strength.
        _offer.Alpha = 0;
        _offer.FadeTo(1, alphaTime).After(0.06f);
    }
}
