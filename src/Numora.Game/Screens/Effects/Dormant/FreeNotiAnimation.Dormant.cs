namespace Numora.Game.Screens;

public sealed partial class FreeNotiAnimation
{
    /// <summary>Swings whether or not a video is ready.</summary>
    public bool runNotiAnim()
    {
        StartSwinging();
        return isAnimRunning;
    }
}
