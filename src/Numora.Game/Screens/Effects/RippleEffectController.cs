/*
 * Grows a ring from nothing while it fades, over two seconds, and Pulse starts itself again when
 * the fade ends. startAnim sets isAnimRunning before its delay, so a second call is ignored even
 * while the first still waits.
 */
namespace Numora.Game.Screens;

/// <summary>A ring that grows and fades, again and again.</summary>
public sealed class RippleEffectController : Picture
{
    private const float CycleSeconds = 2;

    public RippleEffectController(float diameter) : base(Pictures.Ring, diameter) => Scale = 0;

    public bool isAnimRunning { get; private set; }

    public void startAnim(float delay)
    {
        if (IsEnabled && !isAnimRunning)
        {
            (isAnimRunning, Scale) = (true, 0);
            this.Delay(delay, Pulse);
        }
    }

    public void stopAnim()
    {
        // This also drops a start that is still waiting, which would otherwise begin pulsing after
        // the stop.
        this.CancelEverything();
        (isAnimRunning, Scale) = (false, 0);
    }

    private void Pulse()
    {
        this.CancelTweens();
        (Scale, Alpha) = (0, 1);
        this.ScaleTo(1, CycleSeconds, Ease.OutQuad);
        this.FadeTo(0, CycleSeconds, Ease.OutQuad).Then(Pulse);
    }
}
