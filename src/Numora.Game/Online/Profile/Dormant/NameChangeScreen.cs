/*
 * Wraps one CheckedInput in a dialog card. OnOpen loads it with the text and placeholder from
 * Data, and OK writes to the profile only after the input passes its check; the back action leaves
 * the profile as it was.
 */
namespace Numora.Game.Online;

/// <summary>Asks for a nickname alone, and saves it.</summary>
public sealed class NameChangeScreen : GameScreen<NameChangeScreenData>
{
    private readonly CheckedInput _input;

    public NameChangeScreen() => _input = new CheckedInput("OK", onBtnOkClick, OnBtnBack);

    protected override Node Build() => new DialogCard("NICKNAME", spacing: 44) { _input };

    protected override void OnOpen()
    {
        Layout.X = 0;
        Layout.PlayIntro();
        _input.Begin(Data.inputFieldText, Data.placeHolder);
    }

    private void onBtnOkClick()
    {
        PlayClick();
        // A refused name leaves the screen open and the profile untouched.
        if (_input.Check(Data.minCharLimit, Data.maxCharLimit, Data.invalidVals))
        {
            Globals.userProfile.firstName = _input.Text;
            AppManager.instance.updateUserProfile(Globals.userProfile, true);
            Pop();
        }
    }
}
