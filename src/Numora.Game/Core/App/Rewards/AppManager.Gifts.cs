namespace Numora.Game.Core;

// The daily gift, the lucky wheel, quest rewards and the gift that the server may hold for the player.
public sealed partial class AppManager
{
    private const int GiftBoxes = 3;

    /// <summary>A server gift of this quantity is not one diamond but the end of ads.</summary>
    public const int AdFreeGift = 1;

    /// <summary>The three boxes, which all hold the same amount: more when a video can be watched for it.</summary>
    public List<DailyGift> getDailyGifts()
    {
        float amount = AdsManager.instance.isRewardedVideoAvailable()
            ? Chance.Range(125f, 200f) + RewardBonus
            : Chance.Range(60f, 90f);
        return [.. Enumerable.Repeat(new DailyGift { itemQty = (int)MathF.Ceiling(amount) }, GiftBoxes)];
    }

    public bool isDailyGiftsAvailable() => OnceADay.IsOpen(PrefKeys.DailyGiftDay);

    public void availDailyGift(DailyGift gift) => _ = GrantForToday(gift.itemQty, PrefKeys.DailyGiftDay);

    public bool isWheelAvailable() => OnceADay.IsOpen(PrefKeys.WheelDay);

    public void availWheelReward(int quantity)
    {
        if (GrantForToday(quantity, PrefKeys.WheelDay))
        {
            Report(() => PlatformServices.Attribution.SendEvent("LuckyWheel"));
        }
    }

    public void availDailyQuestReward(int quantity, int questType) => availDailyQuestReward(quantity, questType, new GrantRecord());

    /// <summary>Pays a quest, with the <paramref name="record"/> that marks it collected. False when nothing was paid.</summary>
    internal bool availDailyQuestReward(int quantity, int questType, GrantRecord record)
    {
        UserProfile profile = Globals.userProfile.Copy();
        profile.stars += quantity;
        if (!SaveGrant(profile, record))
        {
            return false;
        }

        if (questType == DailyQuestTypes.All)
        {
            Report(() => PlatformServices.Attribution.SendEvent("DailyQuest"));
        }

        return true;
    }

    /// <summary>Asks for the quantity of the server's gift, which is 0 when there is none.</summary>
    public void getGiftFromCloud(CallBackDelegate callback) => Send(Constants.GetSysGift, "miscMgr", null, callback);

    /// <summary>Takes the server's gift; the result 100 confirms it.</summary>
    public void AvailGift(CallBackDelegate callback) => Send(Constants.AvailSysGift, "miscMgr", null, callback);

    /// <summary>Grants the gift that the server has confirmed.</summary>
    public void giveGift(int quantity)
    {
        UserProfile profile = Globals.userProfile;
        if (quantity == AdFreeGift)
        {
            profile.isAddFree = Status.YES;
            profile.adFreeSubType = IAPProductType.ADFREE;
            profile.adFreeExpiryDt = DateText.Never;
        }
        else
        {
            profile.stars += quantity;
        }

        updateUserProfile(profile, false);
    }

    private bool GrantForToday(int diamonds, string dayKey)
    {
        UserProfile profile = Globals.userProfile.Copy();
        profile.drCount++;
        profile.stars += diamonds;
        return SaveGrant(profile, new GrantRecord().ClaimDay(dayKey, Clock.Today));
    }
}
