using System.Globalization;

namespace Numora.Game.Screens;

// The score, the best score and the diamonds.
public sealed partial class GameUIManager
{
    private const float scoreIncreamentTime = 0.066668f;
    private const int maxIncreamnetLoop = 5;
    private const int UsualScoreDigits = 6;
    private const int MostScoreDigits = 9;

    private Routine _countUp;
    private readonly KeptSteps _countUpSteps;
    private BigInteger userScore;
    private BigInteger scoreIncreament;
    private BigInteger finalScore;
    private BigInteger lastScore;

    /// <summary>Room for a score's text: nine digits, their separators, a gap and a suffix.</summary>
    private const int MostScoreChars = 64;

    private (string Of, int Digits, string Text) _score = ("", 0, ""), _best = ("", 0, "");

    // A score being shown is written into characters kept here, and the labels show it from them: a merge and its count-up
    // make no text. The last of them is kept to tell a score that a move no longer changes.
    private readonly char[] _scoreChars = new char[MostScoreChars];
    private readonly char[] _lastDisplay = new char[MostScoreChars];
    private int _lastDisplayLength;

    private static BigInteger Score => Globals.userProfile.ScoreValue();

    private static BigInteger BestScore => Globals.userProfile.MaxScoreValue();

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
        Globals.userProfile.SetScore(finalScore);
        if (finalScore > BestScore)
        {
            Globals.userProfile.SetMaxScore(finalScore);
            Show(crownText, finalScore);
        }

        if (gain <= maxIncreamnetLoop)
        {
            ShowFinalScore();
            return;
        }

        scoreIncreament = gain / maxIncreamnetLoop;
        if (!_countUp.IsRunning)
        {
            _countUp = _countUp.Again(_countUpSteps);
        }
    }

    /// <summary>
    /// Makes the figures of the score and the best score ahead, and the room in which each label lays out the longest score,
    /// shown once from characters: the first merges then show theirs as made.
    /// </summary>
    private void PrepareScoreLetters()
    {
        string letters = Label.Figures + CultureInfo.CurrentCulture.NumberFormat.NumberGroupSeparator;
        string longest = (BigInteger.Pow(10, MostScoreDigits) - 1).ToString("n0", CultureInfo.CurrentCulture);
        foreach (Label label in (ReadOnlySpan<Label>)[scoreText, crownText])
        {
            label.PrepareLetters(letters);
            label.SetText(longest);
            label.Text = "";
        }
    }

    private static string Abbreviated(BigInteger score) =>
        AbbreviationUtility.AbbreviateScore(score, UIGlobals.noOfDigitDisplayUserScore);

    /// <summary>Shows a score on a label from the kept characters; the characters it took.</summary>
    private int Show(Label label, BigInteger score)
    {
        int length = AbbreviationUtility.WriteScore(score, UIGlobals.noOfDigitDisplayUserScore, _scoreChars);
        if (length < 0)
        {
            label.Text = Abbreviated(score);
            length = Math.Min(label.Text.Length, MostScoreChars);
            label.Text.AsSpan(0, length).CopyTo(_scoreChars);
            return length;
        }

        label.SetText(_scoreChars.AsSpan(0, length));
        return length;
    }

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

    /// <summary>One step of the count-up, the first as the gain comes: null once it has shown the final score.</summary>
    private float? CountUpStep(int step)
    {
        userScore += scoreIncreament;
        if (userScore + scoreIncreament >= finalScore)
        {
            ShowFinalScore();
            lastScore = finalScore;
            return null;
        }

        Show(scoreText, userScore);
        return scoreIncreamentTime;
    }

    private void ShowFinalScore() => checkUserDisplayScore(Show(scoreText, Score));

    /// <summary>A score so large that a move no longer shows in it gets another digit.</summary>
    private void checkUserDisplayScore(int shownLength)
    {
        ReadOnlySpan<char> shown = _scoreChars.AsSpan(0, shownLength);
        bool standsStill = shown.SequenceEqual(_lastDisplay.AsSpan(0, _lastDisplayLength));
        if (standsStill)
        {
            UIGlobals.noOfDigitDisplayUserScore = Math.Min(UIGlobals.noOfDigitDisplayUserScore + 1, MostScoreDigits);
        }

        shown.CopyTo(_lastDisplay);
        _lastDisplayLength = standsStill ? 0 : shownLength;
    }
}
