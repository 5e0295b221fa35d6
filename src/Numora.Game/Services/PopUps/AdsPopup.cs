/*
 * Runs the pop-up from opening to the player's answer. An answer is marked on the PopUp before
 * performActionOnPopUp gets it, because that object carries the choice. Accepting then waits a
 * short delay before Act does what the kind calls for.
 */
namespace Numora.Game.Services;

/// <summary>The promotional pop-up: it asks the player to sign in, review, share or go ad-free.</summary>
public sealed partial class AdsPopup : GameScreen<AdsPopupData>
{
    private DelayedCall? _action;

    private PopUp PopUp => Data.popupObj;

    public override void OnBtnBack()
    {
        PlayClick();
        PopUp.BtnCancelPressed = true;
        AppManager.instance.performActionOnPopUp(PopUp);
        Close();
    }

    public void onBtnOKClick()
    {
        // A second tap during the delay would report the answer twice and start the action twice.
        if (_action is { IsRunning: true })
        {
            return;
        }

        PlayClick();
        PopUp.BtnOkPressed = true;
        AppManager.instance.performActionOnPopUp(PopUp);
        _action = this.Delay(Links.ClickDelay, Act);
    }

    protected override void OnOpen()
    {
        isRewardPending = false;
        // Without a share reward to read, the amount is 250; a stored 0 stays 0.
        rewardQty = AppManager.instance.getReward(RewardTypes.SHARE)?.hints ?? DefaultShareReward;
        ShowPopUp(offersReward: PopUp.PopUpType == PopUpType.SHARE && !IsShareRewarded);
    }

    /// <summary>
    /// Drops a waiting Act or claim button, which would otherwise still fire after closing.
    /// </summary>
    protected override void OnClose() => this.CancelDelays();

    private void Act()
    {
        switch (PopUp.PopUpType)
        {
            case PopUpType.FB_LOGIN:
                ScreensManager.instance.pushScreen(ScreenType.FBScreen, new FBScreenData("", "", FBAction.Login, _ =>
                {
                    UIGlobals.isDeveloperUser = AppManager.instance.isDeveloper();
                    Close();
                }));
                break;
            case PopUpType.SHARE:
                // Sharing leaves the pop-up open, so that the claim button can appear on it.
                Share();
                break;
            case PopUpType.ADFREE:
                AdFreePurchase.Buy(Close);
                break;
            default:
                Links.Open(Links.StorePage);
                Close();
                break;
        }
    }
}
