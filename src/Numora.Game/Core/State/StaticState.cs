namespace Numora.Game.Core;

/// <summary>
/// The shared state of a run. Every project imports this class statically, so code simply says <c>Globals.userProfile</c>.
/// Each holder is made on first touch and is forgotten with the run's other singletons.
/// </summary>
public static class StaticState
{
    public static GlobalState Globals => Current.Game ??= new GlobalState();

    public static UIGlobalState UIGlobals => Current.Interface ??= new UIGlobalState();

    private static Holders Current => Singletons.GetOrCreate(static () => new Holders());

    /// <summary>Puts every member of <see cref="Globals"/> and <see cref="UIGlobals"/> back to its default.</summary>
    public static void Reset() => Singletons.Set(new Holders());

    private sealed class Holders
    {
        public GlobalState? Game;
        public UIGlobalState? Interface;
    }
}
