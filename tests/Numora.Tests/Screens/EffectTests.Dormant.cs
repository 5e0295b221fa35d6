/*
 * Checks two hand demos: one must report its loops once when stopped, the other must take only its
 * own tweens along when destroyed.
 */
namespace Numora.Tests.ScreensTests;

// Checks of code that no flow starts at present.
public sealed partial class EffectTests
{
    [Theory]
    [InlineData(4, 1)]
    [InlineData(4.4f, 2)]
    [InlineData(9, 3)]
    public void A_hand_demo_reports_the_loops_begun_when_a_tap_or_its_end_stops_it(float seconds, int loops)
    {
        List<int> reports = [];
        new HandAnimManager2(_holder).startHandAnim(2, reports.Add);
        _game.Run(seconds);
        _game.Click(Vector2.Zero);
        _game.Run(9);
        // The 9 seconds run after the click would bring out a second report.
        Assert.Equal([loops], reports);
    }

    [Fact]
    public void Destroying_a_hand_demo_leaves_other_tweens_running()
    {
        var demo = new HandDemoManager(_holder.Add(new Node()));
        demo.startHandAnim(2, null);
        _holder.MoveXTo(100, 1);
        demo.Destroy();
        _game.Run(1.1f);
        // The move shares the holder with the destroyed demo and must still reach 100.
        Assert.Equal(100, _holder.X);
    }
}
