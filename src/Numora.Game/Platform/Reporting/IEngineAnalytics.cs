namespace Numora.Game.Platform;

/// <summary>The engine's own analytics, which counts sign-ins and sign-outs.</summary>
public interface IEngineAnalytics
{
    void CustomEvent(string name);
}
