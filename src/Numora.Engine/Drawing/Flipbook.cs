namespace Numora.Engine;

/// <summary>A picture that shows one frame of a list.</summary>
public class Flipbook(IReadOnlyList<Sprite> frames) : Picture(frames[0])
{
    private Routine? _playing;

    public int FrameCount => frames.Count;

    public int Frame
    {
        get;
        set => Sprite = frames[field = value];
    }

    /// <summary>Shows the frames in order, the first at once, and stays on the last.</summary>
    public void Play(float secondsPerFrame, Action? onComplete = null)
    {
        Stop();
        _playing = this.StartRoutine(Turn());

        IEnumerable<Wait> Turn()
        {
            for (Frame = 0; Frame < FrameCount - 1; Frame++)
            {
                yield return Wait.Seconds(secondsPerFrame);
            }

            onComplete?.Invoke();
        }
    }

    public void Stop() => _playing?.Cancel();

    protected override void Draw(Painter painter)
    {
        RenderFramesAhead(painter, frames);
        base.Draw(painter);
    }
}
