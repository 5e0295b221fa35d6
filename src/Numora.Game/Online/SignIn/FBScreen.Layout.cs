/*
 * Builds the card of the sign-in screen and fits it to the data of each opening. Build creates the
 * nodes with an empty title and message; Present, called from OnOpen, fills them in and decides
 * what is visible.
 */
namespace Numora.Game.Online;

public sealed partial class FBScreen
{
    private const float TallestMessage = 690;
    private const float LongTextLineHeight = 1.6f;

    private readonly Label _message = Labels.Prose("");
    private readonly Node _friends = FriendsAroundPlayer();
    /// <summary>
    /// Set in Build, since a field initializer cannot refer to the instance's click handler;
    /// Present relies on it.
    /// </summary>
    private KitButton _login = null!;

    protected override Node Build()
    {
        _message.MaxHeight = TallestMessage;
        _login = Buttons.Bright(Texts.ButtonsTexts.fbLogin, onBtnLoginClick, Palette.Social.Lighten(0.08f), width: 720);
        return new DialogCard("", OnBtnBack, spacing: 44) { _friends, _message, _login.WithIcon(Icons.SignIn) };
    }

    /// <summary>The player in front, with smaller friends on both sides.</summary>
    private static Node FriendsAroundPlayer() => new()
    {
        Size = new Vector2(DialogCard.InnerWidth, 260),
        Children =
        [
            Face(Avatars.All[1], -285, 124),
            Face(Avatars.All[3], 285, 124),
            Face(Avatars.All[2], -165, 168),
            Face(Avatars.All[5], 165, 168),
            Face(Avatars.All[0], 0, 228),
        ],
    };

    /// <summary>
    /// The box is 20 larger than the picture, as a rim: a side of 228 gives a box of 248.
    /// </summary>
    private static Box Face(Sprite avatar, float x, float side) =>
        new() { X = x, Size = new Vector2(side + 20), Radius = side, Color = Palette.Card, Children = [new Picture(avatar, side)] };

    /// <summary>
    /// Sets each property in both directions, so nothing lingers from an earlier opening, including
    /// a card hidden by a click on the login button.
    /// </summary>
    private void Present(FBScreenData data)
    {
        var card = (DialogCard)Layout;
        (card.Title.Text, _message.Text) = (data.title, data.message);
        // The other two actions start by themselves and need no button.
        _login.Active = data.fbAction is FBAction.LoginDialog or FBAction.LoginDialogLD;

        // Without anything to read or press, only the loader and its outcome show.
        card.Active = _login.Active || _message.Text.Length > 0;
        bool isLong = data.fbAction == FBAction.LoginDialogLD;
        // A long message takes the room of the friends and reads from the upper left.
        _friends.Active = !isLong;
        _message.Alignment = isLong ? TextAnchor.UpperLeft : TextAnchor.MiddleCenter;
        _message.LineHeight = isLong ? LongTextLineHeight : Labels.ProseLineHeight;
    }
}
