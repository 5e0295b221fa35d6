/*
 * Shows one notification as a card that runs its own life: it starts above the screen, slides in,
 * waits and slides out. Both ends, the tap and the timeout, destroy the node, and LocalPushService
 * shows the next queued notification only once this card is destroyed.
 */
namespace Numora.StandIns;

/// <summary>A notification that drops in from the top edge, waits to be tapped, and leaves again.</summary>
internal sealed class PushCard : Node
{
    private const float CardHeight = 216;
    private const float TextWidth = 740;
    private const float SlideSeconds = 0.35f;
    private const float StaySeconds = 6;

    /// <summary>
    /// Anchored to the top edge, a Y of plus one card height keeps the card out of sight until
    /// OnStart moves it.
    /// </summary>
    public PushCard(PushNotification notification, Action onTap)
    {
        (Size, Anchor, Y) = (new Vector2(Metrics.PageWidth, CardHeight), Anchors.Top, CardHeight);
        var words = new Column(spacing: 2)
        {
            Fitted(Labels.Quiet("LOCAL STAND-IN FOR A NOTIFICATION", size: Label.SmallestReadableSize)),
            Fitted(Labels.Strong(notification.Title, 44)),
            Fitted(Labels.Quiet(notification.Text)),
        };
        var content = new Row(spacing: 28) { Badges.Emblem(Icons.Mail, Palette.Lilac, 128), words };
        (content.Anchor, content.X) = (Anchors.Left, 40);
        KitButton card = Add(Buttons.Plain("", Tap, Width, Height));
        card.Face.Add(content);

        void Tap()
        {
            // The card goes first, so it is already destroyed when the click handler runs.
            Destroy();
            onTap();
        }
    }

    /// <summary>
    /// Untouched, the card lasts about 6.7 seconds: 0.35 in, 6 waiting, 0.35 out.
    /// </summary>
    protected override void OnStart() => this.MoveYTo(-Metrics.Margin, SlideSeconds, Ease.OutBack)
        .Then(() => this.Delay(StaySeconds, () => this.MoveYTo(CardHeight, SlideSeconds, Ease.InQuad).Then(Destroy)));

    private static Label Fitted(Label label)
    {
        (label.Anchor, label.Wrap, label.Ellipsis, label.MaxWidth) = (Anchors.Left, false, true, TextWidth);
        return label;
    }
}
