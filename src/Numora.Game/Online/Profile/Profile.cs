/*
 * Loads one player into the page and handles opening, closing and going back. OnOpen calls
 * loadUserProfile, which sets what may be edited, starts both rank tiles and fills the page: at
 * once from Globals.userProfile for one's own profile, otherwise with blanks until the server
 * replies. Sign-in and name changes come back through ReloadOwnProfile. The _request counter,
 * raised by every load and close, tells a current reply from a stale one.
 */
namespace Numora.Game.Online;

/// <summary>One player's name, picture, best score, ranks and blocks. One's own also leads to signing in.</summary>
public sealed partial class Profile : GameScreen<ProfileData>
{
    private int _request;

    private static bool IsOnFacebook => PlatformServices.Facebook.IsLoggedIn;

    public override void OnBtnBack()
    {
        // Back closes the developer panel first; a second press leaves the profile.
        if (devPanel.Active)
        {
            PlayClick();
            devPanel.Active = false;
        }
        else
        {
            base.OnBtnBack();
        }
    }

    protected override void OnOpen()
    {
        ShowDeveloperButton();
        _scroll.ScrollTo(0);
        loadUserProfile(Data.userId);
    }

    protected override void OnClose()
    {
        // Raising the counter makes a player reply still on its way stale. The tiles keep counters
        // of their own, so they are stopped separately.
        _request++;
        this.CancelDelays();
        _globalRank.Stop();
        _countryRank.Stop();
    }

    private void loadUserProfile(string userId)
    {
        // Each load remembers its own number. If this one is 3 and the profile closes, _request
        // becomes 4 and the reply holding 3 is ignored.
        int request = ++_request;
        bool isOwn = userId == Globals.userProfile.userId;
        updateSyncBtnUI(isOwn);
        giftManager.init();
        // For another player the tile only shows its dots and requests nothing, so the callback is
        // not called.
        _globalRank.Load(isOwn, globalRankCallback);
        _countryRank.Load(isOwn, countryRankCallback);
        // The name and picture can be changed only on one's own profile, and not while logged in
        // to Facebook.
        pencilImage.Active = _nameButton.TakesPointer = _pictureButton.TakesPointer = isOwn && !IsOnFacebook;
        // The blank profile clears the previous player's details while another player's are
        // fetched.
        populateProfile(isOwn ? Globals.userProfile : new UserProfile { avatar = "" });
        if (isOwn)
        {
            return;
        }

        Loader.Show(onGivenUp: Close);
        AppManager.instance.getPlayerProfile(userId, (status, result) =>
        {
            if (request == _request && !IsDestroyed)
            {
                getPlayerProfileCallback(status, result);
            }
        });
    }

    private void ReloadOwnProfile()
    {
        // Callbacks from other screens and dialogs can arrive after this profile has closed; they
        // must not start a load then.
        if (IsOpen && !IsDestroyed)
        {
            loadUserProfile(Globals.userProfile.userId);
        }
    }

    private void getPlayerProfileCallback(int status, object? result)
    {
        Loader.Hide();
        // Success alone is not enough, because the result may be null; that case gets the same
        // message as a failure, and dismissing it closes the profile.
        if (status == Constants.Success && result is UserProfile profile)
        {
            populateProfile(profile);
        }
        else
        {
            InfoDialog.Show(Texts.ProfileTexts.title, Texts.noInternetMsg, onPop: onInfoDialogPop);
        }
    }

    private void onInfoDialogPop() => Close();

    private void globalRankCallback(int status, object? result) => _globalRank.Show(status, result);

    private void countryRankCallback(int status, object? result) => _countryRank.Show(status, result);

    private void populateProfile(UserProfile profile)
    {
        _name.Text = PlayerNames.OnOneLine(profile.firstName);
        bestScoreText.Text = ScoreText.Short(profile.maxScore);
        getFbImage(profile.facebookId, profile.avatar);
        updateFlagUI(profile.country);
        loadBlocksCollectedData(profile);
    }

    /// <summary>The account's picture, or without an account the avatar.</summary>
    private void getFbImage(string? facebookId, string? avatar) => profileImage.Show(facebookId, avatar);

    private void updateFlagUI(string? countryName) => _badgeFlag.Sprite = _rankFlag.Sprite = Flags.OfCountry(countryName);

    private void loadBlocksCollectedData(UserProfile profile) => _blocks.Show(profile.blocks);

    private void onBtnNameChangeClick()
    {
        PlayClick();
        NameAndAvatarSelectionScreen.Show(ReloadOwnProfile);
    }

    /// <summary>
    /// Also hides the panel, so each opening starts without it.
    /// </summary>
    private void ShowDeveloperButton() => (devMainBtn.Active, devPanel.Active) = (UIGlobals.isDeveloperUser, false);

    private void onBtnShowDev()
    {
        PlayClick();
        devPanel.Show();
    }
}
