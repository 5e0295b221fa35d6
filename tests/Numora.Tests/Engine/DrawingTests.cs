using System.Globalization;
using System.Runtime.InteropServices;

namespace Numora.Tests.EngineTests;

public sealed class DrawingTests : EngineTest
{
    private static readonly SKImageInfo Window = new(270, 480);

    [Fact]
    public void DrawingOnlyWhatChangedGivesThePictureOfDrawingEverythingAndThenRests()
    {
        using var window = new SKBitmap(Window);
        using var canvas = new SKCanvas(window);
        Box[] boxes = [.. Enumerable.Range(0, 24).Select(index => new Box { Size = new Vector2(320), Color = Palette.Brights[index % 11] })];
        Node[] groups = [Scene.Add(new Node()), Scene.Add(new Node { Size = new Vector2(640), ClipsChildren = true })];
        Host.Renderer.InvalidateAll();
        for (int change = 0; change < 400; change++)
        {
            Box box = Chance.Pick(boxes);
            Action[] changes =
            [
                () => Chance.Pick(groups).Add(box),
                () => box.Position = new Vector2(Chance.Range(-150, 150), Chance.Range(-250, 250)) * 4,
                () => box.Active = !box.Active,
                () => box.Alpha = Chance.Range(0, 3) / 2f,
                () => box.SiblingIndex = 0,
                () => box.Color = Chance.Pick(Palette.Brights),
                () => Chance.Pick(groups).Active = Chance.Range(0, 4) > 0,
            ];
            Chance.Pick(changes)();
            Host.Renderer.Render(canvas, Window.Rect);
            byte[] patched = window.Bytes;
            Assert.False(Host.Renderer.HasChanges);

            Host.Renderer.InvalidateAll();
            Host.Renderer.Render(canvas, Window.Rect);
            Assert.True(patched.AsSpan().SequenceEqual(window.Bytes), $"The pictures differ after change {change}");
        }
    }

    // Particles are painted once for each area that changed; each pass draws only those that reach into its area, and those
    // cut by its edge must show as far as they reach in. (Upright: a turned sprite cut by an area's edge is read a little
    // differently there than in a whole redraw.)
    [Fact]
    public void ParticlesPaintedAreaByAreaLookAsParticlesPaintedWhole()
    {
        using var window = new SKBitmap(Window);
        using var canvas = new SKCanvas(window);
        var scrap = Sprite.Mask(20, 32, canvas => canvas.Rounded(SKRect.Create(1, 1, 18, 30), 4, Paints.Solid(SKColors.White)));
        var confetti = Scene.Add(new Particles(scrap)
        {
            Size = new Vector2(400),
            Colors = Palette.Brights,
            Speed = (300, 1500),
            ParticleSize = (20, 36),
            Lifetime = (2, 3),
        });
        Box[] boxes = [.. Enumerable.Range(0, 3).Select(_ => Scene.Add(new Box { Size = new Vector2(90), Color = 0x60ffffff }))];
        confetti.Emit(200);
        Host.Renderer.InvalidateAll();
        for (int step = 0; step < 60; step++)
        {
            // Now and then the confetti stands still while boxes change over it, so areas cut through the scraps.
            if (step % 3 == 0)
            {
                Host.Step();
            }

            foreach (Box box in boxes)
            {
                box.Position = new Vector2(Chance.Range(-500, 500), Chance.Range(-900, 900));
            }

            Host.Renderer.Render(canvas, Window.Rect);
            byte[] patched = window.Bytes;
            Host.Renderer.InvalidateAll();
            Host.Renderer.Render(canvas, Window.Rect);
            Assert.True(patched.AsSpan().SequenceEqual(window.Bytes), $"The pictures differ after step {step}");
        }
    }

    [Fact]
    public void APictureKeptBehindABackdropLooksAsDrawingEverythingAfreshWhateverChangesBehindOrInFront()
    {
        using SKSurface window = SKSurface.Create(Window);
        Box[] boxes = [.. Enumerable.Range(0, 16).Select(index => new Box { Size = new Vector2(360), Color = Palette.Brights[index % 11] })];
        Node behind = Scene.Add(new Node { Size = Screen.Size });
        Node dialog = Scene.Add(new Node { Size = Screen.Size });
        Box veil = dialog.Add(new Box { Size = Screen.Size, Color = 0xc4000000, KeepsBackdrop = true });
        Node[] groups = [behind, dialog, Scene.Add(new Node())];

        // An opaque page over all, in front of the dimmer or behind it, and a card that hides much of the canvas.
        Box page = groups[2].Add(new Box { Size = Screen.Size, Color = Palette.Page, Active = false });
        Box card = dialog.Add(new Box { Size = new Vector2(900, 1100), Color = Palette.Panel });
        Host.Renderer.InvalidateAll();
        for (int change = 0; change < 400; change++)
        {
            // A few changes a frame, so that a dimmer appears, goes or moves in the order while the scene changes about it.
            for (int count = Chance.Range(1, 4); count > 0; count--)
            {
                int index = Chance.Range(0, boxes.Length);
                Box box = boxes[index];
                Action[] changes =
                [
                    () => Chance.Pick(groups).Add(box),
                    () => box.Position = new Vector2(Chance.Range(-150, 150), Chance.Range(-250, 250)) * 4,
                    () => box.Alpha = Chance.Range(0, 3) / 2f,
                    () => box.Color = Chance.Pick(Palette.Brights),
                    () => box.Active = !box.Active,
                    () =>
                    {
                        box.Destroy();
                        boxes[index] = Chance.Pick(groups).Add(new Box { Size = new Vector2(360), Color = box.Color });
                    },
                    () => veil.Alpha = Chance.Range(0, 5) / 4f,
                    () => veil.Active = !veil.Active,
                    () => dialog.Active = Chance.Range(0, 4) > 0,
                    () => veil.SiblingIndex = Chance.Range(0, dialog.Children.Count),
                    () => dialog.SiblingIndex = Chance.Range(0, Scene.Children.Count),
                    () => behind.Position = new Vector2(Chance.Range(-2, 3) * 40, 0),
                    () => page.Active = !page.Active,
                    () => Chance.Pick(groups).Add(page),
                    () => card.Position = new Vector2(Chance.Range(-3, 4) * 50, Chance.Range(-3, 4) * 70),
                    () => card.Size = new Vector2(Chance.Range(6, 11) * 100, Chance.Range(8, 14) * 100),
                    () => card.Alpha = Chance.Range(2, 5) / 4f,
                    () => card.SiblingIndex = Chance.Range(0, dialog.Children.Count),
                    () => Chance.Pick(groups).Add(card),
                ];
                Chance.Pick(changes)();
            }

            // Asking whether anything changed surveys the tree once before the frame does.
            if (change % 5 == 0)
            {
                _ = Host.Renderer.HasChanges;
            }

            Host.Renderer.Render(window.Canvas, Window.Rect);
            AssertShowsAsDrawnAfresh(window, $"The pictures differ after change {change}");
        }

        veil.KeepsBackdrop = false;
        AssertShowsAsDrawnAfresh(window, "A backdrop changes the picture");
    }

    [Fact]
    public void ANodeTakenFromBehindABackdropByTheBackdropsOwnParentLeavesItsPicture()
    {
        using SKSurface window = SKSurface.Create(Window);
        Node dialog = Scene.Add(new Node { Size = Screen.Size });
        Box hidden = dialog.Add(new Box { Size = new Vector2(360), Color = Palette.Brights[0] });
        dialog.Add(new Box { Size = Screen.Size, Color = 0xc4000000, KeepsBackdrop = true });
        Host.Renderer.InvalidateAll();
        Host.Renderer.Render(window.Canvas, Window.Rect);

        hidden.Destroy();
        Host.Renderer.Render(window.Canvas, Window.Rect);
        AssertShowsAsDrawnAfresh(window, "The dimmer still shows what was taken away");
    }

