namespace Numora.Game.Online;

/// <summary>
/// Loads pictures for one view, account pictures through the <see cref="ProfilePictureCache"/>.
/// Only the answer to the latest request is shown, so a view that is reused never gets its predecessor's picture.
/// </summary>
public sealed class PictureLoader(Action<SKImage> show)
{
    private const int JpegQuality = 75;

    private string _currentUrl = "";

    /// <summary>An answer of this many bytes or fewer is an error note, not a picture.</summary>
    public int IgnoredBytes { get; init; } = 1000;

    /// <summary>Whether the cache gets the picture encoded as JPEG, in place of the bytes as they came.</summary>
    public bool StoresAsJpeg { get; init; }

    public void LoadAccount(string? facebookId, Action? onSettled = null) =>
        Load(ProfilePictureCache.AddressOf(facebookId), onSettled);

    /// <param name="address">Where the picture is; when empty, the view only stops waiting for an earlier one.</param>
    /// <param name="onSettled">Called once whatever the outcome; at once for an empty address.</param>
    public void Load(string? address, Action? onSettled = null)
    {
        _currentUrl = address ?? "";
        if (string.IsNullOrEmpty(address))
        {
            onSettled?.Invoke();
        }
        else if (ProfilePictureCache.AccountIn(address) is not { } account)
        {
            Web.Get(address, body => Settle(Decode(body)));
        }
        else if (Decode(ProfilePictureCache.Read(account)) is { } cached)
        {
            MainThread.Post(() => Settle(cached));
        }
        else
        {
            PlatformServices.Facebook.GetPicture(account, body => Settle(DecodeAndStore(account, body)));
        }

        void Settle(SKImage? picture)
        {
            if (picture is not null && address == _currentUrl)
            {
                show(picture);
            }
            else
            {
                picture?.Dispose();
            }

            onSettled?.Invoke();
        }
    }

    /// <summary>Stops waiting; an answer that still comes is cached but not shown.</summary>
    public void Cancel() => _currentUrl = "";

    private SKImage? Decode(byte[]? body)
    {
        using SKImage? encoded = body?.Length > IgnoredBytes ? SKImage.FromEncodedData(body) : null;
        return encoded?.ToRasterImage(ensurePixelData: true);
    }

    private SKImage? DecodeAndStore(string account, byte[]? body)
    {
        SKImage? picture = Decode(body);
        if (picture is not null)
        {
            using SKData? jpeg = StoresAsJpeg ? picture.Encode(SKEncodedImageFormat.Jpeg, JpegQuality) : null;
            ProfilePictureCache.Write(account, jpeg?.ToArray() ?? body!);
        }

        return picture;
    }
}
