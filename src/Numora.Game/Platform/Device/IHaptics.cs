namespace Numora.Game.Platform;

public enum HapticPattern
{
    Selection = 0,
    Success = 1,
    Warning = 2,
    Failure = 3,
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,
    None = 7,
}

/// <summary>The device's haptics. Whether the player wants them is for the caller to check.</summary>
public interface IHaptics
{
    void Play(HapticPattern pattern);
}
