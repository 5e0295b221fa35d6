namespace Numora.Game.Online;

/// <summary>A row of a relative board. In place of a score it shows a highest block, and how far ahead that is.</summary>
public sealed class UserRankLBComponent : LeaderboardRow
{
    private readonly Row _standing;

    public UserRankLBComponent()
    {
        IsPictureClickable = false;
        _standing = Add(new Row(spacing: 12) { userGoalText, blocksAheadText, new Gap(0, 0), maxBlock });
        (_standing.Anchor, _standing.X) = (Anchors.Right, -20);
    }

    public BlockDummy maxBlock { get; } = new(side: 112);

    public Label userGoalText { get; } = new("", 56, Palette.Gold) { MaxWidth = 84 };

    public Label blocksAheadText { get; } = new("", 28, Palette.Quiet) { Alignment = TextAnchor.MiddleLeft, LineHeight = 1.05f };

    /// <param name="exp">The exponent of the row's highest block.</param>
    /// <param name="blocksAhead">Its lead over the player's; null for a row that is not above the player.</param>
    public void ShowBlock(int exp, int? blocksAhead)
    {
        maxBlock.Set(exp);
        userGoalText.Active = blocksAheadText.Active = blocksAhead is not null;
        userGoalText.Text = blocksAhead?.ToText() ?? "";
        blocksAheadText.Text = blocksAhead == 1 ? "BLOCK\nAHEAD" : "BLOCKS\nAHEAD";
        LeaveRoomBesideName(_standing.Width - RightInset);
    }
}
