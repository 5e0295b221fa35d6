namespace Numora.Game.Platform;

/// <summary>The platform's own ways of passing something to another app. Neither reports a result.</summary>
public interface IShareService
{
    /// <summary>Opens the share sheet with a text and a picture file.</summary>
    void ShareImage(string title, string text, string imagePath);

    /// <summary>Starts a plain-text send intent.</summary>
    void SendText(string subject, string text);
}
