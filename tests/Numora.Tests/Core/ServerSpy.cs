/*
 * Runs a game against a scripted server and hands tests the requests an action causes, grouped by
 * their apiSubType.
 */
using System.Text.Json.Nodes;
using System.Web;
using Numora.Tests.OnlineTests;

namespace Numora.Tests.CoreTests;

/// <summary>A game at home whose server only takes notes.</summary>
internal sealed class ServerSpy : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor, so the server has its address when the game
    /// is deployed.
    /// </summary>
    private readonly ScriptedServer _server = new();

    public ServerSpy() =>
        Game = TestGame.AtHome(new HeadlessOptions { Deploy = settings => settings.ServerUrl = _server.Address });

    public TestGame Game { get; }

    /// <summary>The requests that <paramref name="act"/> causes.</summary>
    public ILookup<string, JsonNode?> During(Action act)
    {
        // The step lets earlier requests arrive, so that clearing the notes removes them and they
        // are not blamed on the action.
        Game.Step();
        _server.Received.Clear();
        act();
        Game.Step();
        return _server.Received.Where(request => request.Form != "")
            .Select(request => HttpUtility.ParseQueryString(request.Form))
            .ToLookup(form => form["apiSubType"]!, form => AnyJson.Read<JsonNode>(form["data"]));
    }

    public void Dispose()
    {
        // The server outlives the game and is closed even if closing the game throws.
        using (_server)
        {
            Game.Dispose();
        }
    }
}
