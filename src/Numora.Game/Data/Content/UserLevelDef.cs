using SQLite;

namespace Numora.Game.Data;

/// <summary>A band of scores; its id is the value of <see cref="UserProfile.userLevel"/>.</summary>
public sealed class UserLevelDef
{
    [PrimaryKey]
    public int id { get; set; }

    public int startScore { get; set; }
    public int endScore { get; set; }
}
