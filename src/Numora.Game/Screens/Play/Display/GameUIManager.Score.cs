using System.Globalization;

namespace Numora.Game.Screens;

// The score, the best score and the diamonds.
public sealed partial class GameUIManager
{
    private const float scoreIncreamentTime = 0.066668f;
    private const int maxIncreamnetLoop = 5;
    private const int UsualScoreDigits = 6;
    private const int MostScoreDigits = 9;

    private Routine? _countUp;
    private BigInteger userScore;
    private BigInteger scoreIncreament;
    private BigInteger finalScore;
    private BigInteger lastScore;
    private string lastDisplayScore = "";

    // The texts that the count-up will show, worked out and laid out when a gain comes, so that its steps only show them.
    private readonly List<string> _countUpTexts = [];
    private int _countUpStep;
    private (string Of, int Digits, string Text) _score = ("", 0, ""), _best = ("", 0, "");

    private static BigInteger Score => BigInteger.Parse(Globals.userProfile.score, CultureInfo.InvariantCulture);

    private static BigInteger BestScore => BigInteger.Parse(Globals.userProfile.maxScore, CultureInfo.InvariantCulture);

    public void initUserProgress()
    {
        updateUserCoins();
        (scoreText.Text, scoreText.Active) = (Shown(ref _score, Globals.userProfile.score), true);
        crownText.Text = Shown(ref _best, Globals.userProfile.maxScore);
    }

    public void HideScore() => scoreText.Active = false;

    public void updateUserCoins()
    {
        _wallet.Refresh();
        ShowAffordablePowerUps();
    }

    /// <summary>Adds to the profile's score at once, and counts the shown score up to it.</summary>
    public void updateUserProgress(BigInteger gain)
    {
        userScore = BigInteger.Max(Score, lastScore);
        finalScore = userScore + gain;
        Globals.userProfile.score = AbbreviationUtility.ScoreBigIntToString(finalScore);
        if (finalScore > BestScore)
        {
            Globals.userProfile.maxScore = Globals.userProfile.score;
            crownText.Text = Abbreviated(finalScore);
        }

        if (gain <= maxIncreamnetLoop)
        {
            ShowFinalScore();
            return;
        }

        scoreIncreament = gain / maxIncreamnetLoop;
        PlanCountUp();
        if (_countUp is not { IsRunning: true })
        {
            _countUp = this.StartRoutine(updateScoreAnim());
        }
    }

    /// <summary>Works out the texts of the count-up's steps from the score shown now, and lays them out.</summary>
    private void PlanCountUp()
    {
        (_countUpStep, _score) = (0, (Globals.userProfile.score, UIGlobals.noOfDigitDisplayUserScore, Abbreviated(finalScore)));
        _countUpTexts.Clear();
        for (BigInteger shown = userScore + scoreIncreament; shown + scoreIncreament < finalScore; shown += scoreIncreament)
        {
            _countUpTexts.Add(Abbreviated(shown));
        }

        _countUpTexts.Add(_score.Text);
        foreach (string text in _countUpTexts)
        {
            scoreText.LayOutAhead(text);
        }
    }

    private static string Abbreviated(BigInteger score) =>
        AbbreviationUtility.AbbreviateScore(score, UIGlobals.noOfDigitDisplayUserScore);

    /// <summary>
    /// The shown form of a score of the profile, worked out again only when the profile's text or the digits shown change:
    /// a chain being drawn shows the score again each time it is left with one block.
    /// </summary>
    private static string Shown(ref (string Of, int Digits, string Text) memo, string digits)
    {
        if (!ReferenceEquals(memo.Of, digits) || memo.Digits != UIGlobals.noOfDigitDisplayUserScore)
        {
            memo = (digits, UIGlobals.noOfDigitDisplayUserScore,
                Abbreviated(BigInteger.Parse(digits, CultureInfo.InvariantCulture)));
        }

        return memo.Text;
    }

    private IEnumerable<Wait> updateScoreAnim()
    {
        while (true)
        {
            userScore += scoreIncreament;
            if (userScore + scoreIncreament >= finalScore)
            {
                break;
            }

            scoreText.Text = _countUpStep < _countUpTexts.Count - 1 ? _countUpTexts[_countUpStep++] : Abbreviated(userScore);
            yield return Wait.Seconds(scoreIncreamentTime);
        }

        ShowFinalScore();
        lastScore = finalScore;
    }

    private void ShowFinalScore()
    {
        scoreText.Text = Shown(ref _score, Globals.userProfile.score);
        checkUserDisplayScore();
    }

    /// <summary>A score so large that a move no longer shows in it gets another digit.</summary>
    private void checkUserDisplayScore()
    {
        bool standsStill = lastDisplayScore == scoreText.Text;
        if (standsStill)
        {
            UIGlobals.noOfDigitDisplayUserScore = Math.Min(UIGlobals.noOfDigitDisplayUserScore + 1, MostScoreDigits);
        }

        lastDisplayScore = standsStill ? "" : scoreText.Text;
    }
}
