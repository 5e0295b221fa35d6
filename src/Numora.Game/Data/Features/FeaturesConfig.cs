using System.Globalization;
using SQLite;

namespace Numora.Game.Data;

/// <summary>The switch and the five parameters by which the game server steers one feature.</summary>
public sealed class FeaturesConfig
{
    /// <summary>One of <see cref="FeaturesTypes"/>, or the number of a daily-reward month.</summary>
    [PrimaryKey]
    public int type { get; set; }

    public string title { get; set; } = "";

    /// <summary>The feature is on above 0; a periodic server call needs exactly 100.</summary>
    public int status { get; set; }

    // What each tag means for each type is told beside the packaged rows, in content/features.sql.
    public string tag1 { get; set; } = "";
    public string tag2 { get; set; } = "";
    public string tag3 { get; set; } = "";
    public string tag4 { get; set; } = "";
    public string tag5 { get; set; } = "";

    /// <summary>When the periodic server call of this type last ran.</summary>
    public DateTime dt { get; set; }

    public int isDel { get; set; }

    /// <summary>The server time of the last change; the newest is the watermark of the next fetch.</summary>
    public string updatedAt { get; set; } = "";

    public string createdAt { get; set; } = "";
    public long ts { get; set; }

    /// <summary>The feature is available only after this time.</summary>
    public DateTime actDt { get; set; }

    /// <summary>The lowest numeric version of the game that sees the row.</summary>
    public int minVersion { get; set; }

    public string os { get; set; } = "";

    /// <summary>The whole number in tag 1 to 5, or <paramref name="fallback"/> when the tag is empty or no number.</summary>
    public int IntTag(int tag, int fallback = 0) =>
        int.TryParse(Tag(tag), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    private string Tag(int tag) => tag switch
    {
        1 => tag1,
        2 => tag2,
        3 => tag3,
        4 => tag4,
        5 => tag5,
        _ => throw new ArgumentOutOfRangeException(nameof(tag)),
    };
}