    /// <summary>
    /// The picture kept behind a dimmer is drawn from the window's corner, the screen from the viewport's; a sprite on half
    /// a pixel must land on the same pixel either way, wherever the viewport's edge falls.
    /// </summary>
    [Theory]
    [InlineData(23)]
    [InlineData(24)]
    public void APictureKeptBehindADimmerLiesOnTheScreensOwnPixels(int left)
    {
        var tile = Sprite.Mask(40, 40, canvas => canvas.Clear(SKColors.White));
        Scene.Add(new Picture(tile, 40, Palette.Brights[2]) { Position = new Vector2(2, 2) });
        Box dimmer = Scene.Add(new Box { Size = Screen.Size, Color = 0x80000000 });

        byte[] PictureWith(bool keepsBackdrop)
        {
            dimmer.KeepsBackdrop = keepsBackdrop;
            using var window = new SKBitmap(new SKImageInfo(Window.Width + 48, Window.Height));
            using var canvas = new SKCanvas(window);
            Host.Renderer.InvalidateAll();
            Host.Renderer.Render(canvas, SKRectI.Create(left, 0, Window.Width, Window.Height));
            return window.Bytes;
        }

        Assert.True(PictureWith(keepsBackdrop: false).AsSpan().SequenceEqual(PictureWith(keepsBackdrop: true)));
    }

    /// <summary>
    /// A veil fading in over a kept picture is laid with it in one pass; each frame must show the very pixels of the scene
    /// drawn whole with a plain veil over it, with nothing in front, a card too small to cut the veil's area in parts, a
    /// card that does, and a veil that holds what is drawn over it.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(100, false)]
    [InlineData(900, false)]
    [InlineData(900, true)]
    public void AVeilFadingInOverAKeptPictureShowsWhatAPlainVeilWould(int cardWidth, bool veilHoldsCard)
    {
        using SKSurface window = SKSurface.Create(Window);
        var tile = Sprite.Mask(40, 40, canvas => canvas.Clear(SKColors.White));
        for (int index = 0; index < 12; index++)
        {
            Scene.Add(new Picture(tile, 300, Palette.Brights[index % 11]) { Position = new Vector2(index * 70 - 400, index * 110 - 700) });
        }

        Box veil = Scene.Add(new Box { Size = Screen.Size, Color = 0xc4000000, KeepsBackdrop = true, Alpha = 0 });
        Node holder = veilHoldsCard ? veil : Scene;
        Box? card = cardWidth > 0 ? holder.Add(new Box { Size = new Vector2(cardWidth, cardWidth * 1.2f), Color = Palette.Panel }) : null;
        Host.Renderer.InvalidateAll();
        Host.Renderer.Render(window.Canvas, Window.Rect);
        for (int step = 1; step <= 8; step++)
        {
            veil.Alpha = step / 8f;
            card?.Scale = 0.5f + step / 16f;
            Host.Renderer.Render(window.Canvas, Window.Rect);

            using SKSurface plain = SKSurface.Create(Window);
            var wholeRedraw = new Renderer();
            veil.KeepsBackdrop = false;
            wholeRedraw.InvalidateAll();
            wholeRedraw.Render(plain.Canvas, Window.Rect);
            veil.KeepsBackdrop = true;
            using SKPixmap shown = window.PeekPixels();
            using SKPixmap expected = plain.PeekPixels();
            Assert.True(shown.GetPixelSpan().SequenceEqual(expected.GetPixelSpan()), $"The pictures differ at step {step}");
        }
    }

    /// <summary>
    /// The picture kept behind a dialog is eight megabytes for a full window: a dialog that opens again, or a praise after
    /// it, must not allocate and clear it again in the frame it opens in; and what it shows must still be what lies behind.
    /// </summary>
    [Fact]
    public void ADialogOpenedAgainReusesThePixelsKeptBehindTheFirst()
    {
        using SKSurface window = SKSurface.Create(Window);
        Box tile = Scene.Add(new Box { Size = new Vector2(400), Color = Palette.Brights[0] });
        Host.Renderer.InvalidateAll();
        long made = 0;
        Render();
        for (int opening = 0; opening < 3; opening++)
        {
            Box veil = Scene.Add(new Box { Size = Screen.Size, Color = 0xc4000000, KeepsBackdrop = true });
            Render();
            tile.Color = Palette.Brights[opening + 1];
            Render();
            AssertShowsAsDrawnAfresh(window, $"The dialog shows another picture behind it at opening {opening}");
            veil.Destroy();
            Render();
        }

        Assert.InRange(made, 0, 1);

        void Render()
        {
            long before = BackdropLayer.Made;
            Host.Renderer.Render(window.Canvas, Window.Rect);
            made += BackdropLayer.Made - before;
        }
    }

    [Fact]
    public void AnOpaqueNodeMovedBackInTheOrderShowsWhatItPassed()
    {
        using SKSurface window = SKSurface.Create(Window);
        Scene.Add(new Box { Size = new Vector2(400), Color = Palette.Brights[0] });
        Box front = Scene.Add(new Box { Size = new Vector2(400), Color = Palette.Brights[1] });
        Host.Renderer.InvalidateAll();
        Host.Renderer.Render(window.Canvas, Window.Rect);

        front.SiblingIndex = 0;
        Host.Renderer.Render(window.Canvas, Window.Rect);
        AssertShowsAsDrawnAfresh(window, "The node still shows in front");
    }

    [Fact]
    public void NodesThatSwapSidesOfADimmerInOneFrameLeaveNoPictureBehindIt()
    {
        using SKSurface window = SKSurface.Create(Window);
        Box Tile(int color, float x) => Scene.Add(new Box { Size = new Vector2(400), Color = Palette.Brights[color], X = x });
        Box back = Tile(0, -200);
        Scene.Add(new Box { Size = Screen.Size, Color = 0xc4000000, KeepsBackdrop = true });
        Box front = Tile(1, 200);
        Host.Renderer.InvalidateAll();
        Host.Renderer.Render(window.Canvas, Window.Rect);

        // The dimmer ends where it stood in the order.
        back.SiblingIndex = 2;
        front.SiblingIndex = 0;
        Host.Renderer.Render(window.Canvas, Window.Rect);
        back.Y = 500;
        Host.Renderer.Render(window.Canvas, Window.Rect);
        AssertShowsAsDrawnAfresh(window, "The dimmer still shows the tile that left it for the front");
    }

