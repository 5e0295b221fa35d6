/*
 * Shows the privacy text in a scrolling panel and holds the player there until Accept is pressed.
 * Going back is overridden to do nothing, so onBtnAcceptClick is the one handler here that closes
 * the screen, handing the opener's callback to CloseWith.
 */
namespace Numora.Game.Services;

/// <summary>Asks for consent at the first start, where the law wants it. Accepting is the only way on.</summary>
public sealed class GDPRScreen : GameScreen<GDPRScreenData>
{
    private const string PolicyText =
        "Numora Puzzle keeps your scores, your progress, your country and some facts about your device on its server, "
        + "to save your game and to rank you on the leaderboards.\n\n"
        + "The services that show ads and report crashes and usage receive data too.\n\n"
        + "In the settings you can at any time request, hide or delete your data, "
        + "or turn off your consent to personalised ads.\n\n"
        + "By accepting, you agree to the Privacy Policy and the Terms of Service.";

    private ScrollView scrollRect = null!;

    public override void OnBtnBack()
    {
        // Neither Escape nor a close button stands in for an answer.
    }

    public void onBtnAcceptClick()
    {
        PlayClick();
        CloseWith(Data.acceptBtnCallback);
    }

    protected override Node Build()
    {
        Label msgText = Labels.Prose(PolicyText, DialogCard.InnerWidth - 72, size: 36);
        msgText.Alignment = TextAnchor.UpperLeft;
        // Kept in a field because OnOpen scrolls it, which requires Build to have run.
        scrollRect = new ScrollView(new Vector2(DialogCard.InnerWidth, 780), msgText) { Padding = 28 };
        // Unlike the cards that pass OnBtnBack, this one gets no onClose handler.
        return new DialogCard(null, spacing: 24)
        {
            Badges.Emblem(Icons.Shield, Palette.Lilac, 160),
            Labels.Title("YOUR PRIVACY"),
            new Panel(scrollRect.Width, scrollRect.Height + 2 * Metrics.EdgeWidth) { Children = [scrollRect] },
            Links.PolicyButtons(),
            Buttons.Primary("Accept", onBtnAcceptClick),
        };
    }

    /// <summary>
    /// Each opening starts at scroll position 0, wherever the text was left before.
    /// </summary>
    protected override void OnOpen() => scrollRect.ScrollTo(0);
}
