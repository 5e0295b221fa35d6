namespace Numora.Game.Screens;

/// <summary>A small reward on its way into the wallet, whose diamond it jolts as it lands.</summary>
public sealed class FlyingDiamond : Node
{
    private const int SparkCount = 14;

    private static readonly Vector2 adbreakRewardStartPos = new(33, -114);

    private readonly Node _wallet;
    private readonly Action _onLanded;
    private readonly Label diamondValue = new("", 44, Palette.Text) { X = 72, ShadowColor = Palette.Page };
    private readonly Node _diamond;
    private readonly Particles starParticle = Celebration.Sparks();

    // The steps of a flight, made once: a flight comes after every long chain.
    private readonly Action _flyUp, _settle, _land;
    private (int Amount, string Text) _shown = (int.MinValue, "");

    /// <param name="wallet">The picture to land on.</param>
    /// <param name="onLanded">Shows the new balance.</param>
    public FlyingDiamond(Node wallet, Action onLanded)
    {
        (_wallet, _onLanded) = (wallet, onLanded);
        _diamond = new Node
        {
            Active = false,
            Children = [Celebration.DiamondGlow(190, 0.45f), new Picture(Pictures.Diamond, 60), diamondValue],
        };
        starParticle.Scale = 0.5f;
        starParticle.Reserve(SparkCount);
        AddRange(_diamond, starParticle);
        (_flyUp, _settle, _land) = (FlyUp, () => _diamond.ScaleTo(1, 0.6f), Land);
    }

    /// <summary>Swells out of a merged block and flies up.</summary>
    public void FlyFromBoard(int amount, Vector2 start, float delay)
    {
        Prepare(amount, scale: 0);
        _diamond.WorldPosition = start;
        this.Delay(delay, _flyUp);
    }

    private void FlyUp()
    {
        diamondValue.ScaleTo(1, 0.35f);
        _diamond.ScaleTo(2, 0.35f).Then(_settle);
        _diamond.MoveTo(Vector2.Zero, 0.8f, Ease.InQuad).Then(_land);
    }

    /// <summary>Slips in from just below the wallet.</summary>
    public void DropIn(int amount)
    {
        Prepare(amount, scale: 1);
        _diamond.Position = adbreakRewardStartPos;
        _diamond.FadeTo(0.3f, 0.5f).After(0.2f);
        _diamond.MoveTo(Vector2.Zero, 0.5f).After(0.2f).Then(_land);
    }

    private void Prepare(int amount, float scale)
    {
        this.CancelEverything();
        _wallet.CancelTweens();
        _wallet.Scale = 1;
        WorldPosition = _wallet.WorldPosition;
        if (_shown.Amount != amount)
        {
            _shown = (amount, "+" + amount.ToText());
        }

        (diamondValue.Text, diamondValue.Scale) = (_shown.Text, scale);
        (_diamond.Active, _diamond.Scale, _diamond.Alpha) = (true, scale, 1);
        DiamondFlights.TakeOff(this, amount);
    }

    private void Land()
    {
        _diamond.Active = false;
        DiamondFlights.Land(this);
        _wallet.ScaleTo(0.7f, 1.8f, Ease.Punch);
        starParticle.Emit(SparkCount);
        _onLanded();
    }
}
