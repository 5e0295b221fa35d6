/*
 * Tests how rows and SQL statements sent by the server are taken in. Feature rows are parsed from
 * lenient JSON, stored, and then filtered by version and time; statements are run through
 * ExecuteSql, and conditions through RunBoolSql. Refused SQL is not thrown but logged, so the
 * tests collect it with TakeError.
 */
namespace Numora.Tests.DataTests;

public sealed class FeatureStoreTests : DatabaseTest
{
    [Fact]
    public void AServerRowIsReadLenientlyAndItsTagsBecomeTexts()
    {
        // Covers each odd form at once: a number as text, a text as number, null, a date, an empty
        // date, and tags that are an object, a number, a text, null or absent.
        const string Reply = """
            {"type": "42", "title": null, "os": 7, "actDt": "2026-01-02 03:04:05", "dt": "",
             "tag1": {"a": [1, "+2"]}, "tag2": 12.5, "tag3": "[as is]", "tag4": null}
            """;

        Db.SaveFeaturesConfig(Json.Read<FeaturesConfigJson>(Reply)!.ToFeaturesConfig());

        FeaturesConfig row = Db.GetFeaturesConfig(42)!;
        Assert.Equal(["""{"a":[1,"+2"]}""", "12.5", "[as is]", "", ""], [row.tag1, row.tag2, row.tag3, row.tag4, row.tag5]);
        Assert.Equal(("", "7", new DateTime(2026, 1, 2, 3, 4, 5)), (row.title, row.os, row.actDt));
        // Leniency has an end: a number in place of a date makes the whole row unreadable, which
        // gives null.
        Assert.Null(Json.TryRead<FeaturesConfigJson>("""{"actDt": 5}"""));
    }

    [Fact]
    public void TheWatermarkSeesLaterVersionsButNotTheFarFuture()
    {
        // The clock stands at noon on the 14th, so this row is 23 hours ahead and the next 25. The
        // watermark accepts the first though its minVersion hides it from GetFeaturesConfig, and
        // passes over the second.
        Db.SaveFeaturesConfig(new FeaturesConfig { type = 1, minVersion = 252, updatedAt = "2026-03-15 11:00:00" });
        Db.SaveFeaturesConfig(new FeaturesConfig { type = 2, minVersion = 251, updatedAt = "2026-03-15 13:00:00" });

        Assert.Null(Db.GetFeaturesConfig(1));
        Assert.NotNull(Db.GetFeaturesConfig(2));
        Assert.Equal(1, Db.GetFeaturesConfigMaxTs()!.type);
    }

    [Fact]
    public void ServerStatementsRunInTextOrderAndLeaveNoTransactionOpen()
    {
        SaveGuest(stars: 1);
        // As text "10" sorts before "9", so the addition runs first: (1 + 1) * 10 = 20. Numeric
        // order would give 1 * 10 + 1 = 11.
        string[] statements = ["update UserProfile set stars = stars * 10", "update UserProfile set stars = stars + 1"];
        Db.dbConn.InsertAll(new SqlsDef[]
        {
            new() { id = "a", sqlOrder = "9", status = 100, sqlText = statements[0] },
            new() { id = "b", sqlOrder = "10", status = 100, sqlText = statements[1] },
            new() { id = "c", sqlOrder = "0", status = 100, sqlText = "begin exclusive" },
            new() { id = "d", sqlOrder = "99", status = 100, sqlText = "vacuum" },
            new() { id = "e", sqlOrder = "5", status = 0, sqlText = "delete from UserProfile" },
        });

        Db.GetSqlsDef().ForEach(statement => Db.ExecuteSql(statement.sqlText));

        // Reading after a restart shows that the updates reached the file; left inside the
        // transaction that "begin exclusive" asks for, they would be lost.
        Restart();
        Assert.True(Db.RunBoolSql("select 1 from UserProfile where stars = 20"));
        Assert.False(Db.RunBoolSql("select 1 from UserProfile where stars = 11"));
    }

    /// <summary>
    /// The second case builds the file name by an expression, so looking for a plain quoted path
    /// would not be enough. Cases without FILE rest on the logged error alone.
    /// </summary>
    [Theory]
    [InlineData("attach 'FILE' as other")]
    [InlineData("attach '' || 'FILE' as other")]
    [InlineData("vacuum into 'FILE'")]
    [InlineData("select load_extension('FILE')")]
    [InlineData("pragma temp_store_directory = '.'")]
    [InlineData("no statement at all")]
    public void ServerSqlReachesNoOtherFile(string sql)
    {
        string file = DataFolder.PathOf("other.sqlite");

        Db.ExecuteSql(sql.Replace("FILE", file));

        Assert.StartsWith("Execute sql error = ", TakeError(), StringComparison.Ordinal);
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void AConditionCannotWrite()
    {
        SaveGuest();

        // The returning clause yields a row, which would count as true if the statement were
        // allowed to run.
        Assert.False(Db.RunBoolSql("delete from UserProfile returning userId"));

        TakeError();
        Assert.NotNull(Db.GetUserProfile());
    }
}
