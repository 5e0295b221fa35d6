/*
 * Builds the parts of the double-up offer and poses them for each frame of the flip. Cover fits
 * the node to a block, copies its colours and value, and returns everything to the resting pose.
 * Pose then derives each moving part from the frame and tilt alone, so frames can be played in
 * either order without drift.
 */
namespace Numora.Game.Board;

// Laid out for a block of FlipArt.Side, and scaled to the block that it covers.
public sealed partial class BlockDoubleUpController
{
    private const float orgPosY_mainText = 7;
    private const float orgPosY_videoIcon = -46;
    /// <summary>
    /// Rise per tilt step: (7 + 35) / 24 = 1.75. The icon's step, (-4 + 46) / 24, is also 1.75, so
    /// text and icon keep their distance.
    /// </summary>
    private const float posY_mainText = (orgPosY_mainText + 35) / 24;
    private const float posY_videoIcon = (-4 - orgPosY_videoIcon) / 24;
    private const float topObjScale = 0.018749999f;

    private readonly Picture blockImage = new(FlipArt.Flip[0]);
    private readonly Picture outlineImage = new(BlockArt.Outline, FlipArt.Side * 1.1f);
    private readonly Picture videoIcon = new(Icons.Video, 42);
    private readonly Label currentBlockText = Labels.Number("", 64, FlipArt.Side * 0.8f);
    private readonly Label nextBlockText = Labels.Number("", 64, FlipArt.Side * 0.8f);
    private readonly SpriteAnimController blockHighLightedController = SpriteAnimController.OneShot(FlipArt.Sheen);

    /// <summary>Puts the offer on a board, over its blocks, where it waits parked out of sight.</summary>
    public static BlockDoubleUpController PlaceOn(GameCore board) => board.gameBoardRect.Add(new BlockDoubleUpController(board));

    public BlockDoubleUpController(GameCore board)
    {
        (_board, Size, Active) = (board, blockImage.Size, false);
        Singletons.Set(this);
        Clicked += onBtnVideoAdClick;
        AddRange(blockImage, currentBlockText, nextBlockText, videoIcon, blockHighLightedController, outlineImage);
    }

    private void Cover(Block block, int nextExp)
    {
        (WorldPosition, Scale) = (block.WorldPosition, block.Width / Width);
        BringToFront();
        blockImage.Color = block.bgImage.Color;
        currentBlockText.Text = block.getValueString();
        // The value is two to the power of the exponent, so nextExp 5 is written as 32.
        nextBlockText.Text = AbbreviationUtility.AbbreviateNumber(Math.ScaleB(1, nextExp));
        currentBlockText.Color = nextBlockText.Color = videoIcon.Color = block.getBlockTextColor(zeroAlpha: false);
        (videoIcon.Alpha, outlineImage.Active) = (0, false);
        // An offer can be stopped in mid-flip, so the pose left by the last one has to be undone
        // here.
        Pose(frame: 0, tilt: 0);
        blockHighLightedController.RenderAhead(FlipArt.Sheen);
    }

    /// <param name="tilt">How many steps the value and the icon have risen with the face.</param>
    private void Pose(int frame, int tilt)
    {
        blockImage.Sprite = FlipArt.Flip[frame];
        currentBlockText.Y = orgPosY_mainText + tilt * posY_mainText;
        videoIcon.Y = orgPosY_videoIcon + tilt * posY_videoIcon;
        // Only the height shrinks, by 0.01875 a step, which makes the tilting face look
        // foreshortened; 24 steps would leave 0.55 of it.
        currentBlockText.Scale2D = videoIcon.Scale2D = new Vector2(1, 1 - tilt * topObjScale);
        // The doubled value holds still up to frame 3, then climbs 1.5 a frame: frame 4 gives
        // -74.925, frame 5 gives -73.425.
        nextBlockText.Y = frame < 4 ? -76.5f : -74.925f + 1.5f * (frame - 4);
        // Zero height hides the doubled value until frame 3, where it starts at 0.05; frame 5
        // gives 0.116.
        nextBlockText.Scale2D = new Vector2(1, frame < 3 ? 0 : 0.05f + 0.033f * (frame - 3));
    }
}
