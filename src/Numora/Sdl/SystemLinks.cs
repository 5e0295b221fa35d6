using static SDL.SDL3;

namespace Numora;

/// <summary>Hands addresses to the system's browser.</summary>
internal sealed class SystemLinks : ILinkOpener
{
    public bool Open(string url)
    {
        // Addresses can come from a server, and the system would run a program that a file address names.
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || address.Scheme is not ("http" or "https" or "mailto"))
        {
            return false;
        }

        return HandOver(address);
    }

    public void ShowFolder(string path)
    {
        if (Directory.Exists(path))
        {
            HandOver(new Uri(path));
        }
    }

    private static bool HandOver(Uri address)
    {
        bool isOpened = SDL_OpenURL(address.AbsoluteUri);
        if (!isOpened)
        {
            Log.Warning($"{address} could not be opened: {SDL_GetError()}");
        }

        return isOpened;
    }
}
