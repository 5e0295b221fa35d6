namespace Numora.Game.Platform;

/// <summary>The store's leave to show its review dialog once.</summary>
public sealed record ReviewInfo(string Ticket);

/// <summary>The store's in-app review.</summary>
public interface IStoreReview
{
    /// <summary>Completes later, with null after an error.</summary>
    void RequestInfo(Action<ReviewInfo?> onCompleted);

    /// <summary>Shows the dialog, which takes the focus from the game. Completes later, with false after an error.</summary>
    void Launch(ReviewInfo info, Action<bool> onCompleted);
}
