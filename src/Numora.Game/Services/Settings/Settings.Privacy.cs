/*
 * Asks the player to confirm a privacy choice and then carries it out. Hiding and consent run
 * through Change, which shows the outcome after a fixed time. Deletion waits for the answer of
 * removeMyData and races it against a timeout, while a data request only prepares a mail.
 * BeginWait locks the screen stack, so each path after it has to reach EndWait or the success
 * branch of accountDeleteCallback, or the stack stays locked.
 */
using static Numora.Game.Core.Texts.PolicyContents;
using static Numora.Game.Services.SettingsItem.SettingsItemType;

namespace Numora.Game.Services;

// What players under privacy rules may do with their data. While a change is under way the screen stack is locked.
public sealed partial class Settings
{
    private const string MailGreeting = "Numora Puzzle team,";
    private const float ChangeTime = 3;
    private const float DeleteDelay = 2;
    private const float DeleteTimeout = 15;

    /// <summary>
    /// The flag is a number in the profile: 0 or less means visible, anything above means hidden.
    /// </summary>
    private static bool IsHidden => Globals.userProfile.hideMe > 0;

    private static bool HasConsented => Globals.userProfile.adConsent > 0;

    public static void onBtnRequestData() => Ask(requestTitle, requestInfoText, ButtonColor.Green, onRequestConfirmation);

    public void onBtnHideAndShowData()
    {
        if (IsHidden)
        {
            Ask(showTitle, showInfoText, ButtonColor.Green, onShowConfirmation);
        }
        else
        {
            Ask(hideTitle, hideInfoText, ButtonColor.Green, onHideConfirmation);
        }
    }

    public void onBtnTargetAds()
    {
        if (HasConsented)
        {
            Ask(consentTurnOFFTitle, consentTurnOFFInfoText, ButtonColor.Green, onConsentOFFConfirmation);
        }
        else
        {
            Ask(consentTurnONTitle, consentTurnONInfoText, ButtonColor.Green, onConsentONConfirmation);
        }
    }

    // Only deleting the data cannot be undone, so only its confirmation is red; declining is always a plain panel.
    public static ChoiceDialogSmallTwoBtnsData Question(
        string title, string question, ButtonColor confirmColor, Action? onConfirm) =>
        new(title, question, [requestYesBtn, requestNoBtn], [confirmColor, ButtonColor.Plain], [onConfirm, null]);

    private static void onRequestConfirmation() =>
        Links.MailSupport(requestMailSubject, $"{MailGreeting}\n\t {requestMailText}");

    /// <summary>
    /// Labels, colours and actions of the question match by position, so onConfirm belongs to the
    /// first button, and the second has no action of its own.
    /// </summary>
    private static void Ask(string title, string question, ButtonColor confirmColor, Action onConfirm) =>
        Push(ScreenType.ChoiceDialogSmallTwoBtns, Question(title, question, confirmColor, onConfirm));

    /// <summary>
    /// The confirmation is popped before the lock is set, and EndWait unlocks before it pushes, so
    /// neither of them changes a locked stack.
    /// </summary>
    private static void BeginWait()
    {
        Loader.Show();
        ScreensManager.instance.popScreen(ScreenType.ChoiceDialogSmallTwoBtns);
        ScreensManager.instance.isScreenLocked = true;
    }

    private static void EndWait(string title, string outcome)
    {
        ScreensManager.instance.isScreenLocked = false;
        Push(ScreenType.ChoiceDialogSmallTwoBtns, new ChoiceDialogSmallTwoBtnsData(
            title, outcome, [Texts.ButtonsTexts.ok], [ButtonColor.Green], [null]));
        Loader.Hide();
    }

    /// <summary>
    /// Settles the race between the removal's answer and the timeout. Success blocks the game even
    /// when it comes late. A late failure is dropped, because the timeout has already unlocked the
    /// stack and shown the same message.
    /// </summary>
    private static void accountDeleteCallback(object? result, DelayedCall deleteTimeoutCall)
    {
        // Read before Cancel, or the call would look finished each time and no failure would ever
        // be shown.
        bool isAwaited = deleteTimeoutCall.IsRunning;
        deleteTimeoutCall.Cancel();
        if (result is QUARNResponse { status: Constants.Success })
        {
            ScreensManager.instance.isScreenLocked = false;
            Loader.Hide();
            ScreensManager.instance.showGameBlockScreen();
        }
        else if (isAwaited)
        {
            EndWait(deleteTitle, Texts.noInternetMsg);
        }
    }

    private void onShowConfirmation() =>
        Change(static () => AppManager.instance.updateHideMeStatus(Status.NO), accountShowCallback);

    private void onHideConfirmation() =>
        Change(static () => AppManager.instance.updateHideMeStatus(Status.YES), accountHideCallback);

    private void onConsentOFFConfirmation() =>
        Change(static () => AppManager.instance.updateConsentStatus(Status.NO), consetOFFCallback);

    private void onConsentONConfirmation() =>
        Change(static () => AppManager.instance.updateConsentStatus(Status.YES), consetONCallback);

    private void accountShowCallback() => Answer(showTitle, showSuccessText);

    private void accountHideCallback() => Answer(hideTitle, hideSuccessText);

    private void consetOFFCallback() => Answer(consentTurnOFFTitle, consetOFFSuccessText);

    private void consetONCallback() => Answer(consentTurnONTitle, consetONSuccessText);

    /// <summary>Makes a confirmed change behind the locked stack, and answers once it has had time to land.</summary>
    private void Change(Action change, Action answer)
    {
        BeginWait();
        // Scheduled before the change is made, so the answer, and with it the unlocking, is
        // already due if change throws.
        this.Delay(ChangeTime, answer);
        change();
    }

    private void Answer(string title, string outcome)
    {
        // The rows are refreshed first, so the titles behind the dialog already match the profile
        // when the outcome appears.
        ShowPrivacyChoices();
        EndWait(title, outcome);
    }

    private void AskToDelete() => Ask(deleteTitle, deleteInfoText, ButtonColor.Red, onDeleteConfirmation);

    private void onDeleteConfirmation()
    {
        BeginWait();
        // The 15 seconds count from the confirmation, and the removal starts only after 2 of them,
        // which leaves it 13 to answer.
        DelayedCall timeout = this.Delay(DeleteTimeout, () => EndWait(deleteTitle, Texts.noInternetMsg));
        this.Delay(DeleteDelay, () => AppManager.instance.removeMyData((_, result) => accountDeleteCallback(result, timeout)));
    }

    /// <summary>
    /// Titles name what a tap would do, not the present state: with hideMe at 1 the row reads
    /// showTitle, with 0 hideTitle. It has to run again after each change to the profile's hideMe
    /// or adConsent.
    /// </summary>
    private void ShowPrivacyChoices()
    {
        policyBtns.Active = AppManager.instance.isPrivacyApplied();
        _items[Hide_Your_Data].Title.Text = IsHidden ? showTitle : hideTitle;
        _items[Turn_Off_Consent].Title.Text = HasConsented ? consentTurnOFFTitle : consentTurnONTitle;
    }
}
