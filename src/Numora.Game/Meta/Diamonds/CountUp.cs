namespace Numora.Game.Meta;

/// <summary>Raises a diamond counter by a seventh of a reward for each diamond that lands on it.</summary>
internal sealed class CountUp
{
    private const int maxIncreamnetLoop = 7;

    private readonly Label _counter;
    private readonly int finalCoins;
    private readonly int coinIncreament;
    private int userCoins;

    /// <param name="isPaid">The balance already holds the reward, so the count starts below it.</param>
    public CountUp(Label counter, int coinsAdded, bool isPaid)
    {
        _counter = counter;
        finalCoins = Globals.userProfile.stars + (isPaid ? 0 : coinsAdded);
        coinIncreament = coinsAdded / maxIncreamnetLoop;
        userCoins = finalCoins - coinsAdded;
    }

    public void Step()
    {
        userCoins = Math.Min(userCoins + coinIncreament, finalCoins);
        _counter.Text = userCoins.ToText();
    }
}
