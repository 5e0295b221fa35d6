/*
 * Builds the gift dialog and its three boxes. The frame, texts and buttons are made once in Build,
 * while the boxes are made anew by LayOutBoxes at each opening. A box knows its place in the
 * wrappings by index, and that same index picks the gift when the box is tapped.
 */
namespace Numora.Game.Meta;

public sealed partial class DailyGiftScreen
{
    private static readonly Vector2 selectedBoxEndPos = new(0, -170);
    private static readonly Vector2 rewardTextStartPos = new(0, -130);
    private static readonly Vector2 rewardTextEndPos = new(0, 8);

    /// <summary>
    /// The order matters: a box's index here is also its index in the day's gift list, so that list
    /// needs an entry for each wrapping. Being static, the wrappings draw their sprites once and
    /// share them between openings.
    /// </summary>
    private static readonly Wrapping[] Wrappings =
    [
        new(Palette.Pink, new Vector2(-215, -175)),
        new(Palette.Accent, new Vector2(0, 170)),
        new(Palette.Teal, new Vector2(215, -175)),
    ];

    private readonly Node _table = new();
    private readonly Node particles = Celebration.Twinkles(radius: 330, count: 9);
    private readonly Particles _confetti = Celebration.Confetti();
    private readonly DiamondAmount coinsRewardText = new(size: 92);
    private readonly Label bottomText = Labels.Prose("Pick a box and see what is inside!");
    private GiftBox[] giftBtns = [];
    private KitButton claimBtn = null!;
    private KitButton btnVideoClaim = null!;

    protected override Node Build()
    {
        claimBtn = Buttons.Primary("Claim", onBtnClaimClick);
        btnVideoClaim = Buttons.Primary("Claim", onBtnVideoClaimClick).WithIcon(Icons.Video);
        return new DialogCard(null, OnBtnBack)
        {
            new Column(spacing: 0) { Labels.Cheer("Daily Gift"), Labels.Caption("A NEW SURPRISE EVERY DAY") },
            new Node { Size = new Vector2(730), Children = [_table, particles, coinsRewardText, _confetti] },
            new Node { Size = claimBtn.Size, Children = [bottomText, claimBtn, btnVideoClaim] },
        };
    }

    /// <summary>
    /// A picked box stays open and the others stay shrunk and switched off, so none can serve a
    /// second opening; the old ones are destroyed and replaced.
    /// </summary>
    private void LayOutBoxes()
    {
        _table.DestroyChildren();
        giftBtns = [.. Wrappings.Select((wrap, index) =>
            new GiftBox(wrap.Body, wrap.Lid, wrap.Paper, () => onGiftSelection(index)) { Position = wrap.Place })];
        _table.AddRange(giftBtns);
    }

    private sealed record Wrapping(SKColor Paper, Vector2 Place)
    {
        public Sprite Body { get; } = Pictures.GiftBody(Paper);

        public Sprite Lid { get; } = Pictures.GiftLid(Paper);
    }
}
