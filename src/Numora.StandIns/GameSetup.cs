namespace Numora.StandIns;

/// <summary>Wires a whole game together: its outside services, its server and its scenes.</summary>
public static class GameSetup
{
}
