using System.Globalization;

namespace Numora.Game.Core;

// In-app notices and the prompt to share a record. No screen shows either.
public sealed partial class AppManager
{
    /// <summary>Announces every configured notice of a kind. That of a push notification takes the push's own content.</summary>
    public void showInAppNotification(string notiType, string title, string message, string imgUrl)
    {
        Globals.CurInAppNotification = new InAppNotification();
        foreach (InAppNotification notice in ConfiguredList<InAppNotification>(FeaturesTypes.InAppNotiDef))
        {
            if (notice.notiType != notiType)
            {
                continue;
            }

            if (notiType == InAppNotificationTypes.PushNotification)
            {
                (notice.title, notice.message, notice.imgUrl) = (title, message, imgUrl);
            }

            Globals.CurInAppNotification = notice;
            EventBusManager.publishEvent(EvtType.OnNotificationReceived);
        }
    }

    /// <summary>Whether this game has set a record worth sharing, and has lasted long enough to be asked.</summary>
    public bool isTimeForShareDialog(int timeInGame)
    {
        (int leastScore, int leastMinutes, int leastTime) = GetFeaturesConfig(FeaturesTypes.SHARE) is { } row
            ? (row.IntTag(1), row.IntTag(2), row.IntTag(3))
            : (50000, 1440, 10);
        UserProfile profile = Globals.userProfile;
        return timeInGame >= leastTime
            && Math.Round(Pacing.Since(PrefKeys.LastShare).TotalMinutes) >= leastMinutes
            && profile.maxScore == profile.score
            && BigInteger.TryParse(profile.maxScore, CultureInfo.InvariantCulture, out BigInteger best)
            && best >= leastScore;
    }
}
