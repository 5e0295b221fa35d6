using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Numora.StandIns;

/// <summary>The test accounts of one sign-in service and what they have allowed the game, kept in one file.</summary>
public sealed partial class AccountBook
{
    private const int IdDigits = 24;

    /// <summary>Room for thousands of accounts, which no one makes by hand.</summary>
    private const int LargestBook = 1 << 20;

    /// <summary>Books of earlier versions also kept a token for each account, which is issued afresh now.</summary>
    private static readonly JsonSerializerOptions Reading = new(JsonSerializerDefaults.Strict)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        TypeInfoResolver = BookFormat.Default,
    };

    private readonly string _file;
    private readonly Content _content;

    public AccountBook(string file)
    {
        _file = file;
        _content = Load(file);
        if (_content.Grants.Count > 0 && _content.SignedInOn is { } other && other != Here)
        {
            // Copied from a game that was signed in: this one never was, and must not act as if it were.
            string names = string.Join(", ", _content.Accounts.Where(account => _content.Grants.ContainsKey(account.Id))
                .Select(account => account.Name));
            Log.Warning($"{Path.GetFileName(file)} came from a game that is signed in to {names}, and this game is not: "
                + "its accounts are taken, but signed out here. Sign in to play with one of them.");
            RevokeAll();
        }
    }

    /// <summary>This installation, as the book names the one that signed in.</summary>
    private static string Here => InstallationId.Named("accounts");

    public IReadOnlyList<TestAccount> Accounts => _content.Accounts;

    public TestAccount? Find(string id) => _content.Accounts.Find(account => account.Id == id);

    /// <summary>The account of that name; it is created when there is none.</summary>
    public TestAccount Named(string name)
    {
        if (_content.Accounts.Find(account => account.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) is { } known)
        {
            return known;
        }

        var created = new TestAccount(RandomNumberGenerator.GetString("123456789", IdDigits), name);
        _content.Accounts.Add(created);
        Save();
        return created;
    }

    /// <summary>The permissions of every account that is signed in, by account id.</summary>
    public IReadOnlyDictionary<string, string[]> Grants => _content.Grants;

    public void Grant(TestAccount account, IEnumerable<string> permissions)
    {
        _content.Grants[account.Id] = [.. permissions];
        _content.SignedInOn = Here;
        Save();
    }

    public void RevokeAll()
    {
        _content.Grants.Clear();
        _content.SignedInOn = null;
        Save();
    }

    private static Content Load(string file)
    {
        try
        {
            if (Path.Exists(file)
                && JsonSerializer.Deserialize(OutsideFile.Read(file, LargestBook), (JsonTypeInfo<Content>)Reading.GetTypeInfo(typeof(Content))) is { } content)
            {
                return content;
            }
        }
        catch (JsonException)
        {
            Log.Warning($"The test accounts could not be read and were moved to {SafeFile.SetAside(file)}");
        }
        catch (UnfitFileException unfit)
        {
            // A copy from another installation is put in place by hand, and may be anything.
            Log.Warning($"The test accounts in {file} are {unfit.Reason}, and were moved to {SafeFile.SetAside(file)}");
        }

        return new Content([], []);
    }

    private void Save()
    {
        try
        {
            SafeFile.Write(_file, JsonSerializer.SerializeToUtf8Bytes(_content, BookFormat.Default.Content));
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Log.Warning("The test accounts could not be saved: " + exception.Message);
        }
    }

    private sealed record Content(List<TestAccount> Accounts, Dictionary<string, string[]> Grants)
    {
        /// <summary>The installation whose game signed in, which alone may use the grants.</summary>
        public string? SignedInOn { get; set; }
    }

    [JsonSerializable(typeof(Content))]
    private sealed partial class BookFormat : JsonSerializerContext;
}
