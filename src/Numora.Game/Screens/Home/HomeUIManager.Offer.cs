/*
 * Chooses the special offer for the home screen. A running offer gets its countdown button;
 * otherwise the button is hidden and an offer that is due opens at once. Closing the offer screen
 * refreshes home and repeats the check.
 */
namespace Numora.Game.Screens;

// The special offer: the button of one that runs, and the start of one that is due.
public sealed partial class HomeUIManager
{
    /// <summary>
    /// Must be set before onBtnSpecialOfferClick runs, which passes it to the screen.
    /// </summary>
    private int activeSpecialOfferType;

    private void updateSpecialOfferUI()
    {
        activeSpecialOfferType = App.doShowSpecialOfferIcon();
        if (activeSpecialOfferType > SpecialOfferType.None)
        {
            specialOfferBtn.CountDown(TimeSpan.FromSeconds(Globals.specialOfferExpiryTime));
            return;
        }

        specialOfferBtn.Active = false;
        activeSpecialOfferType = App.doShowSpecialOffer();
        if (activeSpecialOfferType > SpecialOfferType.None)
        {
            onBtnSpecialOfferClick();
        }
    }

    private void onBtnSpecialOfferClick() => ScreensManager.instance.pushScreen(
        ScreenType.SpecialOfferScreen, new SpecialOfferScreenData(onSpecialOfferPop, activeSpecialOfferType, _wallet));

    private void onSpecialOfferPop()
    {
        updateCurrentScreen();
        updateSpecialOfferUI();
    }
}
