namespace Numora.Game.Screens;

// Loading a row's pictures straight from their addresses, past the picture cache. No list loads them so.
public abstract partial class ListviewItem
{
    private string? _directAddress1;
    private string? _directAddress2;

    public void downloadLeftImage1Direct(string address) =>
        Web.Get(_directAddress1 = address, body => onLeftImage1DirectLoaded(address, body));

    public void downloadLeftImage2Direct(string address) =>
        Web.Get(_directAddress2 = address, body => onLeftImage2DirectLoaded(address, body));

    private void onLeftImage1DirectLoaded(string address, byte[]? body) =>
        ShowDirect(leftImage, address == _directAddress1, body);

    private void onLeftImage2DirectLoaded(string address, byte[]? body) =>
        ShowDirect(leftImage2, address == _directAddress2, body);

    /// <summary>A short answer is an error note, and an answer for an address that the row no longer wants is dropped.</summary>
    private static void ShowDirect(Picture? view, bool isWanted, byte[]? body)
    {
        if (view is not null && isWanted && body?.Length > PictureLoader.UsuallyIgnoredBytes && Sprite.Decode(body) is { } picture)
        {
            view.Sprite = Avatars.Round(picture);
        }
    }
}
