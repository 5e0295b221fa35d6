/*
 * Builds the dialog's card and lays out its rescue offers. Build creates the offers, wallet and
 * video button that the opening code later fills in. ArrangeOffers and PlayIntro run at each
 * opening, the former only once the offers' Active flags are set, since it sorts by them.
 */
namespace Numora.Game.Board;

public sealed partial class PowerUpDestroyDialog
{
    private const float alphaTime = 0.264f;

    private readonly Row[] _offerRows = [new(), new()];

    private RescueOffer[] _offers = [];
    private Wallet _wallet = null!;
    private KitButton videoBtn = null!;

    protected override Node Build()
    {
        _offers = [.. PowerUpLook.Rescuers.Select(look => new RescueOffer(look, ButtonOf(look.Code)))];
        var wallet = _wallet = new Wallet(onBtnShopOpen);
        videoBtn = Buttons.Plain("", onBtnVideoAdClick, 332, Metrics.Target)
            .WithIcon(Icons.Video, Palette.Lilac)
            .WithIcon(Pictures.Diamond, after: true);

        var card = new DialogCard("OUT OF MOVES", onClose: OnBtnBack)
        {
            Labels.Quiet("Use a power-up to keep playing!", size: 42),
            new Column { Children = _offerRows },
            new Row { wallet, videoBtn },
        };
        KitButton help = ((Node)card).Add(Buttons.Icon(Icons.Question, onBtnHelpClick, Metrics.Target));
        (help.Anchor, help.Position) = (Anchors.TopLeft, new Vector2(32, -32));
        return card;
    }

    /// <summary>Two offers to a row, so that an odd one stands in the middle.</summary>
    private void ArrangeOffers()
    {
        // Available offers come first, and the stable sort keeps their order. With the bomb
        // unavailable, the rows hold hammer and swap, then shuffle and the hidden bomb. Two rows
        // take four offers; a fifth would index past the array.
        foreach ((int index, RescueOffer offer) in _offers.OrderBy(static offer => !offer.Active).Index())
        {
            _offerRows[index / 2].Add(offer);
        }

        Array.ForEach(_offerRows, static row => row.Active = row.Any(static offer => offer.Active));
    }

    private void PlayIntro()
    {
        Node content = ((DialogCard)Layout).Content;
        Layout.PlayIntro(from: 0.6f, delay: 0.056f);
        // Drops any tween that the card's intro gave the content, so that only the scale and fade
        // below drive it.
        content.CancelTweens();
        content.Scale = content.Alpha = 0;
        content.ScaleTo(1, alphaTime);
        content.FadeTo(1, alphaTime).After(0.06f);
    }
}
