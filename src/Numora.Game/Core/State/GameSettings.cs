namespace Numora.Game.Core;

/// <summary>The player's settings, as <see cref="Utillites.loadSettings"/> reads them from the preferences.</summary>
public sealed class GameSettings
{
    public bool sounds { get; set; }

    public bool music { get; set; }

    public bool vibrate { get; set; }

    public int selectedThemeId { get; set; }

    public bool stars { get; set; }
}
