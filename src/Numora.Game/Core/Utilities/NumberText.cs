using System.Globalization;

namespace Numora.Game.Core;

/// <summary>Whole numbers as they are stored and sent, whatever the player's culture.</summary>
public static class NumberText
{
    public static string ToText(this int number) => number.ToString(CultureInfo.InvariantCulture);
}
