/*
 * Runs a one-shot animation on a node below the persistent scene and checks that hiding the node
 * pauses it without loss.
 */
namespace Numora.Tests.ScreensTests;

public sealed partial class EffectTests : IDisposable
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
        // Two seconds would be enough to finish if time counted while hidden; the remaining half
        // second then ends it exactly once.
        _game.Run(2);
        Assert.Equal((frame, 0), (player.Sprite, ends));

        _holder.Active = true;
        _game.Run(0.5f);
        Assert.Equal((BlastArt.Frames[^1], 1), (player.Sprite, ends));
    }

}
