namespace Numora.Game.Core;

/// <summary>The A/B test that the remote configuration describes. Players are assigned while it is active (above 0).</summary>
public sealed record ABTest(int isActive = Status.NO, string ABTestName = "", string Country = "");
