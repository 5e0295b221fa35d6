namespace Numora.Game.Online;

/// <summary>A player's round picture: the account's once it has arrived, otherwise the avatar or the placeholder.</summary>
public sealed class PlayerPicture : Picture
{
    private readonly PictureLoader _loader;

    public PlayerPicture(float side, int ignoredBytes = PictureLoader.UsuallyIgnoredBytes, bool storesAsJpeg = false)
        : base(Avatars.Placeholder, side) =>
        _loader = new PictureLoader(picture => Sprite = Avatars.Round(picture), ignoredBytes, storesAsJpeg);

    /// <summary>Shows another player; nothing of the one before remains.</summary>
    /// <param name="facebookId">The player's account; null or empty for a player without one.</param>
    /// <param name="avatar">The avatar text of the profile, which counts only without an account.</param>
    /// <param name="onSettled">Called once, when the picture has arrived or failed, or at once when there is none to load.</param>
    public void Show(string? facebookId, string? avatar = null, Action? onSettled = null)
    {
        Sprite = string.IsNullOrEmpty(facebookId) ? Avatars.Of(avatar) : Avatars.Placeholder;
        _loader.Load(ProfilePictureCache.AddressOf(facebookId), onSettled);
    }

    public void Clear() => Show(facebookId: null);

    protected override void OnDestroyed() => _loader.Cancel();
}
