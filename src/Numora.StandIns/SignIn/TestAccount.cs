namespace Numora.StandIns;

/// <summary>An account that exists only on this computer.</summary>
/// <param name="Id">Random, so that accounts of different computers never meet on one server.</param>
/// <param name="Name">What the player called it.</param>
/// <param name="Token">Stays the same for life, because the server ties an account to the first token it sees.</param>
public sealed record TestAccount(string Id, string Name, string Token)
{
    public override string ToString() => Name;
}
