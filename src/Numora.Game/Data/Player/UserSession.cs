namespace Numora.Game.Data;

/// <summary>What happened in one session. It is sent to the game server and never stored.</summary>
public sealed class UserSession
{
    /// <summary>Unset on the empty session that a launch closes, so that it counts as 0 seconds however slow the start.</summary>
    public DateTime sDt { get; set; }
    public DateTime eDt { get; set; }

    /// <summary>The session's length in whole seconds.</summary>
    public double time { get; set; }

    /// <summary>The seconds spent in finished games.</summary>
    public int playTime { get; set; }

    /// <summary>The number of games finished.</summary>
    public int level { get; set; }

    // Banners, interstitials and rewarded videos seen.
    public int bnrShow { get; set; }
    public int intShow { get; set; }
    public int rvShow { get; set; }

    /// <summary>The place in its month of a calendar reward granted in the session.</summary>
    public int dr { get; set; }

    /// <summary>Always 0; the protocol carries it.</summary>
    public int dc { get; set; }

    /// <summary>The block exponent last reached.</summary>
    public int minLvl { get; set; }

    /// <summary>The new all-time highest exponent, when one was reached.</summary>
    public int maxLvl { get; set; }

    public string adRev { get; set; } = "0.0";
    public string iapRev { get; set; } = "0.0";
}
