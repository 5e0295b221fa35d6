namespace Numora.Tests.ServerTests;

/// <summary>An installation that writes its forms by hand, and so can say what the game never would.</summary>
public sealed class Visitor(ServerUnderTest server, string userId)
{
    public string? Key { get; set; } = Guid.NewGuid().ToString();

    public Dictionary<string, string> Form { get; } = new() { ["userId"] = userId };

    public UserProfile Profile { get; } =
        new() { userId = userId, firstName = userId, country = "Chile", score = "0", maxScore = "0" };

    /// <summary>Logs in to Facebook with a sound token, or with the one given.</summary>
    public Visitor WithFacebook(string id, string? token = null)
    {
        token ??= server.Tokens.Issue(LoginTypes.Facebook, id, TimeSpan.FromHours(1));
        (Form["facebookId"], Form["fbAccessToken"]) = (id, token);
        (Profile.loginType, Profile.facebookId, Profile.fbAccessToken) = (LoginTypes.Facebook, id, token);
        return this;
    }

    public Answer Send(string manager, string operation, object? data = null) =>
        server.Post(manager, Key, new FormUrlEncodedContent(
            [.. Form, new("apiSubType", operation), new("data", data as string ?? (data is null ? "" : AnyJson.Write(data)))]));

    public Answer Save() => Send("userProfileMgr", "SaveUserProfile", Profile);

    /// <summary>Uploads the profile, changed first by <paramref name="change"/>, and expects it to be taken.</summary>
    public Visitor Saved(Action<UserProfile>? change = null)
    {
        change?.Invoke(Profile);
        Save().Data<UserProfile>();
        return this;
    }

    public Visitor Scored(string best) => Saved(profile => profile.maxScore = best);

    public Answer Upload(string name, byte[] content) => server.Post("uploadImage.php", Key, new MultipartFormDataContent
    {
        { new ByteArrayContent(content), "file", name },
        { new StringContent(Form["userId"]), "userId" },
    });

    public List<LeaderBoard> Rows(int lbType, string operation = "GetLeaderBoard", string fbIds = "") =>
        Send("leaderBoardMgr", operation, new { lbType, Profile.maxScore, fbIds }).Data<List<LeaderBoard>>();

    /// <summary>A board as "rank:player" for each row.</summary>
    public string Board(int lbType, string fbIds = "") => Describe(Rows(lbType, fbIds: fbIds));

    public string OwnRow(int lbType) => Describe(Rows(lbType, "GetOwnLeaderBoard"));

    private static string Describe(List<LeaderBoard> rows) => string.Join(' ', rows.Select(row => $"{row.rank}:{row.userId}"));
}