    // A still picture keeps a rendering of itself as it stands turned; whatever changes, the window must show it turned afresh.
    [Fact]
    public void AStillTurnedPictureLooksAsOneTurnedAfreshAfterEveryChangeAndWhereOnlyPartIsDrawnAgain()
    {
        using SKSurface window = SKSurface.Create(Window);
        static Sprite Face(SKColor color) => new(100, 100, canvas =>
        {
            canvas.Disc(50, 50, 49, Paints.Radial(new SKPoint(50, 50), 49, color, 0xff203040));
            canvas.Rounded(SKRect.Create(44, 4, 12, 30), 4, Paints.Solid(SKColors.White));
        });
        Scene.Add(new Box { Size = Screen.Size, Color = SKColors.Teal });
        Picture face = Scene.Add(new Picture(Face(SKColors.Orange)) { Size = new Vector2(640), Rotation = 33, StandsStill = true });
        Box passer = Scene.Add(new Box { Size = new Vector2(120), Position = new Vector2(-200, 0), Color = 0x80ffffff });
        (string Name, Action Change)[] changes =
        [
            ("something passing over part of it", () => passer.X += 130),
            ("a turn", () => face.Rotation = 71),
            ("a move by part of a pixel", () => face.Position += new Vector2(1.5f, -0.75f)),
            ("another sprite", () => face.Sprite = Face(SKColors.MediumPurple)),
            ("a tint", () => face.Color = 0xc0f0e080),
        ];
        foreach ((string name, Action change) in changes)
        {
            (face.StandsStill, passer.X) = (true, passer.X - 60);
            Host.Renderer.InvalidateAll();
            Host.Renderer.Render(window.Canvas, Window.Rect);
            change();
            Host.Renderer.Render(window.Canvas, Window.Rect);

            face.StandsStill = false;
            AssertShowsAsDrawnAfresh(window, $"The still picture differs from one turned afresh after {name}");
        }
    }

    // A spinning wheel is turned once in a frame however many parts of the window are drawn over it, and not at all while
    // it has turned by less than a whole degree, as it does while it slows to a stop or when the window is drawn whole.
    [Fact]
    public void ASpinningPictureIsReadOnceAFrameAndOnlyWhenItHasTurnedByAWholeDegree()
    {
        using SKSurface window = SKSurface.Create(Window);
        Scene.Add(new Box { Size = Screen.Size, Color = SKColors.Teal });
        var face = new Sprite(100, 100, canvas => canvas.Disc(50, 50, 49, Paints.Radial(new SKPoint(50, 50), 49, SKColors.Orange, 0xff203040)));
        Picture wheel = Scene.Add(new Picture(face) { Size = new Vector2(800), Rotation = 33, Spins = true });
        Box[] passers = [.. new[] { -260f, 260f }.Select(x => Scene.Add(new Box { Size = new Vector2(60), Position = new Vector2(x, x), Color = 0x80ffffff }))];
        Host.Renderer.InvalidateAll();
        Host.Renderer.Render(window.Canvas, Window.Rect);

        (string Name, float Turn, bool IsWhole, long Reads)[] frames =
        [
            ("a turn of two degrees under two passers", 2, false, 1),
            ("a turn of less than a degree", 0.4f, false, 0),
            ("another such turn, a whole degree in all", 0.7f, false, 1),
            ("a whole redraw", 0, true, 0),
        ];
        foreach ((string name, float turn, bool isWhole, long expected) in frames)
        {
            long before = TurnedRendering.Reads;
            wheel.Rotation += turn;
            Array.ForEach(passers, passer => passer.X -= 7);
            if (isWhole)
            {
                Host.Renderer.InvalidateAll();
            }

            Host.Renderer.Render(window.Canvas, Window.Rect);
            Assert.True(TurnedRendering.Reads - before == expected, $"After {name} the wheel was read {TurnedRendering.Reads - before} times");
        }

        wheel.Rotation += 1;
        Host.Renderer.Render(window.Canvas, Window.Rect);
        wheel.Spins = false;
        AssertShowsAsDrawnAfresh(window, "The spinning picture differs from one turned afresh after a whole degree");
    }

    [Fact]
    public void AnOpaqueNodeInFrontOfADimmerHidesNothingFromItsPicture()
    {
        using SKSurface window = SKSurface.Create(Window);
        Box behind = Scene.Add(new Box { Size = new Vector2(400), Color = Palette.Brights[0] });
        Node dialog = Scene.Add(new Node { Size = Screen.Size });
        dialog.Add(new Box { Size = Screen.Size, Color = 0xc4000000, KeepsBackdrop = true });
        Box card = dialog.Add(new Box { Size = new Vector2(800), Color = Palette.Panel });
        Host.Renderer.InvalidateAll();
        Host.Renderer.Render(window.Canvas, Window.Rect);

        // What changes behind the card alone is drawn into the picture, and shows once the card moves away.
        behind.X = 100;
        Host.Renderer.Render(window.Canvas, Window.Rect);
        card.X = 1000;
        Host.Renderer.Render(window.Canvas, Window.Rect);
        AssertShowsAsDrawnAfresh(window, "The dimmer shows the scene as it was under the card");
    }

    // Under an opaque card a whole redraw paints neither the dimmer nor the picture kept behind it; once the card stops hiding
    // a part, that part must show what lies behind, as a whole redraw without a kept picture shows it.
    [Theory]
    [InlineData("a move")]
    [InlineData("a move after a change behind it")]
    [InlineData("a fade")]
    [InlineData("a shrink")]
    [InlineData("a close")]
    [InlineData("the dimmer fading")]
    [InlineData("a dialog opening over it")]
    [InlineData("the dialog over it moving")]
    [InlineData("the dialog over it closing")]
    public void ACardOverADimmerShowsWhatLiesBehindItOnceItStopsHidingIt(string change)
    {
        using SKSurface window = SKSurface.Create(Window);
        Box[] behind = [.. Enumerable.Range(0, 8).Select(index => Scene.Add(new Box
        {
            Size = new Vector2(330),
            Color = Palette.Brights[index],
            Position = new Vector2(index % 2 * 500 - 250, index / 2 * 470 - 700),
        }))];
        (Node Dialog, Box Veil, Box Card) Open(Vector2 place, Vector2 size, float radius)
        {
            Node dialog = Scene.Add(new Node { Size = Screen.Size });
            Box veil = dialog.Add(new Box { Size = Screen.Size, Color = Palette.Veil, KeepsBackdrop = true });
            Box card = dialog.Add(new Box { Size = size, Position = place, Color = Palette.Panel, Radius = radius });
            card.Add(new Box { Size = size * 0.5f, Color = 0x60ffffff, Radius = radius / 2 });
            return (dialog, veil, card);
        }

        // Off the grid of pixels, so that rounding decides which of them the card hides. A card under another lies in the
        // picture kept behind, which is painted in parts around the front card; there its corners are square, since the
        // edge of a part smooths the arcs that cross it a shade differently, as any partly drawn frame does.
        bool isStacked = change.Contains("over it");
        (Node dialog, Box veil, Box card) = Open(new Vector2(13.3f, -41.7f), new Vector2(861.5f, 1123), isStacked ? 0 : 48);
        (Node Dialog, Box Veil, Box Card) top = isStacked && !change.Contains("opening")
            ? Open(new Vector2(-20, 60), new Vector2(700, 900), 48)
            : default;
        Host.Renderer.InvalidateAll();
        Host.Renderer.Render(window.Canvas, Window.Rect);
        AssertPaintsAsWithoutAKeptPicture();

        switch (change)
        {
            case "a move":
                card.X += 170;
                break;
            case "a move after a change behind it":
                behind[3].Color = SKColors.Gold;
                Host.Renderer.Render(window.Canvas, Window.Rect);
                AssertShowsAsDrawnAfresh(window, "The dimmer does not show what changed under the card");
                card.Y += 260;
                break;
            case "a fade":
                card.Alpha = 0.5f;
                break;
            case "a shrink":
                card.Size = new Vector2(420, 500);
                break;
            case "a close":
                card.Active = false;
                break;
            case "the dimmer fading":
                veil.Alpha = 0.4f;
                break;
            case "a dialog opening over it":
                top = Open(new Vector2(-20, 60), new Vector2(400, 500), 48);
                break;
            case "the dialog over it moving":
                top.Card.Position += new Vector2(-90, 400);
                break;
            case "the dialog over it closing":
                top.Dialog.Destroy();
                break;
        }

        Host.Renderer.Render(window.Canvas, Window.Rect);
        AssertShowsAsDrawnAfresh(window, $"The window differs from a whole redraw after {change}");
        AssertPaintsAsWithoutAKeptPicture();

        // A whole redraw that leaves out what the card hides paints every pixel as one that keeps no picture behind it.
        void AssertPaintsAsWithoutAKeptPicture()
        {
            using SKSurface kept = SKSurface.Create(Window);
            var renderer = new Renderer();
            renderer.InvalidateAll();
            renderer.Render(kept.Canvas, Window.Rect);
            Box[] veils = [veil, .. top.Veil is { } upper ? [upper] : Array.Empty<Box>()];
            Array.ForEach(veils, box => box.KeepsBackdrop = false);
            AssertShowsAsDrawnAfresh(kept, $"A whole redraw over a kept picture differs from one without it, {change}");
            Array.ForEach(veils, box => box.KeepsBackdrop = true);
        }
    }

