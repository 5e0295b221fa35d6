namespace Numora.Game.Board;

/// <summary>How a power-up is named, drawn and explained wherever the player meets it.</summary>
public sealed record PowerUpLook(int Code, string Name, Sprite Picture, SKColor Color, string Explanation)
{
    public static readonly PowerUpLook Hammer =
        new(PowerUpTypes.HAMMER, "HAMMER", Pictures.TiltedHammer, Palette.Orange, "Smashes any one block you choose.");

    public static readonly PowerUpLook Swap =
        new(PowerUpTypes.SWAP, "SWAP", Pictures.Swap, Palette.Indigo, "Makes any two blocks change places.");

    public static readonly PowerUpLook Bomb =
        new(PowerUpTypes.BOMB, "BOMB", Pictures.Bomb, Palette.Stop, "Clears a square of three by three blocks.");

    public static readonly PowerUpLook Shuffle =
        new(PowerUpTypes.SHUFFLE, "SHUFFLE", Pictures.Shuffle, Palette.Teal, "Mixes up all the blocks on the board.");

    public static readonly PowerUpLook Block2x =
        new(PowerUpTypes.BLOCK_2X, "DOUBLE", Pictures.Double, Palette.Lilac, "Doubles any block but the highest.");

    /// <summary>The power-ups that can rescue a board with no move left.</summary>
    public static readonly IReadOnlyList<PowerUpLook> Rescuers = [Hammer, Swap, Bomb, Shuffle];

    public bool IsAvailable => AppManager.instance.isPowerupFeatureAvailable(Code);
}
