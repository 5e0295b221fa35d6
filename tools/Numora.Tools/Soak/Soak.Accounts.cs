using Numora.Server;

namespace Numora.Tools;

// Signing out and straight back in, a preference file that the disk damaged, and a game server that is away for a while.
internal sealed partial class Soak
{
    private const string NoServer = "http://127.0.0.1:1";

    private static readonly string[] AccountNames = ["Ada", "Bob"];

    private string? _lastAccount;
    private bool _isServerDown;

    public int SignIns { get; private set; }

    public int DamagedPreferences { get; private set; }

    public int ServerOutages { get; private set; }

    /// <summary>
    /// Out of the account and in again, from the home screen, to the same one mostly: what it was paid today must stay paid.
    /// </summary>
    private void SignOutAndBackIn()
    {
        GoHome();
        if (Scenes.ActiveName != GameScenes.Home || Screens.Top is not null)
        {
            return;
        }

        if (PlatformServices.Facebook.IsLoggedIn)
        {
            Do("sign out", () => _game.Open(ScreenType.FBScreen, new FBScreenData("", "", FBAction.Logout))
                .RunUntil(() => Screens.Top?.Type != ScreenType.Loader, LongestRest * 5));
        }

        string name = _lastAccount is not null && !OneIn(4) ? _lastAccount : Pick(AccountNames);
        Do($"sign in as {name}", () =>
        {
            _game.Open(ScreenType.FBScreen, new FBScreenData("", "", FBAction.Login));
            if (HeadlessHost.Shown<TextField>().FirstOrDefault(HeadlessGame.CanReach) is not { } field)
            {
                return;
            }

            _game.Click(field.WorldPosition);
            _game.Type(name);
            TapIfShown("Create");
            _game.RunUntil(() => Screens.Top?.Type != ScreenType.Loader, LongestRest * 5);
            TapIfShown("OK");
            _lastAccount = name;
            SignIns++;
        });
        if (OneIn(2))
        {
            GoForTheDay();
        }
    }

    /// <summary>A start that finds the preference file unreadable: random bytes, cut short, or a folder in its place.</summary>
    private void DamagePreferences()
    {
        int damage = _random.Next(3);
        string path = Path.Combine(_game.Folder, "preferences.json");
        Belongings before = TakeStock();
        DamagedPreferences++;
        Relaunch(damage switch { 0 => "restart with random bytes for preferences", 1 => "restart with preferences cut short", _ => "restart with a folder for preferences" }, () =>
        {
            if (damage == 0)
            {
                File.WriteAllBytes(path, [.. Enumerable.Range(0, 3000).Select(_ => (byte)_random.Next(256))]);
            }
            else if (damage == 1 && File.Exists(path))
            {
                byte[] whole = File.ReadAllBytes(path);
                File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
            }
            else
            {
                File.Delete(path);
                Directory.CreateDirectory(path);
            }
        });
        CheckRestored(before);
        if (OneIn(2))
        {
            GoForTheDay();
        }
    }

    /// <summary>Points the game at a server that answers, or at none while it is down.</summary>
    private void KeepServerState()
    {
        if (Singletons.Find<EmbeddedServer>() is { } server)
        {
            Deployment.Current.ServerUrl = _isServerDown ? NoServer : server.Address;
        }
    }

    private void TapIfShown(string text)
    {
        if (HeadlessHost.Shown<Label>().LastOrDefault(label => label.Text == text && HeadlessGame.CanReach(label)) is { } label)
        {
            _game.Click(label.WorldPosition);
            Hesitate();
        }
    }
}
