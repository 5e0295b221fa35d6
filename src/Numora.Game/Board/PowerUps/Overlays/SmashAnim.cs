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
