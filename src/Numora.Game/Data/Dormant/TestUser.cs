namespace Numora.Game.Data;

/// <summary>An account that may play unreleased levels.</summary>
public sealed class TestUser
{
    public string userId { get; set; } = "";
    public string userName { get; set; } = "";
}
