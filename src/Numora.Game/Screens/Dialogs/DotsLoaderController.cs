/*
 * Runs a staggered, endless pulse over four dots. The constructor makes the dots and hides the
 * row; showLoader resets and starts them, and hideLoader cancels and hides. Active doubles as the
 * running flag, so a repeated showLoader changes nothing until hideLoader has been called.
 */
namespace Numora.Game.Screens;

/// <summary>A row of dots that pulse one after the other while something loads. It is hidden until shown.</summary>
public sealed class DotsLoaderController : Row
{
    private const int DotCount = 4;
    private const float PulseTime = 0.7f;
    private const float Smallest = 0.2f;

    private readonly float _addDelay;

    public DotsLoaderController(float addDelay = 0.35f, float dotSize = 24) : base(spacing: dotSize / 2)
    {
        (_addDelay, Active) = (addDelay, false);
        AddRange(Palette.Brights.Take(DotCount).Select(color => new Box { Size = new Vector2(dotSize), Radius = dotSize / 2, Color = color }));
    }

    public void showLoader()
    {
        if (Active)
        {
            return;
        }

        Active = true;
        foreach ((int index, Node dot) in Children.Index())
        {
            // With the default delay of 0.35 the dots start at 0, 0.35, 0.7 and 1.05 seconds.
            float delay = index * _addDelay;
            (dot.Scale, dot.Alpha) = (1, 0.8f);
            dot.FadeTo(1, PulseTime).After(delay).Then(() => dot.FadeTo(Smallest, PulseTime).PingPong());
            // The extra PulseTime holds the first growth back until the fade has reached its
            // lowest point.
            dot.ScaleTo(Smallest, PulseTime).After(delay).Then(() => dot.ScaleTo(1, PulseTime).After(PulseTime).PingPong());
        }
    }

    public void hideLoader()
    {
        this.CancelEverything();
        Active = false;
    }
}
