namespace Numora.Game.Data;

/// <summary>The values of <see cref="UserProfile.loginType"/>.</summary>
public static class LoginTypes
{
    public const string NA = "NA";
    public const string FB = "FB";
    public const string APPLE = "APPLE";
    public const string GOOGLE = "GOOGLE";
}
