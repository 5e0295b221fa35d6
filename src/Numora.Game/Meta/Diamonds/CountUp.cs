namespace Numora.Game.Meta;

/// <summary>
/// Raises a diamond counter by a seventh of a reward for each diamond that lands on it, written as a wallet writes it. What
/// other flights still carry is left out, for them to add when they land. A reward already in the balance is held back
/// from every counter until <see cref="Land"/>, so that no wallet shows it before its diamonds arrive.
/// </summary>
internal sealed class CountUp
{
    private const int maxIncreamnetLoop = 7;

    private readonly Node _carrier;
    private readonly Label _counter;
    private readonly long finalCoins;
    private readonly int coinIncreament;
    private long userCoins;

    /// <param name="carrier">The flight, whose end lands what it holds back.</param>
    /// <param name="isPaid">The balance already holds the reward, so the count starts below it.</param>
    public CountUp(Node carrier, Label counter, int coinsAdded, bool isPaid)
    {
        if (isPaid)
        {
            DiamondFlights.TakeOff(carrier, coinsAdded);
        }

        (_carrier, _counter) = (carrier, counter);
        userCoins = DiamondFlights.Landed;
        finalCoins = userCoins + coinsAdded;
        coinIncreament = coinsAdded / maxIncreamnetLoop;
        counter.PrepareLetters(Label.Figures + ",");
    }

    public void Step()
    {
        userCoins = Math.Min(userCoins + coinIncreament, finalCoins);
        Wallet.Show(_counter, userCoins);
    }

    /// <summary>The diamonds are in: the counters may show them, before anyone is told that the flight is over.</summary>
    public void Land() => DiamondFlights.Land(_carrier);
}
