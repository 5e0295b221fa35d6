/*
 * Asks whether to double a block for a price and reports the answer through onPop. OnOpen sets the
 * price, the look of the button and the text, then presents the tile. Double closes with true if
 * the balance covers the price and opens the shop if it does not; Back and No thanks close with
 * false after asking for an interstitial.
 */
namespace Numora.Game.Meta;

/// <summary>Offers to double the highest block when it is made a second time. Whoever opened it takes the payment.</summary>
public sealed class MiniMilestoneScreen : GameScreen<MiniMilestoneScreenData>
{
    private readonly AudioSource sound = new(Sounds.Chime);
    private readonly BlockTile tile = new();
    private readonly Label infoText = Labels.Number("", 58, DialogCard.InnerWidth);
    private readonly DiamondAmount _price = new(size: 58);
    private readonly Column _choices = new(spacing: 24);
    /// <summary>
    /// Assigned in Build, which has to run before OnOpen, since ShowAffordable uses it.
    /// </summary>
    private KitButton doubleBtn = null!;

    private int requiredCoins => Data.milestoneObj.duCost;

    public override void OnBtnBack()
    {
        PlayClick();
        CloseWith(() =>
        {
            AdsManager.instance.showInterstitial(AdPlacements.NewBlockOpen);
            Data.onPop?.Invoke(false);
        });
    }

    protected override Node Build()
    {
        doubleBtn = Buttons.Primary("Double", onBtnDouble);
        doubleBtn.Content.AddRange(new Gap(6, 0), _price);
        _price.Label.ShadowColor = Palette.Shadow;
        _choices.AddRange(doubleBtn, Buttons.Quiet("No thanks", OnBtnBack));
        return new DialogCard(title: null, onClose: OnBtnBack) { Labels.Cheer("Double up!"), tile, infoText, _choices };
    }

    protected override void OnOpen()
    {
        _price.Text = requiredCoins.ToText();
        ShowAffordable();
        // The exponent becomes the block's number: 11 gives 2^11 = 2048, which is then
        // abbreviated.
        infoText.Text =
            AbbreviationUtility.AbbreviateNumberInSideText(Math.ScaleB(1, Data.blockExp)) + " Created again!\nDouble it?";
        tile.Present(Data.blockExp, infoText, _choices);
        SoundController.Play(sound);
    }

    private void onBtnDouble()
    {
        PlayClick();
        // A balance equal to the price is enough. Nothing is deducted here, so the opener must
        // take the price when it receives true.
        if (Globals.userProfile.stars >= requiredCoins)
        {
            CloseWith(() => Data.onPop?.Invoke(true));
        }
        else
        {
            // The dialog stays open under the shop. The callback refreshes the game's counter, if
            // there is one, and the button, so that a purchase can be followed by another press on
            // Double.
            ScreensManager.instance.pushScreen(ScreenType.ShopManager, new ShopData(() =>
            {
                GameUIManager.instance?.updateUserCoins();
                ShowAffordable();
            }));
        }
    }

    /// <summary>A double beyond the balance looks disabled; pressing it still leads to the shop.</summary>
    private void ShowAffordable() => doubleBtn.LooksDisabled = Globals.userProfile.stars < requiredCoins;
}
