namespace Numora.StandIns;

/// <summary>The rewarded video. It closes by itself with the reward, so the game's celebration is not hidden behind it.</summary>
internal sealed class TipVideo : TipPage
{
    private const float Seconds = 5;

    private readonly LocalFullScreenAd _unit;
    private readonly ProgressBar _progress =
        new(width: 760, height: 72) { Color = Palette.Edge, Fill = { Color = Palette.Accent } };

    private int _secondsShown;

    public TipVideo(LocalFullScreenAd unit, Tip tip, bool isMuted) : base(tip, isMuted)
    {
        _unit = unit;
        Footer.AddRange(_progress, Buttons.Quiet("Leave without the reward", unit.Close, Buttons.StandardWidth));
    }

    public override void OnBackKey() => _unit.Close();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        _progress.Value = Math.Min(Age / Seconds, 1);
        int secondsLeft = (int)MathF.Ceiling(Seconds - Age);
        if (secondsLeft != _secondsShown)
        {
            _secondsShown = secondsLeft;
            _progress.Caption.Text = $"Reward in {secondsLeft.ToText()}";
        }

        if (Age >= Seconds)
        {
            Log.Guard(_unit.EarnReward);
            _unit.Close();
        }
    }
}
