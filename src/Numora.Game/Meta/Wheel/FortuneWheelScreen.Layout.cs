namespace Numora.Game.Meta;

public sealed partial class FortuneWheelScreen
{
    private const int ConfettiCount = 70;
    private const float RevealTime = 0.3f;

    /// <summary>How far the edge of a passing sector pushes the pointer aside, and over how many degrees of the wheel.</summary>
    private const float FlickAngle = 20;
    private const float FlickWay = 12;

    /// <summary>The face with its prizes, laid out as they stand when the wheel is still; what turns is a picture of it.</summary>
    private readonly Picture _face = new(Pictures.WheelFace);
    private readonly Picture board = new(Pictures.WheelFace);
    private readonly Picture _spotlight = new(Pictures.WheelSpotlight);
    private readonly Node _pointer = new() { Y = 392, Children = [new Picture(Pictures.WheelPointer) { Y = -18 }] };
    private readonly Particles _confetti = Celebration.Confetti();
    private readonly Label[] rewardTextsList = [.. Enumerable.Range(0, WheelPrizes.SectorCount).Select(_ => PrizeLabel())];
    private readonly CountdownLabel timerText = new(54, Palette.Gold) { ElapsedText = "00:00:00", Area = new Vector2(250, 0) };
    private readonly Row _wait = new(spacing: 16);
    private readonly Label _hint = Labels.Quiet("Watch a video to spin. Every spin wins!", size: 40);
    private readonly Label _goodLuck = Labels.Cheer("Good luck!");
    private readonly DiamondAmount _prize = new(size: 76);
    private KitButton stopBtn = null!;
    private KitButton claimBtn = null!;

    /// <summary>The prizes as the still face holds them; the face turns by <see cref="board"/>'s rotation.</summary>
    internal IReadOnlyList<Label> Prizes => rewardTextsList;

    protected override Node Build()
    {
        stopBtn = Buttons.Primary("Spin", onBtnWheelStopClick).WithIcon(Icons.Video);
        claimBtn = Buttons.Primary("Claim", OnBtnBack);
        _wait.AddRange(Labels.Quiet("Come back after", size: 42), timerText);
        _face.AddRange(rewardTextsList.Select((text, sector) => new Node
        {
            Rotation = WheelPrizes.PlaceOf(sector),
            Children = [text, new Picture(Pictures.Diamond, 62) { Y = 184 }],
        }));

        // A turning square sweeps more than its disc; the clip spares redrawing the corners.
        var disc = new Node { Size = board.Size, ClipsChildren = true, Children = [board] };
        return new DialogCard(null, OnBtnBack, spacing: 24)
        {
            Labels.Cheer("Lucky Wheel"),
            new Gap(0, 16),
            new Node
            {
                Size = Pictures.WheelRim.Size,
                Children = [disc, _spotlight, new Picture(Pictures.WheelRim), _pointer, Celebration.Twinkles(410), _confetti],
            },
            new Node { Size = new Vector2(DialogCard.InnerWidth, 96), Children = [_hint, _wait, _prize] },
            new Node { Size = stopBtn.Size, Children = [stopBtn, _goodLuck, claimBtn] },
        };
    }

    private static Label PrizeLabel() => new("", 64, Palette.Text) { Y = 266, MaxWidth = 170, ShadowColor = Palette.Shadow };

    private void ShowReady(bool isAvailable)
    {
        foreach ((Label text, int prize) in rewardTextsList.Zip(rewardsList))
        {
            text.Text = prize.ToText();
        }

        // The prizes turn with the face: one picture of them all turns in a frame, not a face, eight labels and eight diamonds.
        board.Sprite = NodePicture.Of(_face);

        _spotlight.Active = _prize.Active = _goodLuck.Active = claimBtn.Active = board.StandsStill = false;
        board.Spins = true;
        (stopBtn.Active, stopBtn.Interactable) = (true, isAvailable);
        (_hint.Active, _wait.Active) = (isAvailable, !isAvailable);
        ShowAngle(0);
    }

    private void ShowSpinning() => (stopBtn.Active, _hint.Active, _goodLuck.Active) = (false, false, true);

    private void ShowAngle(float angle)
    {
        board.Rotation = angle;
        float pastEdge = (angle + WheelPrizes.SectorAngle / 2f) % WheelPrizes.SectorAngle;
        _pointer.Rotation = pastEdge < FlickWay ? -FlickAngle * MathF.Sin(MathF.PI * pastEdge / FlickWay) : 0;
    }

    private void ShowPrize()
    {
        // Stopped, the face is turned once and copied while the confetti falls over it.
        (_goodLuck.Active, board.Spins, board.StandsStill) = (false, false, true);
        _spotlight.Active = _prize.Active = claimBtn.Active = true;
        (_prize.Text, _prize.Scale, _spotlight.Alpha) = ("+" + rewardQty.ToText(), 0, 0);
        _prize.ScaleTo(1, RevealTime, Ease.OutBack);
        _spotlight.FadeTo(1, RevealTime);
        _confetti.Emit(ConfettiCount);
    }
}
