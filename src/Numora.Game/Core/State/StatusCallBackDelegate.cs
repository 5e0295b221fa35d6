namespace Numora.Game.Core;

/// <summary>
/// Hears how a flow ended: <see cref="Constants.Success"/> or <see cref="Constants.Failure"/>. A rewarded video also
/// reports <see cref="Constants.VideoPlayStarts"/> and <see cref="Constants.VideoClosedBeforePlay"/>.
/// </summary>
public delegate void StatusCallBackDelegate(int status);
