namespace Numora.Game.Meta;

/// <summary>Opens the themes, previewed with blocks from exponent <paramref name="winMin"/> up.</summary>
public readonly record struct ThemeSelectorData(int winMin, Action? onPop = null) : IPopCallback;
