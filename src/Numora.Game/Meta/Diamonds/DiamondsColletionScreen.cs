/*
 * Plays a short show in which diamonds pop up one after another and then fly singly into a
 * counter. OnOpen resets the heap, starts a CountUp and grows the parts; the pop of the last coin
 * in coinList calls FlyOut. Each landing hides its diamond and steps the count, and the last one
 * in FlightOrder calls Finish, which lands the reward and closes the screen. Back and OnClose land
 * it too, so leaving early does not keep a paid reward held back.
 */
namespace Numora.Game.Meta;

/// <summary>A heap of diamonds pops up in the middle and is gathered into a counter. It pays nothing itself.</summary>
public sealed partial class DiamondsColletionScreen : GameScreen<DiamondsColletionScreenData>
{
    private const float starTime = 0.0825f;
    private const float coinTime = 0.099f;
    private const float GlowInTime = 0.33f;
    private const float GlowOutTime = 0.0825f;
    private const float MainShrinkTime = 0.1325f;
    private const float FirstDeparture = 0.05f;

    /// <summary>The length of one flight; each diamond leaves as the one before it lands.</summary>
    private const float FlightTime = 0.084f;

    /// <summary>
    /// Paired by index with coinList. The last delay must stay the longest, because that coin's pop
    /// starts the flights: 0.2145 + 0.099 puts it at about 0.31 seconds.
    /// </summary>
    private static readonly float[] CoinDelays = [0.045f, 0.066f, 0.099f, 0.1155f, 0.1485f, 0.165f, 0.2145f];
    private static readonly float[] StarDelays = [0.0825f, 0.099f, 0.132f, 0.1485f];
    /// <summary>
    /// Indexes into coinList, each used once: a coin left out would stay on the heap and cost the
    /// count a step.
    /// </summary>
    private static readonly int[] FlightOrder = [1, 0, 3, 2, 5, 4, 6];

    protected override bool DimsScene => false;

    private CountUp? _count;

    public override void OnBtnBack()
    {
        _count?.Land();
        base.OnBtnBack();
    }

    protected override void OnOpen()
    {
        initPos();
        var count = _count = new CountUp(this, Data.coinText, Data.coinsAdded, Data.isPaid);
        mainCoin.ScaleTo(1, coinTime);
        mainGlow.ScaleTo(1, GlowInTime);
        foreach ((Picture star, float delay) in starsList.Zip(StarDelays))
        {
            star.ScaleTo(1, starTime).After(delay).PingPong();
        }

        foreach ((Picture coin, float delay) in coinList.Zip(CoinDelays))
        {
            coin.ScaleTo(1, coinTime).After(delay).Then(coin == coinList[^1] ? () => FlyOut(count) : null);
        }
    }

    protected override void OnClose()
    {
        _count?.Land();
        _heap.CancelEverything();
    }

    /// <summary>
    /// Lands before closing, so that the counters are free to show the reward by the time onPop
    /// runs.
    /// </summary>
    private void Finish(CountUp count)
    {
        count.Land();
        Close();
    }

    private void FlyOut(CountUp count)
    {
        Fly(mainCoin, FirstDeparture, count);
        // Shrinking starts at once, while the flight waits 0.05 seconds; it ends at 0.1325, just
        // before the landing at 0.134.
        mainCoin.ScaleTo(LandingScale(mainCoin), MainShrinkTime);
        foreach ((int turn, int index) in FlightOrder.Index())
        {
            Picture coin = coinList[index];
            coin.ScaleTo(LandingScale(coin), FlightTime).After(Departure(turn));
            Fly(coin, Departure(turn), count).Then(turn == FlightOrder.Length - 1 ? () => Finish(count) : null);
        }

        // Turn 5 leaves at 0.05 + 6 * 0.084 = 0.554 seconds, so the glow is gone just before the
        // last coin leaves at 0.638.
        mainGlow.ScaleTo(0, GlowOutTime).After(Departure(turn: 5));

        static float Departure(int turn) => FirstDeparture + (turn + 1) * FlightTime;
    }

    private Tween Fly(Picture coin, float delay, CountUp count) =>
        coin.MoveToWorld(Data.topBannerCoinPos, FlightTime).After(delay).Then(() =>
        {
            coin.Active = false;
            // Eight diamonds land but a step is a seventh, rounded down, so the eighth can make up
            // the remainder: 100 goes up by 14 to 98, then is capped at 100.
            count.Step();
        });

    private float LandingScale(Picture coin) => Data.topBannerCoinSize.X / coin.Width;
}
