namespace Numora.Game.Platform;

/// <summary>How a link share ended.</summary>
public readonly record struct ShareResult(bool Cancelled = false, string? Error = null);

public enum ShareDialogMode
{
    Automatic,
    Native,
    Web,
    Feed,
}

/// <summary>The words that go with a shared link, and the dialog that shows them.</summary>
public readonly record struct FacebookPost(ShareDialogMode Mode, string Title, string Description, string? Caption = null);
