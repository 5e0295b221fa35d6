namespace Numora.Game.Platform;

/// <summary>How a link share ended.</summary>
public readonly record struct ShareResult(bool Cancelled = false, string? Error = null);

public enum ShareDialogMode
{
    Automatic,
    Native,
    Web,
}
