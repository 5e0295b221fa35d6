namespace Numora.Game.Core;

// The switches, prices and book-keeping of the power-ups.
public sealed partial class AppManager
{
    private const int LastBasePriceExp = 10;
    private const int HighestPowerUpPrice = 5000;
    private const int UnknownPowerUpPrice = 100;

    public bool isPowerupFeatureAvailable(int code) => code switch
    {
        PowerUpTypes.HAMMER => Globals.isHammerPUActive,
        PowerUpTypes.SWAP => Globals.isSwapPUActive,
        PowerUpTypes.SHUFFLE => Globals.isReshufflePUActive,
        PowerUpTypes.BOMB => Globals.isBombPUActive,
        PowerUpTypes.BLOCK_2X => Globals.is2XPUActive,
        _ => true,
    };

    /// <summary>The price of one use in diamonds, which rises with the highest block.</summary>
    public int getPowerUpCost(int maxExp, int code)
    {
        return code switch
        {
            PowerUpTypes.HAMMER => Price(Globals.hammerBasePrice, Globals.hammerCostInc),
            PowerUpTypes.SWAP => Price(Globals.swapBasePrice, Globals.swapCostInc),
            PowerUpTypes.SHUFFLE => Price(Globals.shuffleBasePrice, Globals.shuffleCostInc),
            PowerUpTypes.BOMB => Price(Globals.bombBasePrice, Globals.bombCostInc),
            PowerUpTypes.BLOCK_2X => Price(Globals.block2xBasePrice, Globals.block2xCostInc),
            _ => UnknownPowerUpPrice,
        };

        int Price(int basePrice, int increment)
        {
            int price = basePrice + increment * Math.Max(0, maxExp - LastBasePriceExp);
            return Math.Min((int)MathF.Floor(Globals.powerupCostMulti * price), HighestPowerUpPrice);
        }
    }

    /// <summary>Pays for a use, counts it and reports it. A free use leaves no trace.</summary>
    public void PowerUpUsed(int cost, int code, bool atGameEnd)
    {
        if (cost < 1)
        {
            return;
        }

        if (CountPowerUpUse(Globals.userProfile, code) is var (eventName, item))
        {
            LogSpent(item, cost);
            SendProfileEvent(eventName, ("dis", atGameEnd ? "game end" : "game play"), ("val", cost.ToText()));
        }

        currencyUsed(cost);
    }

    /// <summary>Pays for the block that a new game starts from. Its milestone then counts as met.</summary>
    public void StartUpPowerUpUsed(int cost, int exp)
    {
        if (cost < 1)
        {
            return;
        }

        currencyUsed(cost);
        CountMilestoneOffer(exp);
        LogSpent("Head Start", cost);
    }

    /// <summary>Counts the use, and returns the names under which the two services know the power-up.</summary>
    private static (string EventName, string Item)? CountPowerUpUse(UserProfile profile, int code)
    {
        switch (code)
        {
            case PowerUpTypes.HAMMER:
                profile.hammer++;
                return ("Hammer", "Hammer");
            case PowerUpTypes.SWAP:
                profile.swap++;
                return ("Swap", "Swap");
            case PowerUpTypes.SHUFFLE:
                profile.shuf++;
                return ("Shuffle", "Shuffle");
            case PowerUpTypes.BOMB:
                profile.bomb++;
                return ("Bomb", "Bomb");
            case PowerUpTypes.BLOCK_2X:
                profile.x2++;
                return ("X2", "Block_2x");
            default:
                return null;
        }
    }
}
