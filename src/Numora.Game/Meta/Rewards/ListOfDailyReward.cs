namespace Numora.Game.Meta;

/// <summary>A month of the reward calendar, as the server writes it into a feature row.</summary>
public sealed class ListOfDailyReward
{
    public List<DailyReward> DailyReward { get; set; } = [];
}
