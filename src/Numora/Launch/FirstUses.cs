using System.Net.Sockets;
using System.Security.Cryptography;
using SkiaSharp;

namespace Numora;

/// <summary>
/// Pays for what the libraries do on their first use in a process, loading native code and readying their types, on
/// threads of their own at the very start. Otherwise the start-up pays for it while the window opens, and the splash's
/// wait begins that much later. Nothing made here is kept or shared with the game; a failure only leaves the cost to the
/// first real use, which reports it.
/// </summary>
internal static class FirstUses
{
    public static void Begin()
    {
        Pay("Drawing's first use", static () =>
        {
            using (var picture = new SKBitmap(1, 1))
            {
            }

            _ = Fonts.Black;
            _ = Fonts.Prose;
        });
        Pay("The database's first use", DatabaseManager.LoadSqlite);

        // The built-in server makes a key for the run and opens a port as the start-up begins.
        Pay("The system's first use", static () =>
        {
            _ = RandomNumberGenerator.GetInt32(2);
            using var port = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        });
    }

    private static void Pay(string name, Action use) => new Thread(() =>
    {
        try
        {
            use();
        }
        catch (Exception)
        {
            // Whatever went wrong goes wrong again where the game uses it, and is reported there.
        }
    })
    { Name = name, IsBackground = true }.Start();
}
