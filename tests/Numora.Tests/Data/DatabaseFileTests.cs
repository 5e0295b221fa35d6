/*
 * Puts the player's database through upgrades, a failed upgrade and file damage, and checks what
 * survives. The upgrade tests set a version with UpdateDatabaseVersion, alter the player's tables
 * or the packaged content, and call UpgradeDB, which brings the version to 111 when the copy
 * succeeds. The damage tests overwrite bytes of the files; the next use of Db has to notice, set
 * the old file aside and report it in DamageNotice. Restart separates steps that must open the
 * files afresh.
 */
using SQLite;

namespace Numora.Tests.DataTests;

public sealed class DatabaseFileTests : DatabaseTest
{
    /// <summary>A database of each old version lacks the columns of the later ones; one of 0 has lost its version.</summary>
    [Theory]
    [InlineData(105, "afId avatar du bomb x2 shuf", "0", 0, false)]
    [InlineData(107, "du bomb x2 shuf", "7", 0, false)]
    [InlineData(108, "", "7", 4, true)]
    [InlineData(110, "", "7", 4, true)]
    [InlineData(0, "", "7", 4, true)]
    public void AnUpgradeRunsOnlyTheStepsOfItsVersion(int version, string missing, string avatar, int bombs, bool keepsQuests)
    {
        SaveGuest(stars: 777);
        // Written before the columns are dropped, so a column that survives shows 7 or 4 and one
        // that the upgrade adds again shows its default of 0.
        Db.dbConn.Execute("update UserProfile set avatar = '7', bomb = 4");
        foreach (string column in missing.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Db.dbConn.Execute($"alter table UserProfile drop column {column}");
        }

        // Dropped for each version, so the price of 5 checked below can only come from the upgrade
        // adding the column and filling it from the content.
        Db.dbConn.Execute("alter table IAPProductDef drop column priceInt");
        PreferenceStore.SetString("dailyQuestDataKey", "{}");
        Db.UpdateDatabaseVersion(version);

        Db.UpgradeDB();

        UserProfile profile = Db.GetUserProfile()!;
        Assert.Equal((777, avatar, bombs), (profile.stars, profile.avatar, profile.bomb));
        // The stored quests are removed when upgrading from 105 or 107, but kept from 108 on and
        // when the version is unknown.
        Assert.Equal(keepsQuests, PreferenceStore.HasKey("dailyQuestDataKey"));
        Assert.Equal(5, Db.GetIAPProductById("vorenta4")!.priceInt);
        Assert.Equal(111, Db.GetDatabaseVersion());
    }

    [Fact]
    public void AnUpgradeMergesPastAnInactiveMilestoneAndKeepsProgress()
    {
        // The merge must keep the player's offers, duCost and status on this row, yet take reward
        // and offerMsg from the content. The rows deleted next must come back, up to 608, although
        // this one is inactive.
        Db.SaveMileStone(new MilestoneDef { blockExp = 11, offers = 2, duCost = 9, offerMsg = "old", status = -100 });
        Db.dbConn.Execute("delete from MilestoneDef where blockExp > 11");
        Db.UpdateDatabaseVersion(110);

        Db.UpgradeDB();

        MilestoneDef merged = Db.dbConn.Get<MilestoneDef>(11);
        Assert.Equal((2, 9, -100, 31), (merged.offers, merged.duCost, merged.status, merged.reward));
        Assert.NotEqual("old", merged.offerMsg);
        Assert.NotNull(Db.GetMileStoneDefById(608));
    }

    [Fact]
    public void AFailedUpgradeChangesNothingAndIsTriedAgain()
    {
        Db.dbConn.Execute("update FeaturesConfig set tag1 = 'mine' where type = 0");
        Db.UpdateDatabaseVersion(107);
        PreferenceStore.SetString("dailyQuestDataKey", "{}");
        // With its product table renamed, the content cannot be copied, so the upgrade fails after
        // it has been started.
        ChangeContent("alter table IAPProductDef rename to Hidden");

        Db.UpgradeDB();

        Assert.StartsWith("Copy Content Issue: ", TakeError(), StringComparison.Ordinal);
        // Version, feature rows and stored quests must all be as before. A version raised too
        // early would keep the next start from trying again.
        Assert.Equal((107, "mine"), (Db.GetDatabaseVersion(), Db.GetFeaturesConfig(0)!.tag1));
        Assert.Equal(5, Db.GetIAPProductById("vorenta4")!.priceInt);
        Assert.True(PreferenceStore.HasKey("dailyQuestDataKey"));

        ChangeContent("alter table Hidden rename to IAPProductDef");
        Restart();
        Db.UpgradeDB();
        // The second try succeeds, so the player's 'mine' gives way to the packaged 50.
        Assert.Equal((111, "50"), (Db.GetDatabaseVersion(), Db.GetFeaturesConfig(0)!.tag1));
    }

