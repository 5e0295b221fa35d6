namespace Numora.Game.Data;

public sealed partial class DatabaseManager
{
    // Milestones

    /// <summary>The active milestone of a block exponent.</summary>
    public MilestoneDef? GetMileStoneDefById(int exp) =>
        First<MilestoneDef>("SELECT * FROM MilestoneDef where status > 0 and blockExp = ?", exp);

    /// <summary>The nearest active milestone above a block exponent.</summary>
    public MilestoneDef? GetNextMileStoneDef(int exp) =>
        First<MilestoneDef>("SELECT * FROM MilestoneDef where status > 0 and blockExp > ? order by blockExp limit 1", exp);

    public void SaveMileStone(MilestoneDef obj) => TryWrite(() => dbConn.InsertOrReplaceRow(obj));

    /// <summary>Counts the milestone above <paramref name="exp"/> as met, so that a doubled block pays no reward.</summary>
    public void UnlockNextMileStone(int exp) =>
        TryWrite(() => dbConn.Execute("update MilestoneDef set offers = 1, availed = 1 where blockExp = ?", exp + 1));

    public void ResetMilestones() => dbConn.Execute("update MilestoneDef set offers = 0, availed = 0");

    // Versions

    public AppVersions? GetAppVersionByVer(string ver) =>
        First<AppVersions>("SELECT * FROM AppVersions where ver = ? and os = ?", ver, Globals.os);

    /// <summary>The newest later version that may be offered as an update.</summary>
    public AppVersions? GetNewAppVersion(string thisAppVer) => First<AppVersions>(
        """
        SELECT * FROM AppVersions
        where os = ? and isFUReq < 0 and replace(ver, '.', '') > replace(?, '.', '') order by ver desc
        """,
        Globals.os, thisAppVer);

    // Products

    /// <summary>What the shop sells: the packs, and the ad-free product unless the player has no ads already.</summary>
    public List<IAPProductDef> GetIAPProductList() =>
        Globals.userProfile?.isAddFree == Status.YES
            ? Products("type < ? ORDER BY iapOrder", IAPProductType.ADFREE)
            : GetIAPProductListForValidation();

    /// <summary>What the shop sells to a player who still sees ads.</summary>
    public List<IAPProductDef> GetIAPProductListForValidation() => Products("type <= ? ORDER BY iapOrder", IAPProductType.ADFREE);

    /// <summary>The ways to go ad-free, the monthly one first.</summary>
    public List<IAPProductDef> GetIAPSubscriptionProductList() =>
        Products("type in (?, ?) ORDER BY type desc", IAPProductType.ADFREE, IAPProductType.ADFREE_1_MONTH);

    public IAPProductDef? GetIAPProductById(string productId) => Products("productId = ?", productId).FirstOrDefault();

    /// <summary>Replaces all products, or none if that fails. An empty list leaves the shop as it is.</summary>
    public void ReplaceProducts(IReadOnlyCollection<IAPProductDef> products)
    {
        if (products.Count > 0)
        {
            dbConn.InTransaction(() =>
            {
                dbConn.DeleteAll<IAPProductDef>();
                dbConn.InsertRows(products, runInTransaction: false);
            });
        }
    }

    // The daily-reward calendar

    public void SaveDailyRewardDef(IEnumerable<DailyRewardDef> objList)
    {
        foreach (DailyRewardDef day in objList)
        {
            dbConn.InsertOrReplaceRow(day);
        }
    }

    public List<DailyRewardDef> GetDailyRewardForMonth(int year, int monthNo) => dbConn.Query<DailyRewardDef>(
        "SELECT * FROM DailyRewardDef where year = ? and monthNo = ? order by itemOrder", year, monthNo);

    /// <summary>The matching products, showing the server's price until the store names its own.</summary>
    private List<IAPProductDef> Products(string condition, params object[] values)
    {
        List<IAPProductDef> products = dbConn.Query<IAPProductDef>("SELECT * FROM IAPProductDef where " + condition, values);
        products.ForEach(product => product.localPrice = product.price);
        return products;
    }
}
