namespace Numora.Game.Services;

/// <summary>Asks for consent to the privacy policy and the terms.</summary>
public readonly record struct GDPRScreenData(Action? acceptBtnCallback = null);
