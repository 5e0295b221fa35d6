namespace Numora.Game.Screens;

/// <summary>Plays a list of frames after a delay, once or again and again. It holds its frame while it is hidden.</summary>
public sealed class SpriteAnimController(IReadOnlyList<Sprite> sprites, int defaultSpriteIndex = 0)
    : Picture(sprites[defaultSpriteIndex])
{
    private Action? OnComplete;
    private Routine? co;

    public float frameTime { get; init; } = 0.033334f;

    public float repeatDelay { get; init; } = 3.5f;

    public float startUpDelay { get; init; } = 3.5f;

    public bool startOnEnable { get; init; } = true;

    public bool repeatEnable { get; init; } = true;

    public bool isAnimRunning { get; private set; }

    /// <summary>A player that runs through its frames once, as soon as it is asked to.</summary>
    public static SpriteAnimController OneShot(IReadOnlyList<Sprite> sprites) =>
        new(sprites) { startUpDelay = 0, startOnEnable = false, repeatEnable = false };

    public void startAnim(Action? onComplete = null)
    {
        OnComplete = onComplete;
        this.Delay(startUpDelay, runAnim);
    }

    /// <summary>Shows the resting frame. A start or repeat that is already scheduled still comes.</summary>
    public void stopAnim()
    {
        co?.Cancel();
        (Sprite, isAnimRunning) = (sprites[defaultSpriteIndex], false);
    }

    protected override void Draw(Painter painter)
    {
        RenderFramesAhead(painter, sprites);
        base.Draw(painter);
    }

    protected override void OnEnabled()
    {
        if (startOnEnable)
        {
            this.Delay(startUpDelay, runAnim);
        }
    }

    private void runAnim()
    {
        if (IsEnabled && !isAnimRunning)
        {
            isAnimRunning = true;
            co = this.StartRoutine(ShowFrames());
        }
    }

    private IEnumerable<Wait> ShowFrames()
    {
        Sprite = sprites[0];
        for (int index = 1; index < sprites.Count; index++)
        {
            do
            {
                yield return Wait.Seconds(frameTime);
            }
            while (!IsEnabled);

            Sprite = sprites[index];
        }

        isAnimRunning = false;
        OnComplete?.Invoke();
        if (repeatEnable)
        {
            this.Delay(repeatDelay, runAnim);
        }
    }
}
