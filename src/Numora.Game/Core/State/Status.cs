namespace Numora.Game.Core;

/// <summary>The truth values of stored rows and of the wire.</summary>
public static class Status
{
    public const int YES = 100;
    public const int UNLIMITED = 99;
    public const int NO = -100;
}
