/*
 * Takes each value from its constant's own name through `nameof`, so renaming a constant also
 * changes its text.
 */
namespace Numora.Game.Services;

/// <summary>The values of <see cref="InAppNotification.notiType"/>.</summary>
public static class InAppNotificationTypes
{
    public const string RankImproved = nameof(RankImproved);
    public const string LeagueImproved = nameof(LeagueImproved);
    public const string PushNotification = nameof(PushNotification);
}
