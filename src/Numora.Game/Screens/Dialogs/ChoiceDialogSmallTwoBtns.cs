namespace Numora.Game.Screens;

/// <summary>Asks a question with one or two answers. An answer calls its own callback; only back calls <c>onPop</c>.</summary>
public sealed class ChoiceDialogSmallTwoBtns : GameScreen<ChoiceDialogSmallTwoBtnsData>
{
    private const float ButtonWidth = 384;
    private const float ButtonHeight = 124;

    private readonly Label msgText = Labels.Prose("");
    private KitButton[] buttons = [];

    protected override Node Build()
    {
        msgText.MaxHeight = 1100;
        buttons = [Answer(0), Answer(1)];
        return new DialogCard("", onClose: OnBtnBack, spacing: 48) { msgText, new Row { Children = buttons } };

        KitButton Answer(int index) => Buttons.Primary("", () => OnAnswer(index), ButtonWidth, ButtonHeight);
    }

    protected override void OnOpen()
    {
        (((DialogCard)Layout).Title.Text, msgText.Text) = (Data.title, Data.message);
        int count = UsableAnswers();
        foreach ((int index, KitButton button) in buttons.Index())
        {
            button.Active = index < count;
            if (button.Active)
            {
                button.Text = Data.buttonTexts[index];
                ((Slab)button.Ground).Hue = ColorOf(Data.buttonColors[index]);
            }
        }
    }

    private static SKColor ColorOf(ButtonColor color) => color switch
    {
        ButtonColor.Green => Palette.Go,
        ButtonColor.Red => Palette.Stop,
        ButtonColor.Facebook => Palette.Social,
        _ => SKColors.Black,
    };

    private int UsableAnswers()
    {
        int count = Data.buttonTexts.Length;
        if (count > buttons.Length)
        {
            Log.Error("The Choice Dialog does not have enough buttons");
            return 0;
        }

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
