namespace Numora.Game.Core;

/// <summary>One of the four pop-ups that take turns.</summary>
/// <param name="Type">One of <see cref="PopUpType"/>.</param>
/// <param name="Feature">The feature row that holds its switch, limit and texts.</param>
/// <param name="OkText">The label of its button.</param>
/// <param name="AcceptedEvent">What is reported when the player presses that.</param>
/// <param name="AppliesToPlayer">False once the player has done what it asks for.</param>
internal sealed record PopUpKind(string Type, int Feature, string OkText, string AcceptedEvent, Func<bool> AppliesToPlayer)
{
    public static readonly PopUpKind Review = new(
        PopUpType.APP_REVIEW, FeaturesTypes.APP_REVIEW, "Rate 5 Star", "Review_Popup",
        () => PreferenceStore.GetInt(PrefKeys.Reviewed) == 0);

    private static readonly PopUpKind[] Rotation =
    [
        Review,
        new(PopUpType.FB_LOGIN, FeaturesTypes.FACEBOOK_LOGIN, "Facebook Login", "FB_Login_PopUp",
            () => !PlatformServices.Facebook.IsLoggedIn),
        new(PopUpType.SHARE, FeaturesTypes.SHARE, "Share Now", "Share_PopUp", () => true),
        new(PopUpType.ADFREE, FeaturesTypes.AdFreePopPup, "Stop Ads", "AdFree_Popup",
            () => Globals.userProfile.isAddFree == Status.NO),
    ];

    public static PopUpKind? Of(string? type) => Array.Find(Rotation, kind => kind.Type == type);

    /// <summary>The kinds to try, in order. After the last kind, or one that is not known, the whole round starts over.</summary>
    public static PopUpKind[] After(string? lastType)
    {
        int last = Array.FindIndex(Rotation, kind => kind.Type == lastType);
        return last < 0 || last == Rotation.Length - 1 ? Rotation : [.. Rotation[(last + 1)..], .. Rotation[..last]];
    }

    public void Describe(PopUp popUp, FeaturesConfig row)
    {
        // A desktop game has no one store to name, so the row's title stands as it is written.
        popUp.Title = row.tag4;
        popUp.Message = row.tag5;
        popUp.BtnOkText = OkText;
    }
}
