namespace Numora.Tests.ScreensTests;

public sealed class EffectTests : IDisposable
{
    private readonly TestGame _game = TestGame.AtHome();
    private readonly Node _holder = Scenes.Persistent.Add(new Node { Size = Screen.Size, TakesPointer = true });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_hidden_flipbook_holds_its_frame_and_goes_on_from_there()
    {
        int ends = 0;
        SpriteAnimController player = _holder.Add(SpriteAnimController.OneShot(BlastArt.Frames));
        player.startAnim(() => ends++);
        _game.Run(0.4f);
        (Sprite? frame, _holder.Active) = (player.Sprite, false);
        _game.Run(2);
        Assert.Equal((frame, 0), (player.Sprite, ends));

        _holder.Active = true;
        _game.Run(0.5f);
        Assert.Equal((BlastArt.Frames[^1], 1), (player.Sprite, ends));
    }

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
        Assert.Equal(100, _holder.X);
    }
}
