namespace Numora.Game.Screens;

/// <summary>How far the player is through the tutorial. It is over from <see cref="Phase1Finished"/> on.</summary>
public enum TutorialState
{
    None = -1,
    Step0 = 0,
    Step1 = 1,
    Step2 = 2,
    Step3 = 3,
    Phase1Finished = 10,
    Finished = 100,
}
