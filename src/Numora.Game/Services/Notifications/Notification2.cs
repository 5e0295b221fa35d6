namespace Numora.Game.Services;

/// <summary>A toast: a short text that fades in over the game. Between showings it is parked off the screen.</summary>
public sealed class Notification2 : Node
{
    private const float FadeInSeconds = 0.5f;
    private const float FadeOutSeconds = 0.8f;
    private const float TimedOpacity = 0.8f;

    private static readonly Vector2 Parking = new(3000, 0);
    private static readonly Vector2 Padding = new(56, 36);

    private readonly Box _background = new() { Alpha = 0, Radius = Metrics.PanelRadius, Color = Palette.Page };
    private readonly Label _text = new("", 44, SKColors.White) { Alpha = 0, Wrap = true, MaxWidth = 860 };

    public Notification2()
    {
        (_background.EdgeColor, _background.EdgeWidth) = (Palette.Quiet, Metrics.EdgeWidth);
        Position = Parking;
        AddRange(_background, _text);
    }

    /// <summary>Fades the toast in where it is. Its owner places it and takes it away.</summary>
    public void show(string notification) => FadeIn(notification, 1);

    /// <summary>Fades the toast in at the centre of its owner, and out again after <paramref name="time"/> seconds.</summary>
    public void show(string notification, float time)
    {
        _background.Alpha = _text.Alpha = 0;
        Position = Vector2.Zero;
        FadeIn(notification, TimedOpacity).Then(() =>
        {
            _background.FadeTo(0, FadeOutSeconds).After(time);
            _text.FadeTo(0, FadeOutSeconds).After(time).Then(() => Position = Parking);
        });
    }

    private Tween FadeIn(string notification, float opacity)
    {
        // The fading of an earlier showing must not take this one away.
        _background.CancelTweens();
        _text.CancelTweens();
        _text.Text = notification;
        Size = _background.Size = _text.Size + 2 * Padding;
        _background.FadeTo(opacity, FadeInSeconds);
        return _text.FadeTo(1, FadeInSeconds);
    }
}
