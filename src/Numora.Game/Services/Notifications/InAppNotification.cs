namespace Numora.Game.Services;

/// <summary>A notice shown inside the game; the feature row of in-app notifications holds a list of them.</summary>
public sealed class InAppNotification
{
    public int id { get; set; }

    public string notiType { get; set; } = "";

    public string title { get; set; } = "";

    public string message { get; set; } = "";

    public string imgUrl { get; set; } = "";

    public int showTime { get; set; }
}
