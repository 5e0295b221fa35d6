namespace Numora.Game.Platform;

/// <summary>The outside services of this run. The set-up registers one implementation of each before the game starts.</summary>
public static class PlatformServices
{
    public static IFacebookService Facebook => Singletons.Get<IFacebookService>();

    public static IAppleSignIn Apple => Singletons.Get<IAppleSignIn>();

    public static ICloudStorage CloudStorage => Singletons.Get<ICloudStorage>();

    public static IShareService Share => Singletons.Get<IShareService>();
}
