namespace Numora.Game.Board;

public sealed partial class PowerUpDestroyDialog
{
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
}
