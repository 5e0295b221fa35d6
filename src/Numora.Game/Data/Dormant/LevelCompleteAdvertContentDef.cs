namespace Numora.Game.Data;

/// <summary>The words and pictures of an advert at the end of a level.</summary>
public sealed class LevelCompleteAdvertContentDef
{
    public int type { get; set; }
    public int subType { get; set; }
    public string title { get; set; } = "";
    public string message { get; set; } = "";
    public string optInURL { get; set; } = "";
    public string imgURL { get; set; } = "";
    public string btnImgURL { get; set; } = "";
}
