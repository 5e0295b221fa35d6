using SQLite;

namespace Numora.Game.Data;

/// <summary>Who the player is and how far they got. The property names are the columns and the protocol's keys.</summary>
public class BaseProfile
{
    /// <summary>The <see cref="country"/> until the location service has answered.</summary>
    public const string UnknownCountry = "UnKnown";

    /// <summary>The <see cref="lastDRAvailedID"/> of a player who has never taken a daily reward.</summary>
    public const int NoDailyRewardId = 20010101;

    [PrimaryKey]
    public string userId { get; set; } = "";

    /// <summary>"NA", or the Apple user id after Sign in with Apple.</summary>
    public string emailId { get; set; } = "";

    public string firstName { get; set; } = "";
    public string country { get; set; } = "";
    public string? userImgUrl { get; set; }
    public string? countryImgUrl { get; set; }
    public string? facebookId { get; set; }
    public string currentOS { get; set; } = "";
    public string deviceUID { get; set; } = "";

    private StoredScore _score = new("0");
    private StoredScore _maxScore = new("0");

    /// <summary>The score of the game in progress. Scores outgrow 64 bits, so they are zero-padded decimal texts.</summary>
    public string score { get => _score.Text; set => _score = new(value); }

    public string maxScore { get => _maxScore.Text; set => _maxScore = new(value); }
    public string totScore { get; set; } = "0";

    /// <summary>The saved board as JSON; empty when there is none.</summary>
    public string savedGame { get; set; } = "";

    /// <summary>How many blocks of each value the player has created, as a JSON list.</summary>
    public string blocks { get; set; } = "";

    public int appVersion { get; set; }
    public string? pushDeviceToken { get; set; }

    /// <summary>Filled only in a profile on its way to the server; a save never stores it.</summary>
    public string? fbAccessToken { get; set; }

    public int isIAPUser { get; set; }

    /// <summary>The number of daily rewards taken.</summary>
    public int drCount { get; set; }

    public int lastDRAvailedID { get; set; }
    public string lastDRAvailedDT { get; set; } = "";

    /// <summary>The <see cref="IAPProductType"/> of the ad-free product held.</summary>
    public int adFreeSubType { get; set; }

    /// <summary>The end of the ad-free period, or <see cref="DateText.Unset"/> or <see cref="DateText.Never"/>.</summary>
    public string adFreeExpiryDt { get; set; } = "";

    /// <summary>The value of <see cref="score"/>.</summary>
    public BigInteger ScoreValue() => _score.Value;

    /// <summary>The value of <see cref="maxScore"/>.</summary>
    public BigInteger MaxScoreValue() => _maxScore.Value;

    /// <summary>Sets the score; its stored text is written when it is first read, not at every gain in play.</summary>
    public void SetScore(BigInteger value) => _score = new(value);

    public void SetMaxScore(BigInteger value) => _maxScore = new(value);

    /// <summary>The address of the player's picture on the social network; empty without an account there.</summary>
    public string getImageUrl() => string.IsNullOrEmpty(facebookId)
        ? ""
        : $"{Deployment.Current.SocialGraphUrl.TrimEnd('/')}/{Uri.EscapeDataString(facebookId)}/picture?type=large";
}
