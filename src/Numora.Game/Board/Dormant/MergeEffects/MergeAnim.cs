/*
 * Animates a reusable tail in one of two ways, both of which start in Aim and end in Park. runAnim
 * slides a full tail along its local Y axis, while sprite_runAnim plays the shrinking frames in
 * place. Being Active is what marks a tail as taken, so Park also hands it back for reuse.
 */
namespace Numora.Game.Board;

/// <summary>One tail. It runs into a block from the side of a merging block, and takes on that block's colour.</summary>
public sealed class MergeAnim : Node
{
    private const float TintSeconds = 0.33333397f;
    private const float MoveSeconds = 0.16666698f;
    /// <summary>
    /// Each frame is a tenth of Side shorter than the last: frame 0 is 120 high, frame 9 is 12.
    /// </summary>
    private const int FrameCount = 10;
    private const float Side = 120;

    /// <summary>A tail that is drawn in towards its upper end.</summary>
    private static readonly Sprite[] Frames =
    [
        .. Enumerable.Range(0, FrameCount).Select(frame => Sprite.Mask(Side, Side, canvas => canvas.Rounded(
            SKRect.Create(Side, Side * (FrameCount - frame) / FrameCount),
            Side * BlockArt.CornerShare,
            Paints.Solid(SKColors.White)))),
    ];

    private readonly Flipbook tailImage = new(Frames);
    private bool updateSprite;

    public MergeAnim()
    {
        Add(tailImage);
        Active = false;
        this.Listen(EvtType.StopMergeAnim, stopMergeAnim);
    }

    public bool isFree => !Active;

    public void runAnim(Block activeBlock, Block mergingBlock)
    {
        Aim(activeBlock, mergingBlock, startY: -61.5f);
        tailImage.MoveYTo(80, MoveSeconds).Then(Park);
    }

    public void sprite_runAnim(Block activeBlock, Block mergingBlock)
    {
        Aim(activeBlock, mergingBlock, startY: -72);
        updateSprite = true;
        tailImage.Play(GameCore.frameTime, stopMergeAnim);
    }

    private void stopMergeAnim()
    {
        // The stop event reaches sliding tails too; they ignore it and park when their own move
        // ends.
        if (updateSprite)
        {
            Park();
        }
    }

    private void Aim(Block activeBlock, Block mergingBlock, float startY)
    {
        (WorldPosition, Active) = (activeBlock.WorldPosition, true);
        // In one column the tail points along it, turned by 180 if the merging block's row is
        // lower. Otherwise the sign of the column difference decides: from column 3 into column 2
        // gives 90, from column 1 gives -90.
        Rotation = mergingBlock.col == activeBlock.col
            ? mergingBlock.row < activeBlock.row ? 180 : 0
            : 90 * Math.Sign(mergingBlock.col - activeBlock.col);
        (tailImage.Frame, tailImage.Y, tailImage.Color) = (0, startY, mergingBlock.blockTheme.bgColor);
        // The tint lasts twice as long as the slide in runAnim, so a sliding tail parks about
        // halfway through it.
        tailImage.ColorTo(activeBlock.blockTheme.bgColor, TintSeconds);
    }

    private void Park()
    {
        this.CancelEverything();
        Active = updateSprite = false;
    }
}
