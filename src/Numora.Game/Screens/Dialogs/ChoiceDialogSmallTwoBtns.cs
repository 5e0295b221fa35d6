/*
 * Build lays out the card, and OnOpen fills it from Data, whose three button arrays run in
 * parallel: one index gives an answer's text, colour and callback. UsableAnswers checks the arrays
 * before any button is made, and a pressed button hands its index to OnAnswer.
 */
namespace Numora.Game.Screens;

/// <summary>Asks a question with one or two answers. An answer calls its own callback; only back calls <c>onPop</c>.</summary>
public sealed partial class ChoiceDialogSmallTwoBtns : GameScreen<ChoiceDialogSmallTwoBtnsData>
{
    private const float ButtonWidth = 384;
    private const float ButtonHeight = 124;
    private const int MaxAnswers = 2;

    private readonly Label msgText = Labels.Prose("");
    private readonly Row _answers = new();

    protected override Node Build()
    {
        msgText.MaxHeight = 1100;
        return new DialogCard("", onClose: OnBtnBack, spacing: 48) { msgText, _answers };
    }

    protected override void OnOpen()
    {
        (((DialogCard)Layout).Title.Text, msgText.Text) = (Data.title, Data.message);
        // Without this, buttons from an earlier opening would stay beside the new ones.
        _answers.DestroyChildren();
        for (int index = 0; index < UsableAnswers(); index++)
        {
            _answers.Add(Answer(index));
        }
    }

    private KitButton Answer(int index)
    {
        int answer = index;
        string text = Data.buttonTexts[index];
        return Data.buttonColors[index] == ButtonColor.Plain
            ? Buttons.Plain(text, () => OnAnswer(answer), ButtonWidth, ButtonHeight)
            : Buttons.Bright(text, () => OnAnswer(answer), ColorOf(Data.buttonColors[index]), ButtonWidth, ButtonHeight);
    }

    /// <summary>
    /// Plain is handled in Answer and does not get here; Green takes the default.
    /// </summary>
    private static SKColor ColorOf(ButtonColor color) => color switch
    {
        ButtonColor.Red => Palette.Stop,
        ButtonColor.Facebook => Palette.Social,
        _ => Palette.Go,
    };

    private int UsableAnswers()
    {
        int count = Data.buttonTexts.Length;
        // Three texts give no buttons at all, not the first two.
        if (count > MaxAnswers)
        {
            Log.Error("The Choice Dialog does not have enough buttons");
            return 0;
        }

        // Unequal lengths would make Answer or OnAnswer index past an array's end: two texts with
        // one colour would fail at index 1.
        if (Data.buttonColors.Length != count || Data.buttonCallbacks.Length != count)
        {
            Log.Error("The Length of buttons[], buttonColors[] and buttonCallbacks[] should be the same");
            return 0;
        }

        return count;
    }

    private void OnAnswer(int index)
    {
        PlayClick();
        CloseWith(Data.buttonCallbacks[index]);
    }
}
