/*
 * Joins an AvatarPicker and a CheckedInput in one dialog. Show opens it with the nickname rules
 * and the present name, OnOpen loads both controls, and OK copies them into the profile together.
 * Until then the choices live only in the controls, so cancelling has nothing to undo.
 */
namespace Numora.Game.Online;

/// <summary>Lets a player without an account choose a nickname and an avatar. Nothing is saved before OK.</summary>
public sealed class NameAndAvatarSelectionScreen : GameScreen<NameAndAvatarSelectionScreenData>
{
    /// <summary>
    /// Also passed as the one refused nickname, so the prompt itself cannot become a player's name.
    /// </summary>
    private const string Prompt = "Enter Nickname";

    private readonly AvatarPicker _avatars = [];
    private readonly CheckedInput _input;

    public NameAndAvatarSelectionScreen() => _input = new CheckedInput("OK", onBtnOkClick, onBtnCancelClick);

    /// <summary>Opens the dialog on the player's present name, with the game's rules for nicknames.</summary>
    public static void Show(Action? onPop) => ScreensManager.instance.pushScreen(
        ScreenType.NameAndAvatarSelectionScreen,
        new NameAndAvatarSelectionScreenData(
            Prompt, NicknameRule.Shortest, NicknameRule.Longest, [Prompt], onPop, Globals.userProfile.firstName));

    protected override Node Build() => new DialogCard("CHOOSE YOUR LOOK", spacing: 20)
    {
        new Gap(0, 36),
        _avatars,
        new Gap(0, 36),
        Labels.Caption("NICKNAME"),
        _input,
    };

    protected override void OnOpen()
    {
        Layout.X = 0;
        Layout.PlayIntro();
        // The avatar comes from the profile at opening, whereas the name was put into Data by the
        // caller.
        _avatars.Begin(Globals.userProfile.avatar);
        _input.Begin(Data.inputFieldText, placeholder: "");
    }

    private void onBtnCancelClick() => OnBtnBack();

    private void onBtnOkClick()
    {
        PlayClick();
        // When the name is refused, the avatar is not saved either, and the dialog stays open.
        if (_input.Check(Data.minCharLimit, Data.maxCharLimit, Data.invalidVals))
        {
            // The avatar is stored as its index in text form: the third one becomes "2", the same
            // field that Begin is given at the next opening.
            UserProfile profile = Globals.userProfile;
            (profile.avatar, profile.firstName) = (_avatars.avatarIndex.ToText(), _input.Text);
            AppManager.instance.updateUserProfile(profile, true);
            Close();
        }
    }
}
