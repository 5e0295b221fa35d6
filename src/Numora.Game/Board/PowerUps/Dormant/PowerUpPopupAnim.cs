namespace Numora.Game.Board;

/// <summary>A glow that throbs to draw the eye to a power-up.</summary>
public sealed class PowerUpPopupAnim : Picture
{
    private const float scaleDown = 0.7f;
    private const float maxAlpha = 0.4f;
    private const float LegSeconds = 0.7f;

    public PowerUpPopupAnim(float diameter) : base(Pictures.Glow, diameter) => Active = false;

    public void startAnim()
    {
        Restart(alpha: 0);
        this.FadeTo(maxAlpha, LegSeconds).PingPong();
    }

    /// <summary>The other form: it grows as it fades, and shrinks as it returns.</summary>
    public void popUpScaleupAnim()
    {
        Restart(maxAlpha);
        this.ScaleTo(1, LegSeconds).PingPong();
        this.FadeTo(0, LegSeconds).PingPong();
    }

    public void cancelPopAnim()
    {
        this.CancelTweens();
        Active = false;
    }

    private void Restart(float alpha)
    {
        this.CancelTweens();
        (Active, Scale, Alpha) = (true, scaleDown, alpha);
    }
}
