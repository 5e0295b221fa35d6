namespace Numora.Game.Meta;

/// <summary>
/// The one guard of a reward that a screen hands out: the first tap after it is opened takes it, and every other tap,
/// or a late answer of a video, finds it taken. Buttons may also be switched off, but only to show it.
/// </summary>
public sealed class Claim(bool isOpen = false)
{
    public bool IsOpen { get; private set; } = isOpen;

    public void Open(bool isOpen = true) => IsOpen = isOpen;

    /// <summary>Takes the reward; true only for the one caller that found it open.</summary>
    public bool TryTake()
    {
        bool wasOpen = IsOpen;
        IsOpen = false;
        return wasOpen;
    }
}
