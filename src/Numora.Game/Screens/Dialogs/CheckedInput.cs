namespace Numora.Game.Screens;

/// <summary>The lower part of a card that asks for a text: the field, the reason for a refusal, and the two buttons.</summary>
public sealed class CheckedInput : Column
{
    private const float ButtonWidth = 384;
    private const float ButtonHeight = 124;
    private const string LimitMark = "xxx";

    private readonly Label errorText = new("", 34, Palette.Stop)
    {
        Font = Fonts.Prose,
        Wrap = true,
        Area = new Vector2(DialogCard.InnerWidth, 88),
    };

    public CheckedInput(string confirmText, Action onConfirm, Action onCancel) : base(spacing: 20)
    {
        inputField.Changed += onInputFieldValueChange;
        inputField.Submitted += onConfirm;
        AddRange(inputField, errorText, new Row
        {
            Buttons.Plain(Texts.ButtonsTexts.cancel, onCancel, ButtonWidth, ButtonHeight),
            Buttons.Primary(confirmText, onConfirm, ButtonWidth, ButtonHeight),
        });
    }

    public KitTextField inputField { get; } = new();

    public string Text => inputField.Text;

    /// <summary>Starts afresh, with the keyboard in the field.</summary>
    public void Begin(string? text, string placeholder)
    {
        (inputField.Text, inputField.Placeholder, errorText.Text) = (text ?? "", placeholder, "");
        inputField.Focus();
    }

    /// <summary>A refusal is forgotten as soon as the player types again.</summary>
    private void onInputFieldValueChange(string text) => errorText.Text = "";

    /// <summary>
    /// Whether the text will do: at least so many letters that are seen, spaces not counted, and at most so many characters
    /// in all. If not, the card says why and shakes.
    /// </summary>
    public bool Check(int fewest, int most, IReadOnlyList<string> refused)
    {
        errorText.Text = NicknameRule.FaultOf(Text, fewest, most) switch
        {
            NicknameFault.TooShort => Texts.inputDlgMinSizeErrorMsg.Replace(LimitMark, fewest.ToText()),
            NicknameFault.TooLong => Texts.inputDlgMaxSizeErrorMsg.Replace(LimitMark, most.ToText()),
            NicknameFault.NoLetter => Texts.inputDlgInvalidErrorMsg,
            _ => refused.Contains(Text) ? Texts.inputDlgInvalidErrorMsg : "",
        };
        if (errorText.Text.Length > 0)
        {
            Closest<DialogCard>()?.Wiggle();
            inputField.Focus();
        }

        return errorText.Text.Length == 0;
    }
}
