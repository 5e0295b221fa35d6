using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using System.Globalization;
using System.Runtime.Serialization;

namespace Numora.Game.Core;

/// <summary>
/// Converts the save file of the game's earlier generation. The file's records are only decoded, never turned into the
/// types they name, so a crafted file cannot run code.
/// </summary>
public static class OldPlayersDataManager
{
    private const string FileName = "SaveGame.fun";
    private const int Columns = 5;
    private const int Rows = 7;
    private const int LongestSide = 64;
    private const int FewestDiamonds = 100;

    // The old game's window of six values trailed its highest block.
    private const int WindowLag = 11;
    private const int WindowSize = 6;

    /// <summary>The diamonds of the file converted last.</summary>
    public static int stars
    {
        get => Converted.Diamonds;
        private set => Converted.Diamonds = value;
    }

    private static Purse Converted => Singletons.GetOrCreate(static () => new Purse());

    /// <summary>The old save, or null when there is none, it cannot be read or its board has an empty cell.</summary>
    public static PlayerData? LoadGame()
    {
        string path = DataFolder.PathOf(FileName);
        if (!File.Exists(path))
        {
            Log.Info("No Save File Found");
            return null;
        }

        try
        {
            using FileStream file = File.OpenRead(path);
            PlayerData? save = Read(NrbfDecoder.DecodeClassRecord(file));
            return save is null || save.AllDots.Cast<string?>().Any(string.IsNullOrEmpty) ? null : save;
        }
        catch (Exception exception) when (IsUnreadable(exception))
        {
            Log.Warning("DB: " + exception.Message);
            return null;
        }
    }

    /// <summary>The old save's board as the JSON of a <see cref="SavedGame"/>, or "" when there is none.</summary>
    public static string getSaveGameData()
    {
        if (LoadGame() is not { } save)
        {
            Log.Warning("DB: game null");
            return "";
        }

        Log.Info("DB: LoadGame");
        stars = save.stars;
        int winMin = save.max > WindowLag ? save.max - WindowLag : 1;
        return Json.Write(new SavedGame
        {
            blocksList =
            [
                .. from row in Enumerable.Range(0, Rows)
                   from column in Enumerable.Range(0, Columns)
                   select int.TryParse(save.AllDots[column, row], CultureInfo.InvariantCulture, out int exp) ? exp : 0,
            ],
            winMin = winMin,
            winMax = winMin + WindowSize - 1,
            maxBlockExp = save.max,
            time = save.time,
        });
    }

    /// <summary>The diamonds that a returning player starts with.</summary>
    public static int getDiaQty() => stars = Math.Max(stars, FewestDiamonds);

    [UnconditionalSuppressMessage(
        "AotAnalysis",
        "IL3050:RequiresDynamicCode",
        Justification = "The array's type is named here, so it is compiled in; arrays of texts share one code whatever their shape.")]
    private static PlayerData? Read(ClassRecord record)
    {
        // The lengths are checked first: a few bytes can claim an array of gigabytes.
        if (record.TypeName.Name != nameof(PlayerData)
            || record.GetArrayRecord(nameof(PlayerData.AllDots))
                is not { Lengths: [>= Columns and <= LongestSide, >= Rows and <= LongestSide] } board)
        {
            return null;
        }

        return new PlayerData
        {
            AllDots = (string?[,])board.GetArray(typeof(string[,])),
            stars = record.GetInt32(nameof(PlayerData.stars)),
            time = record.GetInt32(nameof(PlayerData.time)),
            max = record.GetInt32(nameof(PlayerData.max)),
        };
    }

    private static bool IsUnreadable(Exception exception) => SafeFile.IsDiskFailure(exception) || exception
        is SerializationException or NotSupportedException or InvalidOperationException or InvalidCastException
        or KeyNotFoundException or ArgumentException;

    private sealed class Purse
    {
        public int Diamonds { get; set; } = FewestDiamonds;
    }
}
