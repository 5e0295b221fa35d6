namespace Numora.StandIns;

/// <summary>The share sheet and the send intent, both as one sheet from which the player takes the text or the picture.</summary>
public sealed class LocalSharing : IShareService
{
    /// <summary>While set, nothing opens, as on a device with no app to share to.</summary>
    public bool Fails { get; set; }

    public void ShareImage(string title, string text, string imagePath) => Offer(title, text, imagePath);

    public void SendText(string subject, string text) => Offer(subject.Length > 0 ? subject : "Share", text, null);

    private void Offer(string title, string text, string? picturePath)
    {
        if (!Fails)
        {
            new ShareSheet(title, text, picturePath).Open();
        }
    }
}