    /// <summary>Draws the whole stage with a renderer of its own, and checks that the window shows just that.</summary>
    private static void AssertShowsAsDrawnAfresh(SKSurface window, string failure)
    {
        using SKSurface fresh = SKSurface.Create(Window);
        var wholeRedraw = new Renderer();
        wholeRedraw.InvalidateAll();
        wholeRedraw.Render(fresh.Canvas, Window.Rect);
        using SKPixmap patched = window.PeekPixels();
        using SKPixmap expected = fresh.PeekPixels();
        Assert.True(patched.GetPixelSpan().SequenceEqual(expected.GetPixelSpan()), failure);
    }

    [Fact]
    public void AmbientMotionHoldsStillBehindABackdropAndGoesOnInFrontOfItAndOnceItIsGone()
    {
        using SKSurface window = SKSurface.Create(Window);
        Box behind = Scene.Add(new Box { Size = new Vector2(200), Color = SKColors.Teal });
        Box veil = Scene.Add(new Box { Size = Screen.Size, Color = 0xc4000000, KeepsBackdrop = true });
        Box front = Scene.Add(new Box { Size = new Vector2(200), Color = SKColors.Gold });
        foreach (Box box in new[] { behind, front })
        {
            box.MoveXTo(300, 2).Ambient();
        }

        float[] Run()
        {
            float[] before = [behind.X, front.X];
            for (int step = 0; step < 30; step++)
            {
                Host.Step();
                Host.Renderer.Render(window.Canvas, Window.Rect);
            }

            return [behind.X - before[0], front.X - before[1]];
        }

        // Half a second of a move of 300 in two.
        float[] covered = Run();
        Assert.Equal(0, covered[0]);
        Assert.InRange(covered[1], 70, 80);

        // Also under a page that hides all, when no picture is kept behind the backdrop.
        Box page = Scene.Add(new Box { Size = Screen.Size, Color = Palette.Page });
        Assert.Equal(0, Run()[0]);
        page.Destroy();
        veil.Alpha = 0;
        Assert.All(Run(), moved => Assert.InRange(moved, 70, 80));
    }

    // Ambient motion rests two steps in three: were a pulse drawn sharp in its rests, each move would render its sprite anew.
    [Fact]
    public void APictureThatAmbientMotionPulsesIsRenderedOnceAndDrawnSharpWhenTheMotionEnds()
    {
        int drawn = 0;
        var star = new Sprite(100, 100, canvas =>
        {
            drawn++;
            canvas.Disc(50, 50, 40, Paints.Solid(SKColors.Gold));
        });
        Picture twinkle = Scene.Add(new Picture(star, 300) { Scale = 0.2f });
        Tween pulse = twinkle.ScaleTo(1, 0.8f, Ease.InOutSine).PingPong().Ambient();
        using SKSurface window = SKSurface.Create(Window);
        Host.Renderer.InvalidateAll();
        Host.Renderer.Render(window.Canvas, Window.Rect);
        for (int step = 0; step < 120; step++)
        {
            Host.Step();
            Host.Renderer.Render(window.Canvas, Window.Rect);
        }

        // Once at rest at its first size, and once for all the sizes it passes through.
        Assert.Equal(2, drawn);

        pulse.Cancel();
        for (int step = 0; step < 4; step++)
        {
            Host.Step();
            Host.Renderer.Render(window.Canvas, Window.Rect);
        }

        Assert.Equal(3, drawn);
        AssertShowsAsDrawnAfresh(window, "The pulse that ended is not drawn sharp");
    }

    /// <summary>
    /// A flipbook that nobody asked to render ahead, or that was asked while it grew in at another scale, renders the frame
    /// that it shows first at a size; the frames after it must not each stop a step to be rendered on the game's thread.
    /// </summary>
    [Fact]
    public void AFlipbookFirstShownAtASizeShowsItsLaterFramesWithoutRenderingThemOnTheGamesThread()
    {
        const int frameCount = 6;
        int rendered = 0;
        using SKSurface window = SKSurface.Create(Window);
        List<string> allocating = [];

        // The first flipbook does what the process does once for all; the frames of the second are counted.
        for (int round = 0; round < 2; round++)
        {
            Sprite[] frames = [.. Enumerable.Range(1, frameCount).Select(frame => new Sprite(100, 100, canvas =>
            {
                Interlocked.Increment(ref rendered);
                canvas.Disc(50, 50, 8 * frame, Paints.Solid(SKColors.Gold));
            }))];
            var flipbook = Scene.Add(new Flipbook(frames) { Size = new Vector2(300) });
            allocating = [];
            Host.Renderer.Render(window.Canvas, Window.Rect);
            Assert.True(SpinWait.SpinUntil(() => !SpriteCache.IsRenderingAhead, TimeSpan.FromSeconds(10)));
            Assert.Equal((round + 1) * frameCount, Volatile.Read(ref rendered));
            for (int frame = 1; frame < frameCount; frame++)
            {
                flipbook.Frame = frame;
                long before = GC.GetAllocatedBytesForCurrentThread();
                Host.Renderer.Render(window.Canvas, Window.Rect);
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (bytes > 0)
                {
                    allocating.Add($"frame {frame}: {bytes} B");
                }
            }

            flipbook.Destroy();
        }

        Assert.True(allocating.Count == 0, string.Join(", ", allocating));
        Assert.Equal(2 * frameCount, rendered);
    }

    /// <param name="height">Any but 480 scales the window across and down apart, as a letterboxed window's rounding does.</param>
    [Theory]
    [InlineData(480)]
    [InlineData(450)]
    public void FramesRenderedAheadOnAnotherThreadShowAsFramesRenderedWhenShown(int height)
    {
        SKImageInfo shape = Window.WithSize(Window.Width, height);
        Sprite[] frames = [.. Enumerable.Range(1, 4).Select(frame => new Sprite(100, 100, canvas =>
            canvas.Disc(50, 50, 12 * frame, Paints.Radial(new SKPoint(50, 50), 12 * frame, SKColors.Gold, 0x40f06b72))))];
        var flipbook = Scene.Add(new Flipbook(frames) { Size = new Vector2(360), Scale = 1.5f });
        using SKSurface window = SKSurface.Create(shape);
        byte[][] Show()
        {
            return [.. Enumerable.Range(0, frames.Length).Select(frame =>
            {
                flipbook.Frame = frame;
                Host.Renderer.InvalidateAll();
                Host.Renderer.Render(window.Canvas, shape.Rect);
                using SKPixmap pixels = window.PeekPixels();
                return pixels.GetPixelSpan().ToArray();
            })];
        }

        int waiting = SpriteCache.WaitingAhead;
        Host.Renderer.Render(window.Canvas, shape.Rect);
        flipbook.RenderAhead(frames);
        byte[][] ahead = Show();
        Assert.Equal(waiting, SpriteCache.WaitingAhead);
        SpriteCache.Clear();
        Assert.Equal(Show(), ahead);
    }

