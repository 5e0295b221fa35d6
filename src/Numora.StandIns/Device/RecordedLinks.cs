namespace Numora.StandIns;

/// <summary>Remembers the addresses that a run without a display would have opened.</summary>
public sealed class RecordedLinks : ILinkOpener
{
    public List<string> Opened { get; } = [];

    public bool Fails { get; set; }

    public bool Open(string url)
    {
        if (!Fails)
        {
            Opened.Add(url);
        }

        return !Fails;
    }

    public void ShowFolder(string path) => Open(new Uri(path).AbsoluteUri);
}
