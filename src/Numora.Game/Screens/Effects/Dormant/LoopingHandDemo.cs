namespace Numora.Game.Screens;

/// <summary>A hand that shows a few times how to press something, until the player presses anywhere.</summary>
public abstract class LoopingHandDemo : Node
{
    protected const float SlideSeconds = 1.2f;

    private Action<int>? onAnimStop;
    private int animLoopCount;

    /// <param name="target">What is demonstrated. The hand's positions are measured from its centre.</param>
    protected LoopingHandDemo(Node target)
    {
        TargetUIObject = target;
        mainObject = Add(new PointingHand());
        Active = false;
    }

    public bool isAnimRunning => Active;

    protected Node TargetUIObject { get; }

    protected PointingHand mainObject { get; }

    /// <param name="onStop">Told how many loops were begun: one more than asked for when the demo ran to its end.</param>
    public void startHandAnim(int noOfLoops, Action<int>? onStop)
    {
        if (!isAnimRunning)
        {
            (Active, animLoopCount, onAnimStop) = (true, 0, onStop);
            TargetUIObject.Add(this);
            Prepare();
            this.StartRoutine(Repeat(noOfLoops));
        }
    }

    public void stopHandAnim()
    {
        if (isAnimRunning)
        {
            this.CancelEverything();
            Active = false;
            onAnimStop?.Invoke(animLoopCount);
        }
    }

    protected override void OnUpdate()
    {
        if (Input.WasPointerPressed)
        {
            stopHandAnim();
        }
    }

    protected abstract void Prepare();

    protected abstract IEnumerable<Wait> PlayOnce();

    private IEnumerable<Wait> Repeat(int noOfAnimLoop)
    {
        while (++animLoopCount <= noOfAnimLoop)
        {
            foreach (Wait wait in PlayOnce())
            {
                yield return wait;
            }
        }

        stopHandAnim();
    }
}
