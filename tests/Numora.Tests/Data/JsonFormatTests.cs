/*
 * Compares the JSON text of saved data and of server requests with fixed expected strings. Kinds
 * pairs each expected text with a function that writes a sample, and EachKindIsWrittenAsBefore
 * runs them one by one; RequestsAreWrittenAsBefore compares all the requests in one go. The
 * comparison is of text and not of parsed values, so a renamed, moved or added property fails just
 * as a wrong value does.
 */
using Numora.Game.Board;
using Numora.Game.Meta;

namespace Numora.Tests.DataTests;

/// <summary>
/// What the game keeps and sends, byte for byte: saved boards and profiles are read by earlier copies of the game, and
/// requests by the game server, so names, order, escapes, number forms and nulls stay as they are.
/// </summary>
public sealed class JsonFormatTests
{
    private const string Awkward = "Zoë \"<b>\" & 1/2 \u2028";

    public static TheoryData<string, string, Func<string>> Kinds => new()
    {
        { "saved board", """{"blocksList":[1,0,12],"winMin":1,"winMax":6,"maxBlockExp":12,"time":0.30000000000000004}""", () => Json.Write(new SavedGame { blocksList = [1, 0, 12], winMin = 1, winMax = 6, maxBlockExp = 12, time = 0.1 + 0.2 }) },
        { "profile", """{"loginType":"NA","userLevel":0,"isAddFree":0,"hideMe":0,"adConsent":0,"stars":-3,"bnr":0,"ints":0,"rv":0,"network":"","campaign":"","siteId":"","abTest":"default","abTestId":"default","adRev":"1.5","iapRev":"0","exp":0,"maxExp":0,"hammer":0,"swap":0,"undo":0,"du":0,"bomb":0,"x2":0,"shuf":0,"installVersion":0,"installDt":"2001-01-01","afId":"","avatar":"0","userId":"Zoë \"<b>\" & 1/2 \u2028","emailId":"","firstName":"","country":"","userImgUrl":null,"countryImgUrl":null,"facebookId":null,"currentOS":"","deviceUID":"","score":"0","maxScore":"0","totScore":"0","savedGame":"","blocks":"","appVersion":0,"pushDeviceToken":null,"fbAccessToken":null,"isIAPUser":0,"drCount":0,"lastDRAvailedID":0,"lastDRAvailedDT":"","adFreeSubType":0,"adFreeExpiryDt":""}""", () => Json.Write(new UserProfile { userId = Awkward, facebookId = null, stars = -3, adRev = "1.5" }) },
        { "session", """{"time":1E-07,"playTime":0,"level":4,"bnrShow":0,"intShow":0,"rvShow":0,"dr":0,"dc":0,"minLvl":0,"maxLvl":0,"adRev":"0.0","iapRev":"0.0","sDt":"08:05:09","eDt":"23:59:01"}""", () => AppManager.SessionReport(new UserSession { sDt = new(2027, 3, 10, 8, 5, 9), eDt = new(2027, 3, 10, 23, 59, 1), time = 1e-7, level = 4 }) },
        { "purchase row", """{"productId":"vorenta2","name":"Zoë \"<b>\" & 1/2 \u2028","tag":null,"price":"$0.99","priceInt":99,"img":null,"qty":1000,"discQty":0,"status":0,"type":0,"iapOrder":0,"isDiscAvailable":0,"isDiscActive":0,"localPrice":""}""", () => Json.Write(new IAPProductDef { productId = "vorenta2", name = Awkward, tag = null, price = "$0.99", priceInt = 99, qty = 1000 }) },
        { "blocks collected", """[{"block":11,"count":2}]""", () => Json.Write(new List<BlocksCollected> { new() { block = 11, count = 2 } }) },
        { "daily quests", """{"DailyQuestDataList":[{"type":2,"target":30,"reward":0,"progress":0,"status":0,"title":"Zoë \"<b>\" & 1/2 \u2028"}]}""", () => Json.Write(new DailyQuestManager.DailyQuest([new DailyQuestData { type = 2, target = 30, title = Awkward }])) },
        { "device", """{"operatingSystem":"Zoë \"<b>\" & 1/2 \u2028","deviceModel":"PC","deviceType":"Desktop","deviceUniqueIdentifier":"d","operatingSystemFamily":"Linux","processorCount":"16","processorFrequency":"0","processorType":"x","systemMemorySize":"0","graphicsDeviceType":"CPU","graphicsDeviceVendor":"","graphicsMemorySize":"0","supportsVibration":"False","supportsLocationService":"False","supportsAccelerometer":"False","supportsMotionVectors":"False","supportsGyroscope":"True"}""", () => DeviceReport.Write(new DeviceInfo
            {
                OperatingSystem = Awkward, DeviceModel = "PC", DeviceType = "Desktop", DeviceUniqueIdentifier = "d", OperatingSystemFamily = "Linux",
                ProcessorCount = 16, ProcessorType = "x", GraphicsDeviceType = "CPU", GraphicsDeviceVendor = "", SupportsGyroscope = true,
            }) },
        { "element", """{"a":[1.50,"é"]}""", () => Json.TextOf(System.Text.Json.JsonDocument.Parse("""{"a": [1.50, "\u00e9"]}""").RootElement) },
    };

    /// <summary>
    /// The kind is part of both tuples, so a failure names the sample that changed. Writing is
    /// delayed until the test runs, so an exception in one writer fails its own case and not the
    /// others.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindIsWrittenAsBefore(string kind, string expected, Func<string> write) =>
        Assert.Equal((kind, expected), (kind, write()));

    /// <summary>
    /// The two lists are matched by position, so a new request needs its expected text at the same
    /// place in the first list as its call has in the second.
    /// </summary>
    [Fact]
    public void RequestsAreWrittenAsBefore()
    {
        const string Date = "2027-03-10 12:00:00";
        // Several forms are easy to break: true.ToString() gives "True" with a capital, in quotes;
        // a null lbId is still sent; maxScore is a text while lbType is a number. The purchase
        // report has different numbers for price, quantities and type, so swapped arguments show,
        // and it leaves out tag, img, status, iapOrder and isDiscAvailable, which the stored
        // purchase row has. The friends query is the leaderboard query with fbIds added at the
        // end.
        Assert.Equal(
            [
                """{"type":3}""",
                """{"updatedAt":"2027-03-10 12:00:00"}""",
                """{"updatedAt":"2027-03-10 12:00:00","onlyDR":"True"}""",
                """{"productId":"p","name":"Zoë \"<b>\" & 1/2 \u2028","price":"$1","priceInt":99,"qty":5,"discQty":7,"type":3,"isDiscActive":1,"localPrice":"1,00 €"}""",
                """{"lbId":null,"lbType":20,"maxScore":"123"}""",
                """{"lbId":null,"lbType":20,"maxScore":"123","fbIds":"1,2"}""",
                """{"userId":"Zoë \"<b>\" & 1/2 \u2028"}""",
                """{"doUpdateDR":1,"id":20270310}""",
            ],
            [
                Json.Write(new GiftsQuery(3)),
                Json.Write(new ChangesQuery(Date)),
                Json.Write(new ConfigsQuery(Date, true.ToString())),
                Json.Write(new PurchaseReport("p", Awkward, "$1", 99, 5, 7, 3, 1, "1,00 €")),
                Json.Write(new LeaderBoardQuery(null, 20, "123")),
                Json.Write(new FriendsBoardQuery(null, 20, "123", "1,2")),
                Json.Write(new PlayerQuery(Awkward)),
                Json.Write(new DailyRewardClaim(1, 20270310)),
            ]);
    }
}
