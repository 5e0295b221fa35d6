namespace Numora.Game.Meta;

public sealed partial class ThemeManager
{
    /// <summary>Asks the current theme for every look, and so throws if one is missing.</summary>
    public static void ValidateTheme()
    {
        for (int exp = BlockValue.LowestExp; exp <= BlockValue.InfinityExp; exp++)
        {
            GetBlockTheme(exp);
        }
    }
}
