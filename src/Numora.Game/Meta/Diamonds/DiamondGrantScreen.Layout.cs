namespace Numora.Game.Meta;

public sealed partial class DiamondGrantScreen
{
    private const float StageSide = 420;
    private const float PrizeSide = 230;
    private const int ConfettiCount = 70;
    private const int SparkCount = 26;

    /// <summary>Where the confetti starts: the middle of the light, below the card's top edge.</summary>
    private const float ConfettiHeight = -400;

    private readonly AudioSource _sound = new(Sounds.Confetti);
    private readonly Label infoText = Labels.Prose("");
    private readonly DiamondAmount _amount = new(size: 92);
    private readonly Particles _sparks = Celebration.Sparks();

    // Thrown over the card, and so over the dimmer too.
    private readonly Particles _confetti = Celebration.Confetti();

    private readonly Label _title = Labels.Cheer("");

    private DialogCard Card => (DialogCard)Layout;

    protected override Node Build()
    {
        var card = new DialogCard(null, spacing: 36)
        {
            _title,
            Celebration.Spotlight(
                new Node { Children = [new Picture(Pictures.DiamondPacks[0], PrizeSide), _sparks] }, StageSide, Palette.Gold),
            _amount,
            infoText,
            Buttons.Primary("Collect", Collect, width: 560, height: 140),
        };

        // Over the card's content, thrown up from behind the diamonds.
        ((Node)card).Add(new Node { Anchor = Anchors.Top, Y = ConfettiHeight, Children = [_confetti] });
        return card;
    }

    private void Celebrate()
    {
        _sparks.Emit(SparkCount);
        _confetti.Emit(ConfettiCount);
        SoundController.Play(_sound);
    }
}
