/*
 * Shows one line of text at a time beside a tag, in a strip at the top or bottom of the screen.
 * OnStart launches an endless routine that fades the row out, swaps the label's text and fades it
 * in again.
 */
namespace Numora.StandIns;

/// <summary>The banner: a strip along one edge of the screen that goes through the tips.</summary>
internal sealed class TipStrip : Box
{
    private const float SecondsPerTip = 15;
    private const float FadeSeconds = 0.3f;

    /// <summary>
    /// The notice comes second, so it is seen after the first tip rather than after a whole round.
    /// </summary>
    private static readonly string[] Lines =
    [
        Tip.All[0].Text,
        "These tips are a local stand-in for ads",
        .. Tip.All.Skip(1).Select(tip => tip.Text),
    ];

    private readonly Label _text = Labels.Quiet(Lines[0], maxWidth: 870);
    private readonly Row _row;

    public TipStrip(BannerPosition position)
    {
        Size = new Vector2(Screen.Width, Metrics.BannerHeight);
        Anchor = position == BannerPosition.TopCenter ? Anchors.Top : Anchors.Bottom;
        (Color, TakesPointer) = (Palette.Page.Mix(Palette.Panel, 0.5f), true);
        _row = Add(new Row(spacing: 18) { new StandInTag("TIP"), _text });
    }

    protected override void OnStart() => this.StartRoutine(Rotate());

    private IEnumerable<Wait> Rotate()
    {
        for (int next = 1; ; next = (next + 1) % Lines.Length)
        {
            yield return Wait.Seconds(SecondsPerTip);
            _row.FadeTo(0, FadeSeconds);
            // Waits out the fade, so that the text changes while the row is invisible.
            yield return Wait.Seconds(FadeSeconds);
            _text.Text = Lines[next];
            _row.FadeTo(1, FadeSeconds);
        }
    }
}
