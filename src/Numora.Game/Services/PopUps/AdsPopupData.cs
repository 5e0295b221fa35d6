namespace Numora.Game.Services;

/// <summary>Opens a promotional pop-up or the rate dialog.</summary>
/// <param name="onPop">Called when the screen closes.</param>
/// <param name="popupObj">What to show.</param>
/// <param name="isNative">Rate dialog only: five stars lead to the store's in-app review.</param>
public readonly record struct AdsPopupData(Action? onPop, PopUp popupObj, bool isNative = false) : IPopCallback;
