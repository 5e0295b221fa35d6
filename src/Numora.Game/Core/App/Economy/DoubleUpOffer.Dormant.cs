namespace Numora.Game.Core;

/// <summary>The terms on which a block on the board may be doubled.</summary>
public sealed record DoubleUpOffer
{
    public bool isActive { get; init; }

    /// <summary>The exponent of the block on offer.</summary>
    public int exp { get; init; }

    /// <summary>How long the offer stays on the board.</summary>
    public int timerSec { get; init; } = 10;

    /// <summary>How long after this offer the next may appear.</summary>
    public int timeIntvlSec { get; init; }

    /// <summary>Diamonds.</summary>
    public int cost { get; init; } = 150;
}
