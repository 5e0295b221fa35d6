namespace Numora.Server;

/// <summary>
/// The kinds of leaderboard, by the numbers of the protocol. A relative board holds the rows around the player.
/// </summary>
internal enum BoardKind
{
    Group = 5,
    Global = 10,
    Friends = 20,
    Weekly = 50,
    Monthly = 60,
    Country = 70,
    RelativeGroup = 500,
    RelativeGlobal = 1000,
    RelativeCountry = 7000,
}
