namespace Numora.Game.Board;

public sealed partial class PowerUpDestroyDialog
{
    private const float alphaTime = 0.264f;

    private RescueOffer[] _offers = [];
    private Label userDiaText = null!;
    private KitButton videoBtn = null!;

    protected override Node Build()
    {
        _offers = [.. PowerUpLook.Rescuers.Select(look => new RescueOffer(look, OnOffer))];
        var wallet = new Wallet(onBtnShopOpen);
        userDiaText = wallet.Count;
        videoBtn = Buttons.Plain("", onBtnVideoAdClick, 332, Metrics.Target)
            .WithIcon(Icons.Video, Palette.Lilac)
            .WithIcon(Pictures.Diamond, after: true);

        var card = new DialogCard("OUT OF MOVES", onClose: OnBtnBack)
        {
            Labels.Quiet("Use a power-up to keep playing!", size: 42),
            new Grid(columns: 2, RescueOffer.TileSize) { Children = _offers },
            new Row { wallet, videoBtn },
        };
        KitButton help = ((Node)card).Add(Buttons.Icon(Icons.Question, onBtnHelpClick, Metrics.Target));
        (help.Anchor, help.Position) = (Anchors.TopLeft, new Vector2(32, -32));
        return card;
    }

    private void PlayIntro()
    {
        Node content = ((DialogCard)Layout).Content;
        Layout.PlayIntro(from: 0.6f, delay: 0.056f);
        content.CancelTweens();
        content.Scale = content.Alpha = 0;
        content.ScaleTo(1, alphaTime);
        content.FadeTo(1, alphaTime).After(0.06f);
    }
}
