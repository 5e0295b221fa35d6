/*
 * Builds a row's nodes once, in the constructor, and hands most of them to members inherited from
 * ListviewItem, so the base class can fill them. Fill then decides between the rank as text and a
 * medal, and ShowTexts gives the name the width that the score leaves over. UserRankLBComponent
 * builds on this row and calls LeaveRoomBesideName with the width of its own block display.
 */
namespace Numora.Game.Online;

/// <summary>A player on a leaderboard: rank or medal, picture, flag, name and score.</summary>
public class LeaderboardRow : ListviewItem
{
    public const float RowHeight = 150;

    protected const float RightInset = 32;

    /// <summary>
    /// Widths of the row's columns. The room for name and score loses RightInset twice: once for
    /// the margin at the page edge and once for the gap between the two texts.
    /// </summary>
    private const float PictureSide = 108;
    private const float RankWidth = 124;
    private const float NameLeft = 280;
    private const float NameAndScoreWidth = Metrics.PageWidth - NameLeft - 2 * RightInset;

    public static readonly Sprite PlainGround = Ground(Palette.Panel, Palette.Edge);
    public static readonly Sprite OwnGround = Ground(new SKColor(10, 103, 82), Palette.Go);

    private readonly Picture _medal = new(Pictures.Medals[0], 92);
    private readonly KitButton _pictureButton;

    /// <param name="onPictureClick">Takes the clicks on the picture, in place of the list.</param>
    public LeaderboardRow(Action? onPictureClick = null)
    {
        Size = new Vector2(Metrics.PageWidth, RowHeight);
        backgroundImage = Add(new Picture(PlainGround));
        indexText = new Label("", 46, Palette.Text) { MaxWidth = RankWidth - 16, MaxHeight = 84, LineHeight = 1.1f };
        Add(new Node { Width = RankWidth, Anchor = Anchors.Left, X = 8, Children = [indexText, _medal] });
        leftImage = new Picture(Avatars.Placeholder, PictureSide);
        // The button's radius is half the picture's side, which makes it round. Without a handler
        // of its own, a click goes to the inherited ClickLeftImage.
        _pictureButton = Add(new KitButton(leftImage.Size, onPictureClick ?? ClickLeftImage, leftImage, PictureSide / 2)
        {
            Anchor = Anchors.Left,
            X = RankWidth + 12,
        });
        leftImage2 = _pictureButton.Add(new Picture(Flags.Fallback, 48) { Anchor = Anchors.BottomRight, X = 14, Y = -4 });
        leftText1 = Add(new Label("", 44, Palette.Text) { Ellipsis = true, Anchor = Anchors.Left, X = NameLeft });
        rightText1 = Add(new Label("", 46, Palette.Text)
        {
            Rich = true,
            Wrap = true,
            MaxWidth = 380,
            MaxHeight = RowHeight - 20,
            LineHeight = 1.1f,
            Alignment = TextAnchor.MiddleRight,
            Anchor = Anchors.Right,
            X = -RightInset,
        });
    }

    public bool IsPictureClickable { get => _pictureButton.TakesPointer; set => _pictureButton.TakesPointer = value; }

    /// <summary>
    /// The base fills the row first; the choice between medal and number then overrides what it
    /// left.
    /// </summary>
    public override void Fill(ListViewItemDesc desc, Sprite? placeholder)
    {
        base.Fill(desc, placeholder);
        // Rank 1 takes Medals[0]. A text that is no number, a rank of 0 or one past the last medal
        // gives null, and the number shows instead.
        _medal.Sprite = int.TryParse(desc.rowIndex, out int rank) ? Pictures.Medals.ElementAtOrDefault(rank - 1) : null;
        indexText!.Active = _medal.Sprite is null;
    }

    /// <summary>
    /// The score's width is known only once the base has set its text, so the name is fitted
    /// afterwards.
    /// </summary>
    protected override void ShowTexts(ListViewItemDesc desc)
    {
        base.ShowTexts(desc);
        LeaveRoomBesideName(rightText1!.Width);
    }

    /// <summary>
    /// A score 200 wide leaves the name NameAndScoreWidth - 200; the name's label shortens what is
    /// longer with an ellipsis.
    /// </summary>
    protected void LeaveRoomBesideName(float width) => leftText1!.MaxWidth = NameAndScoreWidth - width;

    /// <summary>
    /// Paints the edge colour over the whole row and the fill on top, smaller by EdgeWidth on each
    /// side. The inner radius shrinks by the same amount, which keeps the border even around the
    /// corners.
    /// </summary>
    private static Sprite Ground(SKColor fill, SKColor edge) => new(Metrics.PageWidth, RowHeight, canvas =>
    {
        var bounds = SKRect.Create(Metrics.PageWidth, RowHeight);
        canvas.Rounded(bounds, Metrics.PanelRadius, Paints.Solid(edge));
        canvas.Rounded(bounds.Grown(-Metrics.EdgeWidth), Metrics.PanelRadius - Metrics.EdgeWidth, Paints.Solid(fill));
    });
}
