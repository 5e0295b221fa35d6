namespace Numora.Game.Screens;

/// <summary>Asks for a line of text. It stays open and says why while the text is refused; cancelling reports nothing.</summary>
public sealed class InputDialogSmall : GameScreen<InputDialogData>
{
    private const float ButtonWidth = 384;
    private const float ButtonHeight = 124;
    private const string LimitMark = "xxx";

    private readonly KitTextField inputField = new();
    private readonly Label errorText = new("", 34, Palette.Stop)
    {
        Font = Fonts.Prose,
        Wrap = true,
        Area = new Vector2(DialogCard.InnerWidth, 88),
    };

    private DialogCard Card => (DialogCard)Layout;

    protected override Node Build()
    {
        inputField.Changed += _ => errorText.Text = "";
        inputField.Submitted += onBtnOkClick;
        return new DialogCard("", spacing: 20)
        {
            new Gap(0, 4),
            inputField,
            errorText,
            new Row
            {
                Buttons.Plain(Texts.ButtonsTexts.cancel, OnBtnBack, ButtonWidth, ButtonHeight),
                Buttons.Primary(Texts.ButtonsTexts.save, onBtnOkClick, ButtonWidth, ButtonHeight),
            },
        };
    }

    protected override void OnOpen()
    {
        if (!string.IsNullOrEmpty(Data.inputFieldText))
        {
            inputField.Text = Data.inputFieldText;
        }

        (Card.Title.Text, inputField.Placeholder) = (Data.title, Data.placeHolder);
        Card.X = 0;
        Card.PlayIntro();
        inputField.Focus();
    }

    protected override void OnClose() => (inputField.Text, errorText.Text) = ("", "");

    private void onBtnOkClick()
    {
        PlayClick();
        string text = inputField.Text;
        if (ObjectionTo(text) is { } objection)
        {
            errorText.Text = objection;
            Card.Wiggle();
        }
        else
        {
            CloseWith(() => Data.onSave?.Invoke(text));
        }
    }

    private string? ObjectionTo(string text)
    {
        int length = text.Count(static letter => letter != ' ');
        return length < Data.minCharLimit ? Texts.inputDlgMinSizeErrorMsg.Replace(LimitMark, Data.minCharLimit.ToText())
            : length > Data.maxCharLimit ? Texts.inputDlgMaxSizeErrorMsg.Replace(LimitMark, Data.maxCharLimit.ToText())
            : Data.invalidVals.Contains(text) ? Texts.inputDlgInvalidErrorMsg
            : null;
    }
}
