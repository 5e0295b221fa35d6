namespace Numora.Tests.EngineTests;

public sealed class NodePictureTests : EngineTest
{
    private static readonly SKImageInfo Window = new(540, 960);

    /// <summary>A turned group of shapes, as the wheel's face with its prizes is.</summary>
    private static Node Group() => new()
    {
        Size = new Vector2(600),
        Children =
        [
            new Box { Size = new Vector2(560), Radius = 280, Color = SKColors.Teal },
            .. Enumerable.Range(0, 8).Select(sector => new Node
            {
                Rotation = sector * 45,
                Children = [new Box { Y = 200, Size = new Vector2(90, 50), Radius = 12, Color = Palette.Brights[sector] }],
            }),
        ],
    };

    [Fact]
    public void APictureOfAGroupLooksAsTheGroupDrawnItselfAndTurnsAsOne()
    {
        using SKSurface window = SKSurface.Create(Window);
        Node live = Scene.Add(Group());
        SKImage Shot()
        {
            Host.Renderer.InvalidateAll();
            Host.Renderer.Render(window.Canvas, Window.Rect);
            return window.Snapshot();
        }

        using SKImage drawn = Shot();
        live.Active = false;
        var picture = Scene.Add(new Picture(NodePicture.Of(Group())));
        using SKImage pictured = Shot();
        Assert.InRange(Differing(drawn, pictured, levels: 2), 0, Edge);

        // Turned, the picture shows the group turned, with its parts in their places, not the still picture.
        (live.Active, picture.Active, live.Rotation, picture.Rotation) = (true, false, 30, 30);
        using SKImage turned = Shot();
        (live.Active, picture.Active) = (false, true);
        using SKImage turnedPicture = Shot();
        Assert.InRange(Differing(turned, turnedPicture, levels: 32), 0, Edge);
        Assert.InRange(Differing(pictured, turnedPicture, levels: 32), 10 * Edge, int.MaxValue);
    }

    /// <summary>Pixels that may differ where an edge's smoothing falls otherwise: about the length of the group's rim.</summary>
    private const int Edge = 900;

    /// <summary>How many pixels differ by more than <paramref name="levels"/> in a channel.</summary>
    private static int Differing(SKImage one, SKImage other, int levels)
    {
        using SKPixmap a = one.PeekPixels();
        using SKPixmap b = other.PeekPixels();
        ReadOnlySpan<byte> first = a.GetPixelSpan();
        ReadOnlySpan<byte> second = b.GetPixelSpan();
        int differing = 0;
        for (int pixel = 0; pixel < first.Length; pixel += 4)
        {
            for (int channel = pixel; channel < pixel + 4; channel++)
            {
                if (Math.Abs(first[channel] - second[channel]) > levels)
                {
                    differing++;
                    break;
                }
            }
        }

        return differing;
    }
}
