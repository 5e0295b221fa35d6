namespace Numora.StandIns;

/// <summary>The interstitial: a silent tip that can be closed at once.</summary>
internal sealed class TipInterstitial : TipPage
{
    private readonly LocalFullScreenAd _unit;

    public TipInterstitial(LocalFullScreenAd unit, Tip tip) : base(tip, isMuted: true)
    {
        _unit = unit;
        Footer.Add(Buttons.Primary("Continue", unit.Close));
    }

    public override void OnBackKey() => _unit.Close();
}
