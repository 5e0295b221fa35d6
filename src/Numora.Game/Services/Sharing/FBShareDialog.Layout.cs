/*
 * Builds the dialog around a preview of the player's card, fitted to the dialog's inner width,
 * with the reward and the share button below it.
 */
namespace Numora.Game.Services;

public sealed partial class FBShareDialog
{
    private readonly ShareCard _preview = ShareCard.ForLink();
    private readonly DiamondAmount rewardText = new(size: 76);

    protected override Node Build()
    {
        const float cornerRadius = 36;
        _preview.Scale = DialogCard.InnerWidth / _preview.Width;
        // The radius is in the card's own units, so it is divided by the scale: at a scale of 0.5
        // it becomes 72, which shows as 36.
        _preview.RoundCorners(cornerRadius / _preview.Scale);
        return new DialogCard("SHARE & EARN", onClose: OnBtnBack, spacing: 44)
        {
            // The light reaches past the card's left edge.
            new Node { Size = _preview.Size * _preview.Scale, ClipsChildren = true, Children = [_preview] },
            Labels.Quiet("Show your friends how far you have come."),
            rewardText,
            Buttons.Primary(Texts.ButtonsTexts.share, onClickShareBtn).WithIcon(Icons.Share),
        };
    }
}