    // A face rendered ahead for where a growing node will rest serves the whole growth and the rest, to the pixel, so the
    // sprite is drawn once, on the worker; and what shows at rest is what a fresh redraw shows.
    [Theory]
    [InlineData(480)]
    [InlineData(450)]
    public void ASpriteRenderedAheadForWhereANodeWillRestServesItsGrowthAndItsRest(int height)
    {
        SKImageInfo shape = Window.WithSize(Window.Width, height);
        int drawn = 0;
        var face = new Sprite(100, 100, canvas =>
        {
            Interlocked.Increment(ref drawn);
            canvas.Disc(50, 50, 46, Paints.Radial(new SKPoint(40, 30), 60, SKColors.White, SKColors.Teal));
        });
        var tile = new Tile(face) { Size = new Vector2(164) };
        var card = Scene.Add(new Node { Scale = 0.77f, Children = [new Node { Scale = 1.31f, Children = [tile] }] });
        using SKSurface window = SKSurface.Create(shape);
        Host.Renderer.InvalidateAll();
        Host.Renderer.Render(window.Canvas, shape.Rect);
        Assert.Equal(1, drawn);

        // The card will rest at its full size, and the tile within it half as large again.
        tile.Prepare(1.5f * 1.31f);
        SpinWait.SpinUntil(() => drawn == 2, TimeSpan.FromSeconds(10));
        for (int step = 0; step <= 10; step++)
        {
            (card.Scale, tile.Scale) = (0.77f + 0.023f * step, 1 + 0.05f * step);
            Host.Renderer.Render(window.Canvas, shape.Rect);
        }

        // Once still, it is drawn again sharp.
        Host.Renderer.Render(window.Canvas, shape.Rect);
        using SKPixmap shown = window.PeekPixels();
        byte[] atRest = shown.GetPixelSpan().ToArray();
        Assert.Equal((1f, 1.5f), (card.Scale, tile.Scale));
        Assert.Equal(2, drawn);

        // A whole redraw from a sprite rendered afresh, once it has settled, gives the same picture.
        SpriteCache.Clear();
        Host.Renderer.InvalidateAll();
        Host.Renderer.Render(window.Canvas, shape.Rect);
        Host.Renderer.Render(window.Canvas, shape.Rect);
        Assert.True(atRest.AsSpan().SequenceEqual(shown.GetPixelSpan()));
    }

    private sealed class Tile(Sprite face) : Graphic
    {
        public void Prepare(float worldScale) => RenderAhead([face], worldScale);

        protected override void Draw(Painter painter) => painter.DrawSprite(face, Rect, Color);
    }

    // A bitmap's canvas has no surface for the blitter to write to, so there Skia draws the same scene.
    [Theory]
    [InlineData(true, 0, false)]
    [InlineData(true, 0, true)]
    [InlineData(true, 33, false)]
    [InlineData(false, 0, false)]
    [InlineData(false, 0, true)]
    [InlineData(false, -120, false)]
    public void TintedSpritesLookAsSkiaDrawsThemAlsoWhereTheyAreCutOff(bool isMask, float rotation, bool isGrowing)
    {
        var sprite = new Sprite(100, 100, canvas => canvas.Disc(48, 52, 44, Paints.Vertical(0, 100, 0xffff8020, 0x402080ff)))
        {
            IsMask = isMask,
        };
        Scene.Add(new Box { Size = Screen.Size, Color = SKColors.Teal });
        Node frame = Scene.Add(new Node { Size = new Vector2(1200, 1000), Y = 600, ClipsChildren = true });
        foreach (Vector2 place in new Vector2[] { new(0, 0), new(-520, 380), new(500, -480) })
        {
            frame.Add(new Picture(sprite, 412, 0xc0f0c060) { Position = place, Rotation = rotation });
        }

        using var expected = new SKBitmap(Window);
        using var canvas = new SKCanvas(expected);
        using var surface = SKSurface.Create(Window);
        foreach ((int index, SKCanvas target) in new[] { canvas, canvas, surface.Canvas, surface.Canvas }.Index())
        {
            // While it grows, a sprite is read between the pixels of a picture of another size.
            frame.Scale = isGrowing && index % 2 == 1 ? 1.13f : 1;
            Host.Renderer.InvalidateAll();
            Host.Renderer.Render(target, Window.Rect);
        }

        using SKPixmap drawn = surface.PeekPixels();
        Assert.NotEqual(SKColors.Teal, drawn.GetPixelColor(135, 90));
        Assert.InRange(expected.Bytes.Zip(drawn.GetPixelSpan().ToArray(), (a, b) => Math.Abs(a - b)).Max(), 0, 4);
    }

    // Veils on whole pixels are blended by the painter itself; it must give the canvas's own pixels, where damage cuts them too.
    [Fact]
    public void TranslucentFillsLookAsSkiaFillsThemAlsoWhereOnlyPartIsDrawnAgain()
    {
        foreach ((int index, SKColor color) in Palette.Brights.Index())
        {
            Scene.Add(new Box { Size = new Vector2(700, 500), Color = color, Position = new Vector2(index * 53 - 300, index * 160 - 850) });
        }

        Box changing = Scene.Add(new Box { Size = new Vector2(300), Color = SKColors.Gold, Position = new Vector2(-200, 400) });
        Scene.Add(new Box { Size = Screen.Size, Color = Palette.Veil });
        Node frame = Scene.Add(new Node { Size = new Vector2(800, 600), Y = -500, ClipsChildren = true });
        frame.Add(new Box { Size = new Vector2(1000, 400), Color = new SKColor(0x9c30e0ff), Alpha = 0.6f });
        frame.Add(new Box { Size = new Vector2(301, 203), X = 1, Y = 250, Color = new SKColor(0x55ff0040) });

        AssertChangedInPartLooksAsSkiaDrawsItWhole(() => changing.Color = SKColors.Crimson);
    }

    // An opaque picture on whole pixels is copied by the painter itself; it must give the canvas's own pixels, where damage
    // and a frame cut it too, and even where its drawing left pixels that are not quite solid.
    [Fact]
    public void OpaquePicturesLookAsSkiaDrawsThemAlsoWhereOnlyPartIsDrawnAgain()
    {
        var ground = new Sprite(100, 100, canvas =>
        {
            canvas.DrawPaint(Paints.Vertical(0, 100, 0xff203060, 0xffe0a030));
            canvas.Disc(70, 30, 25, Paints.Solid(0x80ff2050));
        })
        { IsOpaque = true };
        var sparse = new Sprite(100, 100, canvas => canvas.Disc(50, 50, 40, Paints.Solid(0x9030c0f0))) { IsOpaque = true };
        Scene.Add(new Picture(ground) { Size = Screen.Size });
        Node frame = Scene.Add(new Node { Size = new Vector2(700, 900), Position = new Vector2(-250, 300), ClipsChildren = true });
        frame.Add(new Picture(sparse, 500) { Position = new Vector2(-300, 200) });
        Picture faded = Scene.Add(new Picture(ground, 600) { Position = new Vector2(300, -500), Alpha = 0.5f });
        Box changing = Scene.Add(new Box { Size = new Vector2(200), Color = SKColors.Gold, Position = new Vector2(250, 700) });

        AssertChangedInPartLooksAsSkiaDrawsItWhole(() => (changing.Color, faded.Alpha) = (SKColors.Crimson, 1));
    }

