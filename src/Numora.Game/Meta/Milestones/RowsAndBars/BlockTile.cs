using static Numora.Game.Meta.MilestoneMotion;

namespace Numora.Game.Meta;

/// <summary>One large block that drops into its card, shakes and lights up.</summary>
internal sealed class BlockTile : Node
{
    /// <summary>When the texts and buttons around the block begin to appear.</summary>
    private const float DetailDelay = 0.06f;

    private readonly Rays _spinner = new(760) { TurnTime = SpinTime };
    private readonly BlockDummy block = new(250);

    public BlockTile()
    {
        Size = new Vector2(DialogCard.InnerWidth, 350);
        AddRange(_spinner, block, Celebration.Twinkles(radius: 200));
    }

    /// <summary>Opens the whole card around the block.</summary>
    /// <param name="exp">The block's exponent.</param>
    /// <param name="line">The sentence under the block, which grows.</param>
    /// <param name="details">What fades in.</param>
    /// <returns>The block's arrival.</returns>
    public Tween Present(int exp, Label line, params ReadOnlySpan<Node> details)
    {
        DialogCard card = Closest<DialogCard>()!;
        block.Set(exp);
        _spinner.Active = false;
        Collapse(card.Content, line);
        card.Content.ScaleTo(1, alphaTime);
        card.PlayIntro(CardStartScale, delay: 0.056f);
        line.ScaleTo(1, alphaTime).After(DetailDelay);
        foreach (Node detail in details)
        {
            detail.Alpha = 0;
            detail.FadeTo(1, alphaTime).After(DetailDelay);
        }

        return block.PlayIntro(delay: 0.076f).Then(() =>
        {
            _spinner.Active = true;
            block.RotateTo(-20, 0.6f, Ease.Punch);
            this.Pulse();
        });
    }
}
