namespace Numora.Game.Online;

/// <summary>
/// Loads pictures for one view, account pictures through the <see cref="ProfilePictureCache"/>.
/// Only the answer to the latest request is shown, so a view that is reused never gets its predecessor's picture.
/// </summary>
/// <param name="show">Puts a picture into the view.</param>
/// <param name="ignoredBytes">An answer of this many bytes or fewer is an error note, not a picture.</param>
/// <param name="storesAsJpeg">Whether the cache gets the picture encoded as JPEG, in place of the bytes as they came.</param>
public sealed class PictureLoader(
    Action<Sprite> show, int ignoredBytes = PictureLoader.UsuallyIgnoredBytes, bool storesAsJpeg = false)
{
    public const int UsuallyIgnoredBytes = 1000;

    private const int JpegQuality = 75;

    private string? _currentUrl;

    /// <param name="address">Where the picture is; when empty, the view only stops waiting for an earlier one.</param>
    /// <param name="onSettled">Called once whatever the outcome; at once for an empty address.</param>
    public void Load(string? address, Action? onSettled = null)
    {
        _currentUrl = address;
        if (string.IsNullOrEmpty(address))
        {
            onSettled?.Invoke();
        }
        else if (ProfilePictureCache.AccountIn(address) is not { } account)
        {
            downloadImage(address, onSettled);
        }
        else if (Decode(ProfilePictureCache.Read(account)) is { } cached)
        {
            ShowCached(address, cached, onSettled);
        }
        else
        {
            FetchAccountPicture(account, address, onSettled);
        }
    }

    /// <summary>Stops waiting; an answer that still comes is cached but not shown.</summary>
    public void Cancel() => _currentUrl = null;

    // The answers' callbacks are made apart from Load, whose captured arguments would otherwise be boxed at every call, also
    // for an empty address: a list shows a batch of rows without pictures in a frame that must not allocate.
    private void ShowCached(string address, Sprite cached, Action? onSettled) =>
        MainThread.Post(() => getImageCallback(address, cached, onSettled));

    private void FetchAccountPicture(string account, string address, Action? onSettled) =>
        PlatformServices.Facebook.GetPicture(account, body => getImageCallback(address, DecodeAndStore(account, body), onSettled));

    private void downloadImage(string address, Action? onSettled) =>
        Web.Get(address, body => getImageCallback(address, Decode(body), onSettled));

    /// <summary>Shows a picture that has come, if its view still wants the picture from that address.</summary>
    private void getImageCallback(string address, Sprite? picture, Action? onSettled)
    {
        if (picture is not null && address == _currentUrl)
        {
            show(picture);
        }

        onSettled?.Invoke();
    }

    private static byte[] ToJpeg(Sprite picture)
    {
        using SKImage image = picture.Render((int)picture.Size.X, (int)picture.Size.Y);
        return image.ToJpeg(JpegQuality);
    }

    private Sprite? Decode(byte[]? body) => body?.Length > ignoredBytes ? Sprite.Decode(body) : null;

    private Sprite? DecodeAndStore(string account, byte[]? body)
    {
        Sprite? picture = Decode(body);
        if (picture is not null)
        {
            ProfilePictureCache.Write(account, storesAsJpeg ? ToJpeg(picture) : body!);
        }

        return picture;
    }
}
