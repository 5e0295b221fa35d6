/*
 * Tells how a player signed in; a new UserProfile starts as Non, a guest's value.
 */
namespace Numora.Game.Data;

/// <summary>The values of <see cref="UserProfile.loginType"/>.</summary>
public static class LoginTypes
{
    public const string Non = "NA";
    public const string Facebook = "FB";
    public const string Apple = "APPLE";
    public const string Google = "GOOGLE";
}
