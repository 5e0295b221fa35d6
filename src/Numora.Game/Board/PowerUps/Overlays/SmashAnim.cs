namespace Numora.Game.Board;

/// <summary>A block that flies apart where it stands.</summary>
public sealed class SmashAnim : Node
{
    private const float StepSeconds = 0.0250005f;

    private readonly Flipbook blockImage = new(BurstArt.Shards);
    private readonly Flipbook starImage = new(BurstArt.Glints);
    private Action? onCompAction;

    public SmashAnim()
    {
        AddRange(blockImage, starImage);
        Active = false;
    }

    /// <summary>
    /// Has the frames rendered on another thread for a block that will be <paramref name="blockSize"/> when it flies apart,
    /// so that the burst does not stop to render a frame at each step. The burst must stand where it will play.
    /// </summary>
    public void RenderAhead(Vector2 blockSize)
    {
        blockImage.Size = starImage.Size = blockSize * BurstArt.Reach;
        blockImage.RenderAhead(BurstArt.Shards);
        starImage.RenderAhead(BurstArt.Glints);
    }

    public void runAnim(Node block, SKColor color, Action? onCompletion)
    {
        blockImage.Size = starImage.Size = block.Size * block.Scale * BurstArt.Reach;
        (WorldPosition, blockImage.Color, Alpha, Active) = (block.WorldPosition, color, 1, true);
        this.FadeTo(0, blockImage.FrameCount * StepSeconds, Ease.InQuart);
        starImage.Play(StepSeconds);
        onCompAction = onCompletion;
        blockImage.Play(StepSeconds, OnSmashAnimCompEvent);
    }

    private void OnSmashAnimCompEvent()
    {
        Active = false;
        onCompAction?.Invoke();
    }
}
