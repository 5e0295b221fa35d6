namespace Numora.Game.Online;

/// <summary>The server's record of one daily reward of one player.</summary>
public sealed record UserDailyReward(
    int id,
    int itemQty,
    string? msg,
    string? confMsg,
    int isActive,
    int isAvailed,
    string? serverDt,
    string? availedDt,
    int isAbTestActive,
    int rvHintQty,
    string? rvConMsg,
    string? rvConfMsg,
    int doRvShow);
