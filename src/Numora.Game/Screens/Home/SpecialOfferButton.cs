namespace Numora.Game.Screens;

/// <summary>The tile of a running offer. It is on view for as long as it counts down.</summary>
public sealed class SpecialOfferButton : KitButton
{
    private readonly CountdownLabel specialOfferExpireText = new(30, Palette.Gold);

    public SpecialOfferButton(Vector2 size)
        : base(size, null, new Panel(size.X, size.Y) { Color = Palette.Panel.Mix(Palette.Gold, 0.12f), EdgeColor = Palette.Gold })
    {
        Active = false;
        var star = new Picture(Icons.Star, 64, Palette.Gold) { Rotation = -10 };
        star.RotateTo(10, 0.7f, Ease.InOutSine).PingPong().Ambient();
        Face.Add(new Column(spacing: 0) { star, new Gap(0, 6), Labels.Strong("OFFER", 32), specialOfferExpireText });
    }

    public void CountDown(TimeSpan left)
    {
        Active = true;
        specialOfferExpireText.CountTo(Clock.Now + left, onElapsed: () => Active = false);
    }
}
