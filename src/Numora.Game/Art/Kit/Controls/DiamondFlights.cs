namespace Numora.Game.Art;

/// <summary>
/// Diamonds already in the balance whose flight to a wallet has not landed yet. A counter shows the balance without them,
/// so that it rises when they arrive. A flight ends when it lands, when another takes its carrier, or with its carrier.
/// </summary>
public static class DiamondFlights
{
    private static Dictionary<Node, int> Flights => Singletons.GetOrCreate(static () => new Airborne()).Amounts;

    /// <summary>The diamonds of the balance that have reached the counters. Every wallet asks at every frame.</summary>
    public static long Landed
    {
        get
        {
            long airborne = 0;
            foreach ((Node carrier, int amount) in Flights)
            {
                airborne += carrier.IsDestroyed ? 0 : amount;
            }

            return Globals.userProfile.stars - airborne;
        }
    }

    public static void TakeOff(Node carrier, int amount) => Flights[carrier] = amount;

    public static void Land(Node carrier) => Flights.Remove(carrier);

    private sealed class Airborne
    {
        public Dictionary<Node, int> Amounts { get; } = [];
    }
}
