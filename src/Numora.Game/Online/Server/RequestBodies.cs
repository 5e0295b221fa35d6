namespace Numora.Game.Online;

// The bodies of the game's requests; the member names are the keys that the server reads.

internal sealed record GiftsQuery(int type);

/// <summary>Asks for what changed after the newest row that the game keeps.</summary>
internal sealed record ChangesQuery(string updatedAt);

internal sealed record ConfigsQuery(string updatedAt, string onlyDR);

internal sealed record PurchaseReport(
    string productId, string name, string price, int priceInt, int qty, int discQty, int type, int isDiscActive, string localPrice);

internal sealed record LeaderBoardQuery(string? lbId, int lbType, string maxScore);

internal sealed record FriendsBoardQuery(string? lbId, int lbType, string maxScore, string fbIds);

internal sealed record PlayerQuery(string userId);

internal sealed record DailyRewardClaim(int doUpdateDR, int id);
