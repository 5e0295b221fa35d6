/*
 * Lays out and animates two cards, one for the block that was added and one for the block that was
 * eliminated. Build furnishes both alike; initAnim then puts the first in view, parks the second
 * off to the side and collapses the parts that are to pop in. animStartForDialog1 and
 * animStartForDialog2 bring those parts back, so initAnim has to come before them. Their timings
 * are counted in multiples of Frame.
 */
using static Numora.Game.Meta.MilestoneMotion;

namespace Numora.Game.Meta;

public sealed partial class NewBlockUnlockScreen
{
    private const float CardY = 200;
    private const float delayTime = 10 * Frame;

    private static readonly Sprite Cross = new(100, 100, canvas =>
    {
        const string strokes = "M12 12L88 88M88 12L12 88";
        canvas.Shape(strokes, Paints.Stroke(Palette.Card, 22));
        // The narrower stroke goes over the wider one and leaves a rim of (22 - 14) / 2 = 4 units
        // in the card's colour, which sets the cross off from the block beneath.
        canvas.Shape(strokes, Paints.Stroke(Palette.Stop, 14));
    });

    private readonly BlockRow blocks1 = new();
    /// <summary>
    /// The eliminated row does without its right block, so its lock goes on the middle one.
    /// </summary>
    private readonly BlockRow blocks2 = new() { Right = { Active = false } };
    private readonly Label infoText1 = Labels.Caption("NEW BLOCK ADDED");
    private readonly Label infoText2 = Labels.Caption("BLOCK ELIMINATED");
    private readonly Picture crossImage = new(Cross, 76) { Anchor = Anchors.TopRight, Position = new Vector2(30) };
    private readonly KitButton okBtn1;
    private readonly KitButton okBtn2;
    private readonly DialogCard dialog1 = new("", spacing: 24);
    private readonly DialogCard dialog2 = new("", spacing: 24);

    public NewBlockUnlockScreen()
    {
        okBtn1 = Buttons.Primary("OK", OnBtnOk1Click, width: 480, height: 132);
        okBtn2 = Buttons.Primary("OK", OnBtnBack, width: 480, height: 132);
    }

    /// <summary>
    /// Read afresh at each use, so it follows the screen's width: a width of 1080 parks the card at
    /// 2160.
    /// </summary>
    private static float ParkedX => 2 * Screen.Width;

    protected override Node Build()
    {
        // A child of the left block, so that the cross moves and scales with the block it strikes
        // out.
        blocks2.Left.Add(crossImage);
        Furnish(dialog1, infoText1, blocks1, "It can now drop onto the board.", okBtn1);
        Furnish(dialog2, infoText2, blocks2, "It leaves the board and won't come back.", okBtn2);
        return new Node { dialog1, dialog2 };

        static void Furnish(DialogCard card, Label info, BlockRow blocks, string remark, KitButton ok)
        {
            (card.Title.FontSize, card.Title.Color, card.Title.LetterSpacing) = (84, Palette.Gold, 0);
            // The empty gap is still an item in the column, so the spacing of 24 applies on both
            // sides of it and the button sits 48 below the remark.
            card.Content.AddRange(new Column(spacing: 4) { card.Title, info }, blocks, Labels.Quiet(remark), new Gap(0, 0), ok);
        }
    }

    private void initAnim(int added, int eliminated)
    {
        (dialog1.Position, dialog2.Position) = (new Vector2(0, CardY), new Vector2(ParkedX, CardY));
        dialog1.IgnoresPointer = false;
        // The first row starts one below the added block, so 11 passes 10. The second starts at
        // the eliminated block itself, the one under the cross.
        blocks1.Pose(added - 1, locked: blocks1.Right);
        blocks2.Pose(eliminated, locked: blocks2.Middle);
        // Whatever the start methods pop in must begin collapsed, or it would show before its
        // turn. This also resets the parts when the screen is shown again.
        Collapse(dialog1.Title, infoText1, okBtn1, dialog2.Title, infoText2, okBtn2, crossImage);
    }

    private void animStartForDialog1()
    {
        const float shortTime = 4 * Frame;
        const float time2 = 14 * Frame;
        blocks1.RenderAhead(dialog1, Body);
        dialog1.Inflate();
        blocks1.Spinner.ScaleTo(1, time2).After(delayTime);
        dialog1.Title.PopIn(shortTime);
        // The steps are chained: the caption waits for the turn of the slide, and the OK button,
        // lock and next text wait until the middle block has been honoured.
        blocks1.SlideToPair(time2, shortTime, delay: 0, onTurn: () =>
        {
            infoText1.PopIn(shortTime);
            blocks1.HonourMiddle(time2, shortTime).Then(() =>
            {
                okBtn1.PopIn(Frame);
                blocks1.Lock.PopIn(Frame);
                blocks1.NextText.PopIn(Frame);
            });
        });
    }

    private void animStartForDialog2()
    {
        const float shortTime = 5 * Frame;
        const float time2 = 15 * Frame;
        blocks2.LightLeftOfPair();
        // Waits 20 frames, twice as long as on the first card, while the slide below waits 10.
        blocks2.Spinner.ScaleTo(1, time2).After(2 * delayTime);
        dialog2.Title.PopIn(shortTime);
        blocks2.SlideToPair(time2, shortTime, delayTime, onTurn: () =>
        {
            infoText2.PopIn(delayTime);
            blocks2.Lock.PopIn(time2);
            crossImage.PopIn(time2);
            // Gets 30 frames against 15 for the lock and the cross, so the button is the last to
            // settle.
            okBtn2.PopIn(2 * time2);
        });
    }
}
