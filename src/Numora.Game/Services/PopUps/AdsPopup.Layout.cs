/*
 * Lays out the promotional pop-up, whose one card serves each kind. ShowPopUp fills it from the
 * current PopUp and shows either the icon with the message or the share reward. ShowButtons then
 * switches between asking and claiming, and the sharing code calls it again once the reward can be
 * claimed.
 */
namespace Numora.Game.Services;

public sealed partial class AdsPopup
{
    private const float CardLift = 150;

    private readonly Label _message = Labels.Prose("");
    private readonly Node _icon = new() { Size = new Vector2(280) };
    private readonly DiamondAmount _rewardAmount = new("", 84);
    private readonly Column _reward = new(spacing: 8);
    private KitButton _accept = null!;
    private KitButton _claim = null!;
    private KitButton _noThanks = null!;

    protected override Node Build()
    {
        _reward.AddRange(Celebration.Spotlight(new Picture(Pictures.DiamondPacks[1], 280), 360), _rewardAmount);
        _accept = Buttons.Primary("", onBtnOKClick);
        _claim = Buttons.Primary("Claim", onBtnClaimClick);
        _noThanks = Buttons.Quiet("No thanks", OnBtnBack);
        var card = new DialogCard("", onClose: OnBtnBack) { _icon, _reward, _message, _accept, _claim, _noThanks };
        (card.Y, card.Title.Wrap, card.Title.MaxHeight) = (CardLift, true, 160);
        return card;
    }

    /// <summary>
    /// SHARE has no case of its own: it takes the last one, as does a null or unlisted type.
    /// </summary>
    private static Node IconOf(string? type) => type switch
    {
        PopUpType.FB_LOGIN => Badges.Emblem(Icons.Users, Palette.Indigo, 240),
        PopUpType.APP_REVIEW => Badges.Emblem(Icons.Star, Palette.Gold, 240),
        PopUpType.ADFREE => new Picture(Pictures.NoAds, 280),
        _ => Badges.Emblem(Icons.Share, Palette.Teal, 240),
    };

    /// <summary>
    /// The cast relies on Build returning a DialogCard.
    /// </summary>
    private void ShowPopUp(bool offersReward)
    {
        (((DialogCard)Layout).Title.Text, _message.Text, _accept.Text) = (PopUp.Title, PopUp.Message, PopUp.BtnOkText);
        (_icon.Active, _message.Active, _reward.Active) = (!offersReward, !offersReward, offersReward);
        _rewardAmount.Text = $"+{rewardQty}";
        // The icon is made anew at each opening, so the previous one must go first or the two
        // would lie on top of each other.
        _icon.DestroyChildren();
        _icon.AddRange(IconOf(PopUp.PopUpType), Celebration.Twinkles(190, count: 5));
        ShowButtons(canClaim: false);
    }

    private void ShowButtons(bool canClaim) =>
        (_claim.Active, _accept.Active, _noThanks.Active) = (canClaim, !canClaim, !canClaim);
}
