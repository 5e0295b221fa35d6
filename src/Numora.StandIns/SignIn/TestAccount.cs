namespace Numora.StandIns;

/// <summary>An account that exists only on this computer.</summary>
/// <param name="Id">Random, so that accounts of different computers never meet on one server.</param>
/// <param name="Name">What the player called it.</param>
public sealed record TestAccount(string Id, string Name)
{
    public override string ToString() => Name;
}
