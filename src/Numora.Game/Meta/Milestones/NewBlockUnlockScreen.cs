namespace Numora.Game.Meta;

/// <summary>
/// Two cards in turn tell that the value window has moved: which block joins the board, and which one leaves it.
/// </summary>
public sealed partial class NewBlockUnlockScreen : GameScreen<NewBlockUnlockScreenData>
{
    /// <summary>Once this value has gone the window never moves again, so there is no next block to show.</summary>
    private const int LastEliminatedExp = 595;

    private static readonly string[] msgs1 =
        ["Great", "Neat", "Well Done", "WoW", "Gifted", "Exciting", "Superb", "Amazing", "Impressive", "Wonderful", "Awesome"];

    private static readonly string[] msgs2 =
    [
        "Excellent", "Splendid", "Satisfying", "Perfect", "Skilled", "Elegant", "Fantastic", "Stunning", "Terrific", "Brilliant",
    ];

    public override void OnBtnBack()
    {
        PlayClick();
        CloseWith(() =>
        {
            OnPop?.Invoke();
            if (Data.doShowInterstial)
            {
                AdsManager.instance.showInterstitial(AdPlacements.NewBlockOpen);
            }
        });
    }

    protected override void OnOpen()
    {
        blocks1.Right.Active = blocks2.Middle.Active = Data.eliminatedBlockExp != LastEliminatedExp;
        (dialog1.Title.Text, dialog2.Title.Text) = (Chance.Pick(msgs1), Chance.Pick(msgs2));
        initAnim(Data.addedBockExp, Data.eliminatedBlockExp);
        animStartForDialog1();
    }

    private void OnBtnOk1Click()
    {
        PlayClick();
        dialog1.IgnoresPointer = true;
        dialog1.MoveXTo(-ParkedX, 0.4f);
        dialog2.MoveXTo(0, 0.3f).After(0.1f).Then(animStartForDialog2);
    }
}
