namespace Numora.Game.Screens;

/// <summary>Asks for a line of text. It stays open and says why while the text is refused; cancelling reports nothing.</summary>
public sealed class InputDialogSmall : GameScreen<InputDialogData>
{
    private readonly CheckedInput _input;

    public InputDialogSmall() => _input = new CheckedInput(Texts.ButtonsTexts.save, onBtnOkClick, OnBtnBack);

    private DialogCard Card => (DialogCard)Layout;

    protected override Node Build() => new DialogCard("", spacing: 44) { _input };

    protected override void OnOpen()
    {
        (Card.Title.Text, Card.X) = (Data.title, 0);
        Card.PlayIntro();
        _input.Begin(Data.inputFieldText, Data.placeHolder);
    }

    private void onBtnOkClick()
    {
        PlayClick();
        if (_input.Check(Data.minCharLimit, Data.maxCharLimit, Data.invalidVals))
        {
            CloseWith(() => Data.onSave?.Invoke(_input.Text));
        }
    }
}
