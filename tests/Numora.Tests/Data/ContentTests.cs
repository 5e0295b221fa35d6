/*
 * Checks the packaged content and the queries that the shop, the milestones and the update offer
 * make on it. Each test starts from the fresh database of DatabaseTest, adds the rows or the guest
 * profile its case needs, and compares what the database manager returns. Some answers depend on
 * the profile, so it has to be set up before the query.
 */
using System.Text.Json;

namespace Numora.Tests.DataTests;

public sealed partial class ContentTests : DatabaseTest
{
    [Fact]
    public void ThePackagedContentIsCurrentAndComplete()
    {
        Assert.Equal(Constants.DatabaseVersion, Db.GetDatabaseVersion());
        Assert.Equal(Enumerable.Range(8, 601), Enumerable.Range(1, 608).Where(exp => Db.GetMileStoneDefById(exp) is not null));
        Assert.Equal(Enumerable.Range(1, 7).Select(n => $"vorenta{n}"), Db.GetIAPProductList().Select(p => p.productId));
        Assert.All(Globals.fc, row => Assert.DoesNotContain("", new[] { row.tag1, row.tag2, row.tag3, row.tag4, row.tag5 }));

        List<RewardDef> rewards = Json.Read<List<RewardDef>>(Db.GetFeaturesConfig(FeaturesTypes.RewardDef)!.tag1)!;
        Assert.Equal([RewardTypes.VIDEOAD, RewardTypes.SHARE], rewards.Select(reward => reward.type));
        // The trailing space keeps a reward of 5 hints from matching a message that says "+50 ".
        Assert.All(rewards, reward => Assert.Contains($"+{reward.hints} ", reward.msg, StringComparison.Ordinal));
    }

    [Fact]
    public void ThePackagedDiscountCanOpenAndNeverShrinksAPack()
    {
        SaveGuest(stars: 50).maxExp = 11;
        // The conditions below are SQL run on the database, so the changed maxExp must be stored
        // and not just set in memory.
        Db.SaveUserProfile(Globals.userProfile);

        JsonElement[] conditions = AnyJson.Read<JsonElement[]>(Db.GetFeaturesConfig(FeaturesTypes.isIAPDiscAvailable)!.tag5)!;

        Assert.NotEmpty(conditions);
        Assert.All(conditions, condition => Assert.True(Db.RunBoolSql(condition.GetProperty("sqlText").GetString()!)));
        Assert.DoesNotContain(Db.GetIAPProductList(), product => product.isDiscAvailable > 0 && product.discQty <= product.qty);
    }

    [Fact]
    public void MilestoneLookUpsSkipInactiveRows()
    {
        Db.SaveMileStone(new MilestoneDef { blockExp = 12, status = 0 });
        // Unlocking after 10 must mark 11 alone, and the step after 11 must pass the inactive 12
        // and land on 13.
        Db.UnlockNextMileStone(10);

        Assert.Null(Db.GetMileStoneDefById(12));
        Assert.Equal(13, Db.GetNextMileStoneDef(11)!.blockExp);
        Assert.Null(Db.GetNextMileStoneDef(608));
        Assert.Equal(11, Assert.Single(Db.dbConn.Table<MilestoneDef>().ToList(), row => row is { offers: 1, availed: 1 }).blockExp);
    }

    [Fact]
    public void TheShopHidesSubscriptionsAndWhatThePlayerOwns()
    {
        Db.dbConn.Insert(new IAPProductDef { productId = "month", type = 31, price = "$1", localPrice = "stale" });
        SaveGuest().isAddFree = 100;

        Assert.All(Db.GetIAPProductList(), product => Assert.Equal(IAPProductType.COINS, product.type));
        // localPrice must come from price, not from the stale text stored in the row.
        Assert.Equal(["$1", "$2.99"], Db.GetIAPSubscriptionProductList().Select(product => product.localPrice));
        // Pasted into a query, this id would make the condition true for each row; taken as a
        // value, it matches none.
        Assert.Null(Db.GetIAPProductById("' or ''='"));
    }

    [Theory]
    [InlineData("2.4.1", "2.4.3")]
    [InlineData("2.4.3", null)]
    public void TheOfferedUpdateIsTheNewestSoundVersion(string running, string? offered)
    {
        // From 2.4.1 the answer is 2.4.3: it beats 2.4.2, while 2.5.0 is ruled out by its isFUReq
        // of 100 and 2.6.0 by its os.
        Db.dbConn.InsertOrReplace(new AppVersions { ver = "2.4.2", os = "android", isFUReq = -100 });
        Db.dbConn.InsertOrReplace(new AppVersions { ver = "2.4.3", os = "android", isFUReq = -100 });
        Db.dbConn.InsertOrReplace(new AppVersions { ver = "2.5.0", os = "android", isFUReq = 100 });
        Db.dbConn.InsertOrReplace(new AppVersions { ver = "2.6.0", os = "ios", isFUReq = -100 });

        Assert.Equal(offered, Db.GetNewAppVersion(running)?.ver);
    }
}
