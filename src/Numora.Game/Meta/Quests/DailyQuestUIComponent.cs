/*
 * Draws one quest and passes a tap on its claim button to the owner. The row is built once and can
 * be shown again with another quest, so Show sets each part that depends on the quest, and the
 * button reads the quest at the moment of the tap. On the right, the pending amount, the claim
 * column and the tick share one place, and Show switches them by the quest's state.
 */
namespace Numora.Game.Meta;

/// <summary>One quest's row: its picture, title and bar, and on the right its reward, a claim button or a tick.</summary>
public sealed class DailyQuestUIComponent : Panel
{
    private const float RowHeight = 256;
    private const float Inset = 36;
    private const float PictureSide = 144;
    /// <summary>
    /// Inset, picture and a second inset: 2 * 36 + 144 = 216 from the row's left edge.
    /// </summary>
    private const float BarLeft = 2 * Inset + PictureSide;
    private const float BarWidth = 488;
    private const float MarkerWidth = 212;
    private const int SparkCount = 24;

    private readonly Node leftImage = new() { Size = new Vector2(PictureSide), Anchor = Anchors.Left, X = Inset };
    private readonly BlockDummy leftBlock = new(PictureSide);
    private readonly Label name = new("", 40, Palette.Text) { MaxWidth = BarWidth, Anchor = Anchors.Left, X = BarLeft, Y = 46 };
    private readonly ProgressBar barImage = new(BarWidth) { Anchor = Anchors.Left, X = BarLeft, Y = -38 };
    private readonly DiamondAmount rightPending = new();
    private readonly DiamondAmount _waitingReward = new(size: 42);
    private readonly Box rightCollected = Badges.Tick();
    private readonly Column rightClaim = new(spacing: 10);
    private readonly Particles _sparks = Celebration.Sparks();
    /// <summary>
    /// The picture of a quest that is not a block quest; null while the block is shown in its
    /// place.
    /// </summary>
    private Box? _emblem;

    public DailyQuestUIComponent(Action<DailyQuestData> onClaim) : base(Metrics.PageWidth, RowHeight)
    {
        buttonClaim = Buttons.Primary("Claim", Claim, MarkerWidth, height: 112);
        rightClaim.AddRange(_waitingReward, buttonClaim);
        leftImage.Add(leftBlock);
        AddRange(leftImage, name, barImage, new Node
        {
            Size = new Vector2(MarkerWidth),
            Anchor = Anchors.Right,
            X = -Inset,
            Children = [rightPending, rightClaim, rightCollected, _sparks],
        });

        // Reads Quest when tapped, not when the button is built, so a reused row claims the quest
        // it shows now.
        void Claim()
        {
            _sparks.Emit(SparkCount);
            onClaim(Quest);
        }
    }

    public DailyQuestData Quest { get; private set; } = new();

    public KitButton buttonClaim { get; }

    public void Show(DailyQuestData quest, bool canClaim)
    {
        // Must be set before ShowPicture, which takes the quest's type from this property.
        Quest = quest;
        bool isBlock = quest.type == DailyQuestTypes.Block;
        bool isCollected = quest.status == DailyQuestStatus.Collected;
        name.Text = quest.title ?? "";
        ShowPicture(isBlock);

        // The block quest counts in exponents, which would mean nothing on a bar.
        (int done, int target) = isBlock ? (quest.progress == quest.target ? 1 : 0, 1) : (quest.progress, quest.target);
        // The comparison comes first, so progress beyond the target fills the bar exactly and a
        // target of 0 that is reached causes no division. The cast keeps the fraction: 100 of 400
        // gives 0.25, where whole numbers would give 0. A block quest at 12 of 14 gives 0 of 1,
        // and at 14 of 14 it gives 1 of 1.
        barImage.Value = done >= target ? 1 : (float)done / target;
        // The caption is not capped as the bar is: 450 of 400 is written with both numbers as they
        // are.
        barImage.Caption.Text = $"{done.ToText()}/{target.ToText()}";
        barImage.Fill.Color = isCollected ? Palette.Green.Darken(0.25f) : Palette.Blue;

        // Both amounts get the text, since the reward stands alone while pending and above the
        // button once it can be claimed.
        rightPending.Text = _waitingReward.Text = quest.reward.ToText();
        (rightClaim.Active, rightCollected.Active, rightPending.Active) = (canClaim, isCollected, !canClaim && !isCollected);
        EdgeColor = canClaim ? Palette.Go : Palette.Edge;
    }

    /// <summary>
    /// Types without an arm of their own, such as All, get the star. Block falls there too, but
    /// ShowPicture drops that result.
    /// </summary>
    private static (Sprite Icon, SKColor Color) getSprite(int type) => type switch
    {
        DailyQuestTypes.Merge => (Icons.Blocks, Palette.Blue),
        DailyQuestTypes.hammer => (Pictures.Hammer, Palette.Orange),
        DailyQuestTypes.Swap => (Icons.Swap, Palette.Indigo),
        DailyQuestTypes.Reshuffle => (Icons.Shuffle, Palette.Teal),
        DailyQuestTypes.Video => (Icons.Video, Palette.Lilac),
        DailyQuestTypes.powerups => (Icons.Hammer, Palette.Orange),
        _ => (Icons.Star, Palette.Gold),
    };

    private void ShowPicture(bool isBlock)
    {
        // The emblem of the previous showing goes first, or emblems would pile up in the picture
        // node with each refresh.
        _emblem?.Destroy();
        (Sprite icon, SKColor color) = getSprite(Quest.type);
        _emblem = isBlock ? null : leftImage.Add(Badges.Emblem(icon, color, PictureSide));
        leftBlock.Active = isBlock;
        if (isBlock)
        {
            // The exponent on the block comes from the manager, not from the quest that was passed
            // to Show.
            leftBlock.Set(DailyQuestManager.instance.getTargetBlockExp());
        }
    }
}
