/*
 * Saves a name typed in place to the live profile, or refuses it with a toast, and plays the intro
 * of the page and its scrolled content.
 */
namespace Numora.Game.Online;

// Editing the name in place, which the nickname dialog has replaced, and an opening animation.
public sealed partial class Profile
{
    private const int ShortestTypedName = 5;
    private const float ToastY = -775;

    private Notification2? noti;

    public void onNameEndEditingInputField(string text)
    {
        UserProfile profile = Globals.userProfile;
        if (text == profile.firstName)
        {
            return;
        }

        // Spaces do not count, so "Al Bo", five characters long but with four letters, is refused.
        if (text.Count(static letter => letter != ' ') >= ShortestTypedName)
        {
            _name.Text = profile.firstName = text;
            AppManager.instance.updateUserProfile(profile, true);
        }
        else
        {
            showNotification($"Name should have at least {ShortestTypedName} characters");
        }
    }

    public void initAnim()
    {
        Layout.PlayIntro(delay: 0.033f);
        _scroll.Content.PlayIntro(delay: 0.056f);
    }

    private void showNotification(string text)
    {
        // Created at the first refusal and reused after that, so repeated refusals do not pile up
        // nodes.
        noti ??= Add(new Notification2 { Y = ToastY, X = 0 });
        noti.show(text);
    }
}