    /// <summary>
    /// Draws the scene whole on a surface, where the painter may reach its pixels, makes <paramref name="change"/> and draws
    /// what changed; that must equal the scene drawn whole by Skia alone, on a canvas whose pixels the painter cannot reach.
    /// </summary>
    private void AssertChangedInPartLooksAsSkiaDrawsItWhole(Action change)
    {
        using var expected = new SKBitmap(Window);
        using var canvas = new SKCanvas(expected);
        using var surface = SKSurface.Create(Window);
        Host.Renderer.InvalidateAll();
        Host.Renderer.Render(surface.Canvas, Window.Rect);
        change();
        Host.Renderer.Render(surface.Canvas, Window.Rect);
        Host.Renderer.InvalidateAll();
        Host.Renderer.Render(canvas, Window.Rect);

        using SKPixmap drawn = surface.PeekPixels();
        Assert.True(expected.Bytes.AsSpan().SequenceEqual(drawn.GetPixelSpan()));
    }

    // A stretched picture's row is read several pixels at a time; each must come out as it does alone, at its edges too.
    [Theory]
    [InlineData(0.37f, 3.6f)]
    [InlineData(0.93f, -1.2f)]
    [InlineData(1.04f, 0.5f)]
    [InlineData(2.3f, 7.25f)]
    public void AStretchedRowReadsEachPixelAsItReadsAlone(float stretch, float left)
    {
        var random = new Random(15);
        using var picture = new SKBitmap(new SKImageInfo(37, 9, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        Span<uint> pixels = MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan());
        for (int i = 0; i < pixels.Length; i++)
        {
            pixels[i] = random.Next(5) == 0 ? 0 : Blitter.Premultiplied(new SKColor((uint)random.Next()));
        }

        using SKPixmap source = picture.PeekPixels();
        var step = new SKPoint(1 / stretch, 0);
        foreach (float top in (float[])[-0.3f, 0.5f, 3.71f, 8.5f, 9.2f])
        {
            var start = new SKPoint(left, top);
            uint[] row = new uint[(int)(44 * stretch)];
            new PixelSampler<uint>(source).Read(row, start, step, 0);
            uint[] alone = [.. row.Select((_, i) =>
            {
                uint[] one = new uint[1];
                new PixelSampler<uint>(source).Read(one, start, step, i);
                return one[0];
            })];
            Assert.Equal(alone, row);
            Assert.Contains(row, pixel => pixel != 0);
        }
    }

    // Rows are blended several pixels at a time; every pixel must come out as it does alone, whatever the row's length.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RowsBlendEachPixelAsItBlendsAlone(bool isMask)
    {
        var random = new Random(15);
        for (int length = 0; length < 40; length++)
        {
            uint[] below = [.. Enumerable.Range(0, length).Select(_ => Premultiplied((uint)random.Next()))];
            // Solid pixels, laid untinted, simply replace what lies below.
            uint[] above = [.. Enumerable.Range(0, length).Select(uint (_) => random.Next(8) switch
            {
                0 => 0,
                1 or 2 => Premultiplied((uint)random.NextInt64(1L << 32)),
                _ => (uint)random.Next() | 0xff000000,
            })];
            byte[] coverage = [.. above.Select(pixel => (byte)(pixel >> 24))];
            uint tint = length % 2 == 0 ? 0xffffffff : Premultiplied((uint)random.Next());
            uint[] rows = [.. below];
            uint[] alone = [.. below];
            Blend(rows, 0, length);
            for (int x = 0; x < length; x++)
            {
                Blend(alone, x, 1);
            }

            Assert.Equal(alone, rows);

            void Blend(uint[] target, int from, int count)
            {
                if (isMask)
                {
                    PixelRows.BlendCoverage(target.AsSpan(from, count), coverage.AsSpan(from, count), tint);
                }
                else
                {
                    PixelRows.Blend(target.AsSpan(from, count), above.AsSpan(from, count), tint);
                }
            }
        }

        static uint Premultiplied(uint pixel) => Blitter.Premultiplied(new SKColor(pixel));
    }

    // A picture is read several pixels at a time, along a row or across it turned; each must come out as read alone, as a
    // turned picture is drawn a block of the window at a time.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AStretchedOrTurnedPictureReadsEachPixelOfARowAsItReadsAlone(bool isTurned, bool isColour)
    {
        var random = new Random(16);
        using var picture = new SKBitmap(isColour
            ? new SKImageInfo(37, 23, SKImageInfo.PlatformColorType, SKAlphaType.Premul)
            : new SKImageInfo(37, 23, SKColorType.Alpha8));
        random.NextBytes(picture.GetPixelSpan());
        Span<uint> colours = MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan());
        for (int i = 0; isColour && i < colours.Length; i++)
        {
            colours[i] = random.Next(5) == 0 ? 0 : Blitter.Premultiplied(new SKColor(colours[i]));
        }

        using SKPixmap pixels = picture.PeekPixels();
        for (int length = 0; length < 60; length++)
        {
            var start = new SKPoint(random.Next(-80, 400) / 10f, random.Next(-30, 250) / 10f);
            (float sin, float cos) = float.SinCos(isTurned ? random.Next(1, 628) / 100f : 0);
            float stretch = random.Next(1, 1300) / 1000f;
            var step = new SKPoint(cos * stretch, sin * stretch);
            uint[] row = new uint[length];
            Read(row, 0);
            uint[] alone = new uint[1];
            for (int x = 0; x < length; x++)
            {
                Read(alone, x);
                Assert.Equal(alone[0], row[x]);
            }

            void Read(uint[] into, int skipped)
            {
                if (isColour)
                {
                    new PixelSampler<uint>(pixels).Read(into, start, step, skipped);
                }
                else
                {
                    new PixelSampler<byte>(pixels).Read(into, start, step, skipped);
                }
            }
        }
    }

    // The rounded clip is left out for what lies wholly inside it, so a sprite poking past its arc must still be cut.
    [Theory]
    [InlineData(-330, false)]
    [InlineData(-380, true)]
    [InlineData(-200, false)]
    public void ARoundedClipCutsWhatReachesPastItsCornerAndLeavesTheRestAsItWas(float corner, bool isCut)
    {
        var square = new Sprite(100, 100, canvas => canvas.Clear(SKColors.White));
        Scene.Add(new Box { Size = Screen.Size, Color = SKColors.Teal });
        Node frame = Scene.Add(new Node { Size = new Vector2(800), ClipsChildren = true, ClipRadius = 200 });
        frame.Add(new Picture(square, 200, 0xfff08020) { Position = new Vector2(corner + 100, -(corner + 100)) });
        using SKSurface clipped = SKSurface.Create(Window);
        using SKSurface whole = SKSurface.Create(Window);
        // The first showing is drawn smooth, as while it grows, and the next one sharp.
        foreach ((SKSurface surface, bool clips) in new[] { (whole, false), (whole, false), (clipped, true) })
        {
            frame.ClipsChildren = clips;
            Host.Renderer.InvalidateAll();
            Host.Renderer.Render(surface.Canvas, Window.Rect);
        }

        using SKPixmap cut = clipped.PeekPixels();
        using SKPixmap uncut = whole.PeekPixels();
        // The sprite's own top left pixel, a quarter of a canvas unit to the pixel, 540 and 960 from the window's corner.
        var pixel = new SKPointI((int)((corner + 540) / 4) + 1, (int)((corner + 960) / 4) + 1);
        Assert.Equal(isCut, cut.GetPixelColor(pixel.X, pixel.Y) == SKColors.Teal);
        Assert.NotEqual(SKColors.Teal, uncut.GetPixelColor(pixel.X, pixel.Y));
        Assert.Equal(!isCut, cut.GetPixelSpan().SequenceEqual(uncut.GetPixelSpan()));
    }

