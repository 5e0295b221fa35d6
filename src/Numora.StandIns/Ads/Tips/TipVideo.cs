/*
 * Runs a five-second countdown on a tip page and closes the ad at its end. Each update derives the
 * bar and the caption from the page's Age; once that reaches Seconds, the reward is earned and the
 * unit closed. The quiet button and the back key close the unit without earning anything.
 */
using System.Globalization;

namespace Numora.StandIns;

/// <summary>The rewarded video. It closes by itself with the reward, so the game's celebration is not hidden behind it.</summary>
internal sealed class TipVideo : TipPage
{
    private const float Seconds = 5;

    private readonly LocalFullScreenAd _unit;
    private readonly ProgressBar _progress =
        new(width: 760, height: 72) { Color = Palette.Edge, Fill = { Color = Palette.Accent } };

    private const string CaptionStart = "Reward in ";

    /// <summary>
    /// 11 characters hold the longest int, -2147483648, so the number always fits after the prefix.
    /// </summary>
    private readonly char[] _caption = new char[CaptionStart.Length + 11];
    /// <summary>
    /// Starts at 0, which differs from the first count, so the first update writes the caption.
    /// </summary>
    private int _secondsShown;
    private bool _arePreparedFigures;

    public TipVideo(LocalFullScreenAd unit, Tip tip, bool isMuted) : base(tip, isMuted)
    {
        _unit = unit;
        Footer.AddRange(_progress, Buttons.Quiet("Leave without the reward", unit.Close, Buttons.StandardWidth));
    }

    public override void OnBackKey() => _unit.Close();

    /// <summary>Writes the seconds left into kept characters: a second that passes makes no text.</summary>
    private void ShowCaption(int secondsLeft)
    {
        CaptionStart.CopyTo(_caption);
        secondsLeft.TryFormat(_caption.AsSpan(CaptionStart.Length), out int length, provider: CultureInfo.InvariantCulture);
        _progress.Caption.SetText(_caption.AsSpan(0, CaptionStart.Length + length));
        if (!_arePreparedFigures)
        {
            _progress.Caption.PrepareLetters(Label.Figures);
            _arePreparedFigures = true;
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        _progress.Value = Math.Min(Age / Seconds, 1);
        // Rounds up, so an Age of 4.2 still shows 1, and 0 appears only once the time is over.
        int secondsLeft = (int)MathF.Ceiling(Seconds - Age);
        if (secondsLeft != _secondsShown)
        {
            _secondsShown = secondsLeft;
            ShowCaption(secondsLeft);
        }

        if (Age >= Seconds)
        {
            // The reward has to come before the close, which by itself means leaving without one.
            Log.Guard(_unit.EarnReward);
            _unit.Close();
        }
    }
}
