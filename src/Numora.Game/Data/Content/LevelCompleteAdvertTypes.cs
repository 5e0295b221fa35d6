namespace Numora.Game.Data;

/// <summary>The kinds of message that may follow a finished level; an interstitial, <see cref="ADS"/>, restarts the ad pacing.</summary>
public static class LevelCompleteAdvertTypes
{
    public const int ADS = 1;
    public const int INVITE = 2;
    public const int LOGIN = 3;
    public const int REVIEW = 4;
    public const int FBLIKE = 5;
    public const int INFO = 6;
    public const int ACTION = 7;
}
