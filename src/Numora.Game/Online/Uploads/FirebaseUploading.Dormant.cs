namespace Numora.Game.Online;

public sealed partial class FirebaseUploading
{
    /// <summary>Deletes every listed pair of the player that has not been shared. The list stays as it is.</summary>
    public void getUsersAllData(string id)
    {
        foreach (string exp in UploadedExponents)
        {
            DeleteUnshared(id, exp, onPageDeleted: null);
        }
    }
}
