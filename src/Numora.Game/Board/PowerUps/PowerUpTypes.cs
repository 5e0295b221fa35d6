namespace Numora.Game.Board;

/// <summary>The power-up codes shared by prices, use counters and analytics.</summary>
public static class PowerUpTypes
{
    public const int Non = 0;
    public const int HAMMER = 100;
    public const int SWAP = 200;
    public const int SHUFFLE = 300;
    public const int BOMB = 400;
    public const int BLOCK_2X = 500;
}