    /// <summary>
    /// Two reasons to leave the rows alone: version 111 is current, so nothing is copied and the
    /// content statement has no effect; at 110 the copy runs, but empty content must not wipe what
    /// the player has.
    /// </summary>
    [Theory]
    [InlineData(111, "select 1 where 0")]
    [InlineData(110, "delete from FeaturesConfig")]
    public void FeatureRowsSurviveACurrentVersionAndEmptyContent(int version, string contentChange)
    {
        Db.dbConn.Execute("update FeaturesConfig set tag1 = 'mine' where type = 0");
        Db.UpdateDatabaseVersion(version);
        ChangeContent(contentChange);

        Db.UpgradeDB();

        Assert.Equal("mine", Db.GetFeaturesConfig(0)!.tag1);
    }

    [Theory]
    [InlineData("")]
    [InlineData("This was a database once, before something else was written over it.")]
    public void AFileThatIsNoDatabaseIsSetAsideWithANotice(string garbage)
    {
        // Player file and content file are both spoiled, so the game has to rebuild each of them
        // and still reach version 111 with a profile that can be saved.
        File.WriteAllText(PlayerFile, garbage);
        File.WriteAllText(ContentFile, garbage);
        Db.UpdateDatabaseVersion(110);
        Db.UpgradeDB();
        SaveGuest(stars: 5);

        Assert.Contains("db.sqlite.damaged", Db.DamageNotice, StringComparison.Ordinal);
        Assert.Equal(garbage, File.ReadAllText(PlayerFile + ".damaged"));
        // The notice belongs to the start that found the damage; the next one opens a sound file
        // and must stay silent.
        Restart();
        Assert.Null(Db.DamageNotice);
        Assert.Equal((5, 111), (Db.GetUserProfile()!.stars, Db.GetDatabaseVersion()));
    }

    [Fact]
    public void AProfileThatTheDamageSparedIsKept()
    {
        SaveGuest(stars: 4321);
        Db.dbConn.RunInTransaction(() => Db.RecordDelivery("order-1", "vorenta4"));
        Db.SaveOrder(new PurchaseOrder { ProductId = "vorenta5", Row = "{}", IsSpecialOffer = true });
        Db.dbConn.InsertOrReplace(PendingPreference.Of("wheelDay", "7"));
        Db.dbConn.InsertOrReplace(new DayClaim { Key = DayClaim.KeyOf("ada", "streak"), PlayerId = "ada", Kind = "streak", StreakDay = 3 });
        // The root page is where SQLite starts reading a table, so spoiling it makes the
        // milestones unreadable and leaves the other tables' pages intact.
        int page = Db.dbConn.ExecuteScalar<int>("select rootpage from sqlite_master where name = 'MilestoneDef'");
        int pageSize = Db.dbConn.ExecuteScalar<int>("PRAGMA page_size");
        Restart();
        byte[] bytes = File.ReadAllBytes(PlayerFile);
        // SQLite numbers pages from 1, hence the subtraction: page 5 of 4096 bytes starts at byte
        // 16384.
        bytes.AsSpan((page - 1) * pageSize, pageSize).Fill(0xFF);
        File.WriteAllBytes(PlayerFile, bytes);

        Assert.Equal(4321, Db.GetUserProfile()!.stars);
        // Milestones are content, not progress, so the lost table can be filled again from the
        // package.
        Assert.NotNull(Db.GetMileStoneDefById(8));
        Assert.NotNull(Db.DamageNotice);

        // A store that reports the purchase again must not have it delivered twice, nor lose the terms of an open order.
        Assert.True(Db.IsDelivered("order-1"));
        Assert.True(Db.FindOrder("vorenta5")?.IsSpecialOffer);
        Assert.Equal("7", PreferenceStore.GetString("wheelDay"));

        // Nor may a claim of the day be paid again.
        Assert.Equal(3, Db.FindDayClaim("ada", "streak")?.StreakDay);
    }

    [Theory]
    [InlineData(0, 16, 0x5A)]
    [InlineData(0, 24, 0)]
    [InlineData(16, 2, 0xFF)]
    public void ADatabaseWhoseHeaderAloneIsDamagedIsRepairedWhole(int start, int length, byte garbage)
    {
        SaveGuest(stars: 4321);
        Db.dbConn.Execute("update FeaturesConfig set tag1 = 'mine' where type = 0");
        Restart();
        byte[] bytes = File.ReadAllBytes(PlayerFile);
        // A SQLite file opens with 16 bytes of fixed text, then two bytes of page size. The cases
        // spoil the text, the text with the size and some fields after it, and the size alone; no
        // row is touched.
        bytes.AsSpan(start, length).Fill(garbage);
        File.WriteAllBytes(PlayerFile, bytes);

        // The changed feature row shows that the whole file was repaired: a rebuild that saved
        // only the profile would bring back the packaged tag.
        Assert.Equal((4321, "mine"), (Db.GetUserProfile()!.stars, Db.GetFeaturesConfig(0)!.tag1));
        Assert.Contains("repaired", Db.DamageNotice, StringComparison.Ordinal);
        Assert.Equal(bytes, File.ReadAllBytes(PlayerFile + ".damaged"));
    }

    private static void ChangeContent(string sql)
    {
        // Closed on return, so the change is complete before the upgrade reads the content.
        using var content = new SQLiteConnection(ContentFile);
        content.Execute(sql);
    }
}
