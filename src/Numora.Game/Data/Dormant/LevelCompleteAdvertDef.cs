namespace Numora.Game.Data;

/// <summary>How many seconds and levels lie between two adverts of one kind at the end of a level.</summary>
public sealed class LevelCompleteAdvertDef
{
    public int timeIntvl { get; set; }
    public int levelIntvl { get; set; }
    public int type { get; set; }
    public string title { get; set; } = "";
}
