/*
 * Shows a block beside the one that doubling would make and sells the step for diamonds or a
 * video. Build makes the controls once, and OnOpen fills them from Data. Paying takes the cost
 * here, while a video reports straight to Answer. Each way out ends in Answer, which closes the
 * dialog and passes the opener true or false.
 */
namespace Numora.Game.Screens;

/// <summary>Offers to double a block for diamonds or a video. Whoever opened it does the doubling.</summary>
public sealed class BlockDoubleUpSreen : GameScreen<BlockDoubleUpSreenData>
{
    private readonly BlockDummy currentBlock = new(side: 190);
    private readonly BlockDummy nextBlock = new(side: 260);
    private readonly DiamondAmount coinsText = new();
    private KitButton buy = null!;

    public override void OnBtnBack()
    {
        PlayClick();
        Answer(isDoubled: false);
    }

    protected override Node Build()
    {
        buy = Buttons.Plain("Double for", onBtnCurrencyUseClick);
        buy.Content.Add(coinsText);
        var blocks = new Row(spacing: 36) { currentBlock, new Picture(Icons.Next, 72, Palette.Gold), nextBlock };
        return new DialogCard(null, onClose: OnBtnBack)
        {
            new Column(spacing: 4) { Labels.Cheer("Double up!"), Labels.Caption("TWICE THE BLOCK") },
            Celebration.Spotlight(blocks, height: 420),
            Buttons.Primary("Free", onBtnVideoAdClick).WithIcon(Icons.Video),
            buy,
        };
    }

    protected override void OnOpen()
    {
        currentBlock.Set(Data.currentBlockExp);
        // One exponent more is one doubling, so exponent 5 is shown turning into 6; Clamp holds
        // the preview within the range of BlockValue.
        nextBlock.Set(BlockValue.Clamp(Data.currentBlockExp + 1));
        coinsText.Text = Data.doubleUpCost.ToText();
        ShowAffordable();
    }

    private void onBtnCurrencyUseClick()
    {
        PlayClick();
        // The button only looks disabled, so the balance is checked again on the press. A balance
        // equal to the cost is enough. The shop gets ShowAffordable as its callback, to refresh
        // that look.
        if (Globals.userProfile.stars < Data.doubleUpCost)
        {
            ScreensManager.instance.pushScreen(ScreenType.ShopManager, new ShopData(ShowAffordable));
            return;
        }

        BlockDoubleUpController.instance?.stopBlockAnim();
        AppManager.instance.currencyUsed(Data.doubleUpCost);
        AppManager.instance.logAnalyticsEvents("DU_Offers_Dia", true);
        Answer(isDoubled: true);
    }

    /// <summary>A double beyond the balance looks disabled; pressing it still leads to the shop.</summary>
    private void ShowAffordable() => buy.LooksDisabled = Globals.userProfile.stars < Data.doubleUpCost;

    private void onBtnVideoAdClick()
    {
        PlayClick();
        BlockDoubleUpController.instance?.stopBlockAnim();
        // Answer is handed over as the callback, so a video without a reward closes this dialog
        // too, as a refusal.
        ScreensManager.instance.pushScreen(ScreenType.VideoAd, new VideoAdData(Answer, AdPlacements.BlockDoubleUp));
    }

    private void Answer(bool isDoubled) => CloseWith(() => Data.onPop?.Invoke(isDoubled));
}
