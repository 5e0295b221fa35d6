namespace Numora.Game.Platform;

/// <summary>Opens addresses in the system's browser or store.</summary>
public interface ILinkOpener
{
    /// <summary>Opens <paramref name="url"/> and tells whether the system took it.</summary>
    bool Open(string url);

    /// <summary>Shows a folder of this computer in the file manager.</summary>
    void ShowFolder(string path);
}
