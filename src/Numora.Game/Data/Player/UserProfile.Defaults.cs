/*
 * Turns a profile into a new guest with a fresh random id, zero scores, level 1 and 300 diamonds.
 * Fields that it does not assign, such as the saved game and the power-up counts, keep what they
 * held, so a full reset has to start from a new object.
 */
using System.Globalization;

namespace Numora.Game.Data;

public sealed partial class UserProfile
{
    private const int WelcomeDiamonds = 300;

    /// <summary>Makes this a new guest of this device.</summary>
    public void populateDefaultValues()
    {
        userId = Guid.NewGuid().ToString();
        emailId = "NA";
        firstName = "Guest " + Clock.Provider.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        country = UnknownCountry;
        currentOS = Globals.os;
        deviceUID = PlatformServices.Device.DeviceUniqueIdentifier;
        score = maxScore = totScore = AbbreviationUtility.ScoreBigIntToString(0);
        appVersion = installVersion = Globals.AppVersionNumeric;
        isIAPUser = isAddFree = hideMe = Status.NO;
        adConsent = Status.YES;
        lastDRAvailedID = NoDailyRewardId;
        lastDRAvailedDT = Constants.DefaultDateTime;
        adFreeExpiryDt = DateText.Unset;
        userLevel = 1;
        stars = WelcomeDiamonds;
    }
}