    // Where the clip's straight parts cover whole pixels a crossing child is drawn under plain rectangles, elsewhere cut.
    [Theory]
    [InlineData(0, 0, 120)]
    [InlineData(2.7f, -1.3f, 90)]
    [InlineData(-0.5f, 3.1f, 400)]
    public void AChildReachingPastARoundedClipIsCutByItsShapeAlone(float x, float y, float radius)
    {
        var disc = new Sprite(100, 100, canvas => canvas.Disc(50, 50, 50, Paints.Vertical(0, 100, 0xffff8020, 0x802080ff)));
        Scene.Add(new Box { Size = Screen.Size, Color = SKColors.Teal });
        var frame = new Node { Size = new Vector2(801, 1003), Position = new Vector2(x, y), ClipRadius = radius };
        Scene.Add(frame).AddRange(
            new Picture(disc, 700, 0xe0f0c060) { Position = new Vector2(-330, 420) },
            new Box { Size = new Vector2(1000, 150), Y = -380, Color = 0xc0ff2060 },
            new Picture(disc, 300) { Position = new Vector2(0, 20) });
        using SKBitmap whole = Draw(clips: false), cut = Draw(clips: true);
        frame.Active = false;
        using SKBitmap ground = Draw(clips: false);
        using var cover = new SKBitmap(new SKImageInfo(Window.Width, Window.Height, SKColorType.Alpha8));
        using (var canvas = new SKCanvas(cover))
        {
            var shape = SKRect.Create((x - frame.Width / 2 + 540) / 4, (960 - y - frame.Height / 2) / 4, frame.Width / 4, frame.Height / 4);
            using var rounded = new SKRoundRect(shape, radius / 4);
            canvas.ClipRoundRect(rounded, antialias: true);
            canvas.Clear(SKColors.White);
        }

        int worst = 0;
        for (int row = 0; row < Window.Height; row++)
        {
            for (int column = 0; column < Window.Width; column++)
            {
                float share = cover.GetPixel(column, row).Alpha / 255f;
                (SKColor inside, SKColor outside, SKColor drawn) =
                    (whole.GetPixel(column, row), ground.GetPixel(column, row), cut.GetPixel(column, row));
                worst = Math.Max(worst, Math.Max(
                    Math.Abs(outside.Red + (inside.Red - outside.Red) * share - drawn.Red),
                    Math.Abs(outside.Blue + (inside.Blue - outside.Blue) * share - drawn.Blue)) is var off ? (int)off : 0);
            }
        }

        Assert.InRange(worst, 0, 6);

        SKBitmap Draw(bool clips)
        {
            frame.ClipsChildren = clips;
            using SKSurface surface = SKSurface.Create(Window);
            for (int pass = 0; pass < 2; pass++)
            {
                Host.Renderer.InvalidateAll();
                Host.Renderer.Render(surface.Canvas, Window.Rect);
            }

            var picture = new SKBitmap(Window);
            surface.ReadPixels(picture.Info, picture.GetPixels(), picture.RowBytes, 0, 0);
            return picture;
        }
    }

