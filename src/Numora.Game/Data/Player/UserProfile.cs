using System.Reflection;

namespace Numora.Game.Data;

/// <summary>The player's one persistent record. Its yes-or-no numbers are 100 and -100.</summary>
public sealed partial class UserProfile : BaseProfile
{
    /// <summary>One of <see cref="LoginTypes"/>.</summary>
    public string loginType { get; set; } = LoginTypes.Non;

    /// <summary>The id of the player's <see cref="UserLevelDef"/>.</summary>
    public int userLevel { get; set; }

    public int isAddFree { get; set; }

    /// <summary>Whether the player hides from the leaderboards.</summary>
    public int hideMe { get; set; }

    public int adConsent { get; set; }

    /// <summary>Diamonds.</summary>
    public int stars { get; set; }

    // Banners, interstitials and rewarded videos seen, all time.
    public int bnr { get; set; }
    public int ints { get; set; }
    public int rv { get; set; }

    // Where the installation came from.
    public string network { get; set; } = "";
    public string campaign { get; set; } = "";
    public string siteId { get; set; } = "";

    public string abTest { get; set; } = "default";
    public string abTestId { get; set; } = "default";

    // Revenue from ads and from purchases, as decimal texts.
    public string adRev { get; set; } = "0.0";
    public string iapRev { get; set; } = "0";

    /// <summary>The highest block exponent of the game in progress.</summary>
    public int exp { get; set; }

    /// <summary>The highest block exponent ever reached.</summary>
    public int maxExp { get; set; }

    // Power-ups and paid double-ups used, all time.
    public int hammer { get; set; }
    public int swap { get; set; }
    public int undo { get; set; }
    public int du { get; set; }
    public int bomb { get; set; }
    public int x2 { get; set; }
    public int shuf { get; set; }

    public int installVersion { get; set; }
    public string installDt { get; set; } = DateText.Unset;

    /// <summary>The attribution service's id of this device.</summary>
    public string afId { get; set; } = "";

    /// <summary>The number of the chosen avatar.</summary>
    public string avatar { get; set; } = "0";

    /// <summary>Every stored field, which a copy and a refresh carry over.</summary>
    private static readonly PropertyInfo[] Fields =
        [.. typeof(UserProfile).GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(field => field.CanWrite)];

    /// <summary>A copy that can be changed, say for an upload, without touching this one.</summary>
    public UserProfile Copy() => (UserProfile)MemberwiseClone();

    /// <summary>
    /// Takes every field of <paramref name="source"/>, so that whoever holds this profile sees what was saved.
    /// </summary>
    internal void Refresh(UserProfile source)
    {
        if (!ReferenceEquals(source, this))
        {
            foreach (PropertyInfo field in Fields)
            {
                field.SetValue(this, field.GetValue(source));
            }
        }
    }

    /// <summary>A garbled score reads as zero; it would otherwise fail every screen that shows it.</summary>
    internal UserProfile WithReadableScores()
    {
        (score, maxScore) = (Readable(score), Readable(maxScore));
        return this;

        static string Readable(string? digits) => digits is { Length: > 0 } && digits.All(char.IsAsciiDigit) ? digits : "0";
    }
}
