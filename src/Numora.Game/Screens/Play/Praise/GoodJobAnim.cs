namespace Numora.Game.Screens;

/// <summary>Praises a long chain: its length beside the merged block and, for the longest, a word over the board.</summary>
public sealed partial class GoodJobAnim : Node
{
    private const int GreenStyle = 0;
    private const int YellowStyle = 1;
    private const int MoveStyle = 2;

    private const float SoundDelay = 0.6f;
    private const float EdgeRoom = 100;
    private const float EdgeStep = 90;

    private readonly PraiseTag comboText = new(46, Palette.Text) { Active = false };

    /// <summary>Holds the word of the moment. A new praise clears it, and so ends all of the last one's motion.</summary>
    private readonly Node _stage = new();

    /// <summary>The longest chain whose combo text is laid out before it is first shown.</summary>
    private const int LongestLaidOutCombo = 20;

    private static readonly Dictionary<int, string> ComboTexts = [];

    private readonly Mover _mover;
    private readonly Action _clearStage, _parkCombo, _comboFadesAfterRising, _comboFadesAfterFalling;

    // The praise's sound and the moving word's play: made once, and begun again for each praise.
    private DelayedCall _wordSound;
    private readonly KeptSteps _moveSteps;
    private Routine _movePlay;
    private string _movingWord = "";

    private float time8 = 0.133336f;

    public GoodJobAnim()
    {
        AddRange(_stage, comboText);
        _mover = new Mover(_stage);
        (_clearStage, _parkCombo) = (ClearStage, ParkCombo);
        _comboFadesAfterRising = () => comboText.FadeTo(0.3f, 0.233338f).After(0.300006f).Then(_parkCombo);
        _comboFadesAfterFalling = () => comboText.FadeTo(0, time8).After(ComboFallSeconds).Then(_parkCombo);
        _moveSteps = new KeptSteps(MoveStep);

        // Made here, and over at once, for each praise to begin again.
        _wordSound = this.Delay(SoundDelay, static () => SoundController.instance.playMergeTextSfx());
        _wordSound.Cancel();
        _movePlay = _stage.StartRoutine([]);
        LayOutAhead();
    }

    /// <summary>Lays out the texts that praise shows, so that the frames that first show them do not.</summary>
    private void LayOutAhead()
    {
        for (int n = Math.Min(UIGlobals.minMergeForCombo, UIGlobals.minMergeCountForAnim); n <= LongestLaidOutCombo; n++)
        {
            comboText.LayOutAhead(ComboText(n));
        }

        foreach (string word in PraiseWords.Shouted)
        {
            _mover.Tag.LayOutAhead(word);
        }
    }

    private static string ComboText(int n)
    {
        if (!ComboTexts.TryGetValue(n, out string? text))
        {
            ComboTexts[n] = text = "Combo x" + n.ToText();
        }

        return text;
    }

    /// <param name="place">The world position around which the word moves.</param>
    /// <param name="n">The length of the chain.</param>
    /// <param name="enable">Whether praise is switched on; only the yellow style asks.</param>
    /// <param name="lastBlockRect">The merged block.</param>
    public void playTextAnim(Vector2 place, int n, bool enable, Node lastBlockRect)
    {
        bool earnsWord = n >= UIGlobals.minMergeCountForAnim;
        if (earnsWord)
        {
            _wordSound = _wordSound.Again(SoundDelay);
        }

        int style = UIGlobals.mergeTextAnimType;
        if (style is not (GreenStyle or MoveStyle) && !(style == YellowStyle && enable))
        {
            return;
        }

        WorldPosition = place;
        _stage.CancelEverything();
        ClearStage();
        ShowCombo(n, lastBlockRect, rises: style == GreenStyle);
        int pick = Chance.Range(0, PraiseWords.For(n).Count);
        if (earnsWord)
        {
            string word = PraiseWords.For(n)[pick];
            if (style == MoveStyle)
            {
                _movingWord = PraiseWords.ShoutedFor(n)[pick];
                _movePlay = _movePlay.Again(_moveSteps);
            }
            else
            {
                _stage.StartRoutine(style == GreenStyle ? PlayGreenTextAnim($"{word} !") : PlayYellowTextAnim($"{word} !"));
            }

            // The word's light and sparks sweep over much of the still board: kept apart, the board is not painted again.
            _stage.KeepsBackdrop = true;
        }

        // From its first use on, the yellow style lets the label linger.
        time8 = style == YellowStyle ? YellowShortTime : time8;
    }

    private void ClearStage()
    {
        IReadOnlyList<Node> shown = _stage.Children;
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            if (!_mover.Holds(shown[i]))
            {
                shown[i].Destroy();
            }
        }

        _mover.Hide();
        _stage.KeepsBackdrop = false;
    }

    private void ParkCombo() => comboText.Active = false;

    private const float ComboFallSeconds = 0.250005f;

    private void ShowCombo(int n, Node block, bool rises)
    {
        comboText.CancelTweens();
        (comboText.Text, comboText.Alpha, comboText.Active) = (ComboText(n), 0, true);
        comboText.Position = new Vector2(getXPos(block.X), block.Y - (rises ? 30 : block.Height / 2));
        if (rises)
        {
            comboText.MoveYTo(comboText.Y + 90, 0.66668f);
            comboText.FadeTo(1, 0.133336f).Then(_comboFadesAfterRising);
        }
        else
        {
            comboText.MoveYTo(comboText.Y - 75, ComboFallSeconds + time8);
            comboText.FadeTo(1, ComboFallSeconds).Then(_comboFadesAfterFalling);
        }
    }

    /// <summary>Steps the label inwards when the block lies near an edge of the screen.</summary>
    private float getXPos(float x) =>
        Math.Abs(x) + EdgeRoom + comboText.Width / 2 > Screen.Width / 2 ? x - Math.Sign(x) * EdgeStep : x;
}
