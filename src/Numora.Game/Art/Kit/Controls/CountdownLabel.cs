using System.Globalization;

namespace Numora.Game.Art;

/// <summary>
/// Counts down to a time of day as hours, minutes and seconds. Its text is written anew only when the second changes, into
/// characters that it keeps, so that a second that passes allocates nothing.
/// </summary>
public sealed class CountdownLabel(float size = 46, SKColor? color = null) : Label("", size, color ?? Palette.Text)
{
    private const string Format = @"hh\:mm\:ss";

    private readonly char[] _written = new char[Format.Length];
    private DateTime? _end;
    private Action? _onElapsed;
    private long _shownSeconds;

    /// <summary>What it reads once the time is up.</summary>
    public string ElapsedText { get; init; } = "00:00";

    /// <param name="onElapsed">Called once, in the first step in which the label is on view and the time is up.</param>
    public void CountTo(DateTime end, Action? onElapsed = null)
    {
        (_end, _onElapsed, _shownSeconds) = (end, onElapsed, -1);
        Show(end - Clock.Now);
        PrepareLetters(Figures + ":");
    }

    public void Stop() => _end = null;

    /// <summary>Until the second that it shows runs out.</summary>
    protected override int IdleSteps =>
        _end - Clock.Now is { } left ? StepsWithin(left - TimeSpan.FromSeconds(Math.Max(_shownSeconds, 0))) : Forever;

    protected override void OnUpdate()
    {
        if (_end - Clock.Now is not { } left)
        {
            return;
        }

        Show(left);
        if (left <= TimeSpan.Zero)
        {
            Stop();
            _onElapsed?.Invoke();
        }
    }

    private void Show(TimeSpan left)
    {
        if (left <= TimeSpan.Zero)
        {
            Text = ElapsedText;
        }
        else if ((long)left.TotalSeconds != _shownSeconds)
        {
            _shownSeconds = (long)left.TotalSeconds;
            left.TryFormat(_written, out int length, Format, CultureInfo.InvariantCulture);
            SetText(_written.AsSpan(0, length));
        }
    }
}
