namespace Numora.Game.Meta;

/// <summary>
/// Raises a diamond counter by a seventh of a reward for each diamond that lands on it, written as a wallet writes it. What
/// other flights still carry is left out, for them to add when they land.
/// </summary>
internal sealed class CountUp
{
    private const int maxIncreamnetLoop = 7;

    private readonly Label _counter;
    private readonly long finalCoins;
    private readonly int coinIncreament;
    private long userCoins;

    /// <param name="isPaid">The balance already holds the reward, so the count starts below it.</param>
    public CountUp(Label counter, int coinsAdded, bool isPaid)
    {
        _counter = counter;
        finalCoins = DiamondFlights.Landed + (isPaid ? 0 : coinsAdded);
        coinIncreament = coinsAdded / maxIncreamnetLoop;
        userCoins = finalCoins - coinsAdded;
    }

    public void Step()
    {
        userCoins = Math.Min(userCoins + coinIncreament, finalCoins);
        _counter.Text = Wallet.Format(userCoins);
    }
}
