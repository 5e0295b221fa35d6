namespace Numora.Game.Services;

/// <summary>How an attempt to buy ended, as every screen that sells reads it.</summary>
public enum PurchaseResult
{
    /// <summary>The store sold the product and the game delivered it.</summary>
    Delivered,

    /// <summary>The store would not sell it, and what the player owns was applied instead.</summary>
    Restored,

    /// <summary>The player closed the store's sheet. A screen closes quietly.</summary>
    Cancelled,

    /// <summary>The store was not ready, refused, or nothing was delivered.</summary>
    Failed,
}

/// <summary>The answer to one purchase, and what it brought.</summary>
/// <param name="Result">How it ended.</param>
/// <param name="Diamonds">The diamonds it added. A restore brings none, so it never passes for a diamond purchase.</param>
/// <param name="AdFreeChanged">Whether it changed the player's ad-free state.</param>
public readonly record struct PurchaseOutcome(PurchaseResult Result, int Diamonds, bool AdFreeChanged)
{
    public bool Succeeded => Result is PurchaseResult.Delivered or PurchaseResult.Restored;

    public bool IsCancelled => Result == PurchaseResult.Cancelled;

    /// <summary>The store's status code of the answer.</summary>
    public int Status => Result switch
    {
        PurchaseResult.Delivered or PurchaseResult.Restored => Constants.Success,
        PurchaseResult.Cancelled => Constants.UserCancelled,
        _ => Constants.Failure,
    };

    /// <summary>Reads the store's answer against the profile as it was before the attempt.</summary>
    public static PurchaseOutcome After(int status, bool wasRestore, int diamondsBefore, int adFreeBefore)
    {
        PurchaseResult result = status switch
        {
            Constants.Success => wasRestore ? PurchaseResult.Restored : PurchaseResult.Delivered,
            Constants.UserCancelled => PurchaseResult.Cancelled,
            _ => PurchaseResult.Failed,
        };
        UserProfile profile = Globals.userProfile;
        return new(result, Math.Max(0, profile.stars - diamondsBefore), profile.isAddFree != adFreeBefore);
    }
}
