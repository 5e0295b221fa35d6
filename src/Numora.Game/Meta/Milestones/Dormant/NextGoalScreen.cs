/*
 * Shows the new block with its reward and the next goal, on top of the claim and video flow of
 * BlockRewardScreen. OnOpen calls Offer first, then fills in the texts and presents the tile. Once
 * the reward is claimed, showCoinAnim hides the card and pushes the diamond heap; when that
 * closes, onCoinsAnimEnd closes this dialog and tells the opener whether the multiplier was
 * earned.
 */
namespace Numora.Game.Meta;

/// <summary>Rewards a new highest block and names the next one to aim for.</summary>
public sealed class NextGoalScreen : BlockRewardScreen<NextGoalScreenData>
{
    private const int NoNextGoal = -1;

    /// <summary>Where the diamonds fly when there is no counter to fly to.</summary>
    private static readonly Vector2 CornerPlace = new Vector2(-4.7f, 9) * Screen.WorldUnit;
    private static readonly Vector2 CornerSize = new(100);

    private readonly BlockTile tile = new();
    private readonly Label nextGoalText = Labels.Number("", 50, DialogCard.InnerWidth);

    protected override Node Build()
    {
        tile.Add(particles);
        return new DialogCard(title: null, onClose: OnBtnBack)
        {
            congratText, tile, nextGoalText, RewardLine, videoBtn, claimBtn, thanksBtn,
        };
    }

    protected override void OnOpen()
    {
        Offer(Data.blockExp, Data.milestoneObj);
        videoBtn.Text = "Claim X " + Globals.rewardMulti.ToText();
        // The order matters: the infinity block shows no goal even if the next value is -1 as
        // well. Otherwise the value is an exponent, so 10 becomes 2^10 = 1024 before it is
        // abbreviated.
        nextGoalText.Text = Data switch
        {
            { blockExp: BlockValue.InfinityExp } => "",
            { nextBlockValue: NoNextGoal } => "Next goal ∞ block!",
            _ => $"Next goal {AbbreviationUtility.AbbreviateNumberInSideText(Math.ScaleB(1, Data.nextBlockValue))} block!",
        };
        tile.Present(Data.blockExp, nextGoalText, congratText, RewardLine, videoBtn, claimBtn).Then(() => particles.Emit(26));
    }

    private protected override void btnVideoClick()
    {
        PlayClick();
        // The same global that OnOpen wrote on the button, so the player gets the multiplier
        // promised there.
        PlayVideo(Globals.rewardMulti);
    }

    private protected override void showCoinAnim()
    {
        (Vector2 place, Vector2 size, Label counter) = GameUIManager.instance is { } display
            ? (display.coinImage.WorldPosition, display.coinImage.Size, display.coinText)
            : (CornerPlace, CornerSize, diamondPanel.Label);
        Card.Active = false;
        // isPaid stays false because the opener pays after onPop; the count therefore starts at
        // the landed balance without holding anything back.
        ScreensManager.instance.pushScreen(
            ScreenType.DiamondsColletionScreen,
            new DiamondsColletionScreenData(place, size, counter, rewardDiaValue, onCoinsAnimEnd));
    }

    private void onCoinsAnimEnd() => CloseWith(() => Data.onPop?.Invoke(isDouble));
}
