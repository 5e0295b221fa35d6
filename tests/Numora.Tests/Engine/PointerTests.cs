/*
 * Presses, moves, releases and wheel turns are fed to the host's input, the host is stepped, and
 * the test then checks what the scene's nodes received. Clicks are tallied by the buttons from
 * Target, and pointer entries by Gate's callback.
 */
namespace Numora.Tests.EngineTests;

public sealed class PointerTests : EngineTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the count starts at 0 in each theory row
    /// too.
    /// </summary>
    private int _clicks;

    [Fact]
    public void AFastDragEntersEveryNodeOnItsWayInOrder()
    {
        List<int> entered = [];
        Scene.Add(new Row { Children = [.. Enumerable.Range(0, 5).Select(index => new Gate(() => entered.Add(index)))] });
        Host.Input.PressPointer(new Vector2(-500, 0));
        // Press and move both come before the one step, so gates 20 wide must be found along the
        // path, not at its ends.
        Host.Input.MovePointer(new Vector2(500, 0));
        Host.Step();

        Assert.Equal([0, 1, 2, 3, 4], entered);
    }

    [Fact]
    public void APressAndReleaseWithinOneStepIsAClickAndOneReleasedElsewhereIsNot()
    {
        Scene.Add(Target());
        Host.Input.PressPointer(Vector2.Zero);
        Host.Input.ReleasePointer(Vector2.Zero);
        Host.Step();
        // The release at 400 is beyond the button's half-width of 100, so the count stays 1.
        Host.Drag(Vector2.Zero, new Vector2(400, 0));

        Assert.Equal(1, _clicks);
    }

    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(0, false, 0)]
    [InlineData(90, true, 0)]
    public void ACutoutLetsThePointerThroughItsHoleOnly(float x, bool letsThrough, int clicks)
    {
        // At x = 90 the pointer is over the button (half-width 100) but outside the hole
        // (half-width 50).
        Scene.AddRange(
            Target(), new Cutout { Size = Screen.Size, LetsPointerThrough = letsThrough, Hole = { Size = new Vector2(100) } });
        Host.Click(new Vector2(x, 0));

        Assert.Equal(clicks, _clicks);
    }

    [Fact]
    public void DraggingAListScrollsItWithInertiaAndClicksNothing()
    {
        var rows = new Column { Children = [.. Enumerable.Range(0, 30).Select(_ => Target())] };
        ScrollView view = Scene.Add(new ScrollView(new Vector2(600), rows));
        Host.Drag(new Vector2(0, 130), new Vector2(0, 180), new Vector2(0, 230));
        float released = view.Offset;
        Host.Run(3);
        // Measured from the offset at release, so only movement after the drag counts.
        Assert.True(view.Offset > released + 100);
        Assert.Equal(0, _clicks);

        Host.Input.TurnWheel(100);
        Host.Run(1);
        Assert.Equal(0, view.Offset);
    }

    private Button Target() => new(() => _clicks++) { Size = new Vector2(200) };

    private sealed class Gate : Node
    {
        private readonly Action _onEnter;

        public Gate(Action onEnter) => (_onEnter, Size, TakesPointer) = (onEnter, new Vector2(20), true);

        protected internal override void OnPointerEnter() => _onEnter();
    }
}