    // The spokes are worked out on the pixels of a surface; on a bitmap's canvas their picture is drawn instead.
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(25, 1, 1)]
    [InlineData(-140, 0.6f, 1)]
    [InlineData(0, 1, 1.03f)]
    [InlineData(70, 0.8f, -1.3f)]
    public void SpokesLookAsTheirPictureDoesAtEveryTurnAlsoWhereTheyAreCutOff(float rotation, float scale, float stretch)
    {
        Scene.Add(new Box { Size = Screen.Size, Color = SKColors.Teal });
        Node frame = Scene.Add(new Node { Size = new Vector2(1000, 1200), Y = 300, ClipsChildren = true });
        foreach ((Vector2 place, float turn) in new[] { (new Vector2(0, 0), 10f), (new Vector2(-480, 560), 200f) })
        {
            frame.Add(new SpokesNode(new Spokes(9, 0.4f), 420, turn, 0xd0ffe080)
            {
                Position = place,
                Rotation = rotation,
                Scale2D = new Vector2(scale, scale * stretch),
            });
        }

        using var expected = new SKBitmap(Window);
        using var canvas = new SKCanvas(expected);
        using var surface = SKSurface.Create(Window);
        foreach (SKCanvas target in new[] { canvas, canvas, surface.Canvas })
        {
            Host.Renderer.InvalidateAll();
            Host.Renderer.Render(target, Window.Rect);
        }

        using SKPixmap drawn = surface.PeekPixels();
        int[] differences = [.. expected.Bytes.Zip(drawn.GetPixelSpan().ToArray(), (a, b) => Math.Abs(a - b))];

        // The picture is resampled, so the beams' edges are a little softer in it; were they alike, the picture was drawn.
        Assert.Contains(differences, difference => difference > 2);
        Assert.InRange(differences.Count(difference => difference > 8), 0, differences.Length / 100);
        Assert.InRange(differences.Average(), 0, 0.5);
        Assert.NotEqual(expected.GetPixel(135, 165), SKColors.Teal);
        Assert.Equal(SKColors.Teal, expected.GetPixel(135, 26));
    }

    /// <summary>
    /// Spokes that turn, under a box that moves across their centre and their edges, are drawn again only where something
    /// changed, also where the window cuts them off; at every frame they show just what a whole redraw does.
    /// </summary>
    [Fact]
    public void TurningSpokesDrawnAgainInPartsShowWhatAWholeRedrawDoes()
    {
        Scene.Add(new Box { Size = Screen.Size, Color = SKColors.Teal });
        var spokes = new Spokes(9, 0.4f);
        SpokesNode[] discs =
        [
            Scene.Add(new SpokesNode(spokes, 420, 10, 0xd0ffe080)),
            Scene.Add(new SpokesNode(spokes, 300, 200, 0x90ffffff) { X = 520, Y = -600, Rotation = 30 }),
        ];
        Box mover = Scene.Add(new Box { Size = new Vector2(90, 70), Color = SKColors.Orange.WithAlpha(160) });
        using var window = SKSurface.Create(Window);
        Host.Renderer.InvalidateAll();
        for (int frame = 0; frame < 60; frame++)
        {
            mover.Position = new Vector2(-520 + frame * 17, 400 - frame * 13);
            if (frame % 3 == 0)
            {
                Array.ForEach(discs, disc => disc.Turn += 1.7f);
            }

            Host.Renderer.Render(window.Canvas, Window.Rect);
            AssertShowsAsDrawnAfresh(window, $"The pictures differ at frame {frame}");
        }
    }

    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.5f, 4)]
    [InlineData(0.7f, 6)]
    public void ARadialFillSweepsClockwiseFromTheTop(float fill, int eighthsShown)
    {
        Scene.Add(new Picture(Sprite.Mask(400, 400, canvas => canvas.Clear(SKColors.White))) { RadialFill = fill });
        using SKImage image = Capture.OfRegion(Vector2.Zero, new Vector2(400));
        using var picture = SKBitmap.FromImage(image);
        for (int eighth = 0; eighth < 8; eighth++)
        {
            (float sin, float cos) = float.SinCos((eighth + 0.5f) * MathF.Tau / 8);
            Assert.Equal(
                eighth < eighthsShown, picture.GetPixel(200 + (int)(150 * sin), 200 - (int)(150 * cos)) == SKColors.White);
        }
    }

    [Fact]
    public void ASceneDrawnAheadOfItsTurnShowsOnItsFirstFrameAsOneThatWasNotAndRendersNothingThen()
    {
        byte[] FirstFrame(bool ahead)
        {
            Restart();
            using var gold = new SKPaint { Color = SKColors.Gold };
            var glow = new Sprite(200, 200, canvas => canvas.DrawCircle(100, 100, 90, gold));
            Scenes.Register("Next", () => new Node
            {
                Children = [new Picture(glow) { X = -120, Scale = 1.5f }, new Label("Ahead", 90) { Y = 300 }, new Box { Size = new(80) }],
            });
            if (ahead)
            {
                Scenes.Prepare("Next");
                Render();
            }

            Scenes.Load("Next");
            Host.Step();
            long rendered = Renderer.SpriteRenderCount;
            byte[] picture = Render();
            Assert.Equal(ahead ? rendered : rendered + 1, Renderer.SpriteRenderCount);
            return picture;
        }

        Assert.True(FirstFrame(ahead: true).AsSpan().SequenceEqual(FirstFrame(ahead: false)));
    }

    private byte[] Render()
    {
        using var window = new SKBitmap(Window);
        using var canvas = new SKCanvas(window);
        Host.Renderer.InvalidateAll();
        Host.Renderer.Render(canvas, Window.Rect);
        return window.Bytes;
    }

    [Fact]
    public void ACaptureShowsItsRegionWithYUpAndNoHiddenNode()
    {
        Scene.Add(new Box { Size = new Vector2(100), Y = 50, Color = SKColors.Red });
        Box hidden = Scene.Add(new Box { Size = new Vector2(400) });
        Capture.OfScreen().Dispose();
        hidden.Active = false;

        using SKBitmap picture = SKBitmap.Decode(Capture.OfRegion(Vector2.Zero, new Vector2(200)).ToPng());
        Assert.Equal((SKColors.Red, SKColors.Black), (picture.GetPixel(100, 50), picture.GetPixel(100, 150)));
    }

    [Fact]
    public void ALabelShrinksWrapsOrAbridgesToFit()
    {
        const string text = "A line that is much too long for its place";
        var shrunk = new Label(text, 60) { MaxWidth = 300 };
        var wrapped = new Label(text, 60) { MaxWidth = 500, Wrap = true };
        var abridged = new Label(text, 60) { MaxWidth = 300, Ellipsis = true };

        Assert.All([shrunk, wrapped, abridged], label => Assert.InRange(label.Width, 200, label.MaxWidth + 0.01f));
        Assert.True(shrunk.FittedSize < Label.SmallestReadableSize);
        Assert.Equal((60, Label.SmallestReadableSize), (wrapped.FittedSize, abridged.FittedSize));
    }

    [Fact]
    public void ATextShownBeforeIsTakenAgainWithoutAllocatingAndLooksTheSame()
    {
        Label count = Scene.Add(new Label("128", 90));
        Scene.Add(new Label("128", 40) { Y = 300 });
        using SKSurface surface = SKSurface.Create(new SKImageInfo(1080, 1920));
        Host.Step();
        Host.Renderer.InvalidateAll();
        Host.Renderer.Render(surface.Canvas, SKRectI.Create(1080, 1920));
        using SKImage first = surface.Snapshot();
        (string shown, string other) = (count.Text, "4096");
        count.Text = other;
        Host.Renderer.Render(surface.Canvas, SKRectI.Create(1080, 1920));
        Vector2 size = count.Size;

        long before = GC.GetAllocatedBytesForCurrentThread();
        count.Text = shown;
        Host.Renderer.Render(surface.Canvas, SKRectI.Create(1080, 1920));
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        using SKImage again = surface.Snapshot();
        Assert.Equal(first.Encode().ToArray(), again.Encode().ToArray());
        count.Text = other;
        Assert.Equal(size, count.Size);
    }

    // A count or a countdown writes each value into a buffer of its own: the label lays it out into storage that it keeps and
    // draws it from kept glyphs, and must look just as the same text given as a string does.
    [Theory]
    [InlineData(TextAnchor.MiddleCenter, 0, false, false)]
    [InlineData(TextAnchor.MiddleRight, 0.08f, true, false)]
    [InlineData(TextAnchor.UpperLeft, 0, false, true)]
    public void ACountWrittenIntoABufferShowsEachValueWithoutAllocatingAndLooksAsItsText(
        TextAnchor alignment, float letterSpacing, bool shadowed, bool rich)
    {
        Label Styled(Label label)
        {
            (label.Alignment, label.LetterSpacing, label.Rich, label.Area, label.X) = (alignment, letterSpacing, rich, new(500, 160), 7.3f);
            label.ShadowColor = shadowed ? new SKColor(0, 0, 0, 90) : default;
            return label;
        }

        Label count = Scene.Add(Styled(new Label("", 90)));
        Label text = Scene.Add(Styled(new Label("", 90)));
        var window = new SKImageInfo(540, 480);
        using SKSurface surface = SKSurface.Create(window);
        char[] written = new char[32];
        string tag = rich ? "<space=.2em>" : "";
        int Write(long value)
        {
            tag.CopyTo(written);
            return value.TryFormat(written.AsSpan(tag.Length), out int length, "n0", CultureInfo.InvariantCulture)
                ? tag.Length + length
                : throw new InvalidOperationException();
        }

        byte[] Picture(Label shown)
        {
            (count.Active, text.Active) = (shown == count, shown == text);
            Host.Step();
            Host.Renderer.InvalidateAll();
            Host.Renderer.Render(surface.Canvas, window.Rect);
            using SKImage picture = surface.Snapshot();
            return picture.Encode().ToArray();
        }

        foreach (long value in (long[])[7, 1_250, 98_765_432])
        {
            count.SetText(written.AsSpan(0, Write(value)));
            text.Text = new string(written, 0, Write(value));
            Assert.Equal(text.Text, count.Text);
            Assert.Equal(text.Size, count.Size);
            Assert.True(Picture(count).SequenceEqual(Picture(text)), $"{value} looks otherwise written into a buffer");
        }

        Picture(count);
        long Count(long from)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (long value = from; value < from + 100; value += 7)
            {
                count.SetText(written.AsSpan(0, Write(value)));
                Host.Renderer.Render(surface.Canvas, window.Rect);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first count may compile what it runs.
        Count(1_000_000);
        Assert.Equal(0, Count(2_000_000));
    }

    [Theory]
    [InlineData("1<space=.5em>1", 50)]
    [InlineData("<mspace=1em>11", 80)]
    [InlineData("1<size=50>1</size>", -30)]
    [InlineData("1<sup>1</sup>", -24)]
    [InlineData("<b><voffset=.08em>11</b>", 0)]
    public void TagsAreObeyedOnlyInRichText(string text, float extraWidth)
    {
        float plain = new Label("11", 100).Width;

        Assert.Equal(plain + extraWidth, new Label(text, 100) { Rich = true }.Width, tolerance: 1);
        Assert.True(new Label(text, 100).Width > 3 * plain);
    }

    private sealed class SpokesNode(Spokes spokes, float radius, float turn, SKColor tint) : Node
    {
        public float Turn { get; set => Restyle(ref field, value); } = turn;

        protected override SKRect DrawBounds => SKRect.Empty.Grown(radius);

        protected override void Draw(Painter painter) => painter.DrawSpokes(spokes, radius, Turn, tint);
    }
}
