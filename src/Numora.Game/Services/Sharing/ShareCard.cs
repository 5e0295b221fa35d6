namespace Numora.Game.Services;

/// <summary>A picture made to be shared: a block in the light, the game's name, the player and a message.</summary>
public sealed class ShareCard : Picture
{
    public const int UsualQuality = 75;
    public const int BestQuality = 100;

    /// <summary>The proportions that link previews show uncut.</summary>
    private const float LinkAspect = 1.91f;

    private static readonly SKColor GroundTop = new(0xff342a70);
    private static readonly SKColor GroundBottom = new(0xff14112a);

    private static readonly Sprite Ground =
        new(100, 100, canvas => canvas.Rounded(SKRect.Create(100, 100).Grown(2), 0, Paints.Vertical(0, 100, GroundTop, GroundBottom)));

    private ShareCard(Vector2 size, float blockSide, PlayerPicture player, Vector2 messageArea) : base(Ground)
    {
        (Size, Block, Player) = (size, new BlockDummy(blockSide), player);
        Message = new Label("", 48, Palette.Text) { Wrap = true, Area = messageArea };
    }

    public BlockDummy Block { get; }

    public PlayerPicture Player { get; }

    public Label Message { get; }

    /// <summary>The wide card of a shared link.</summary>
    public static ShareCard ForLink(int ignoredBytes = PictureLoader.UsuallyIgnoredBytes)
    {
        var size = new Vector2(Screen.Width, MathF.Floor(Screen.Width / LinkAspect));
        var card = new ShareCard(size, 300, new PlayerPicture(120, ignoredBytes), new Vector2(520, 250));
        card.Add(new Node { X = -280, Children = [new Rays(size.Y) { TurnTime = float.PositiveInfinity }, card.Block] });
        card.Add(new Row(spacing: 0) { Position = new Vector2(240, 150), Children = [card.Player, SmallLogo(0.56f)] });
        card.Add(card.Message).Position = new Vector2(230, -80);
        return card;
    }

    /// <summary>The square picture of a new block.</summary>
    public static ShareCard ForNewBlock()
    {
        var card =
            new ShareCard(new Vector2(Screen.Width), 380, new PlayerPicture(150, storesAsJpeg: true), new Vector2(720, 190));
        card.Message.Alignment = TextAnchor.MiddleLeft;
        card.AddRange(new Rays(card.Width), card.Block, new Logo { Y = 390 });
        card.Add(new Row(spacing: 40) { Y = -380, Children = [card.Player, card.Message] });
        return card;
    }

    /// <summary>The picture that stands for the game itself.</summary>
    public static ShareCard Promotion()
    {
        const int showpieceExp = 9;
        ShareCard card = ForNewBlock();
        card.Player.Active = false;
        card.Block.Set(showpieceExp);
        card.Add(new BlockDummy(210, showpieceExp - 2) { X = -350, Rotation = 10 });
        card.Add(new BlockDummy(210, showpieceExp - 1) { X = 350, Rotation = -10 });
        (card.Message.Text, card.Message.FontSize) = ("Link. Merge. Reach infinity.", 60);
        (card.Message.Area, card.Message.Alignment) = (new Vector2(960, 0), TextAnchor.MiddleCenter);
        return card;
    }

    /// <summary>
    /// Rounds the card's ground, for showing it as a preview. Cut by a rounded clip instead, all on the card would be drawn
    /// again for its corners, and without the fast paths that a plain clip allows.
    /// </summary>
    public void RoundCorners(float radius)
    {
        (float width, float height) = (Width, Height);
        Sprite = new Sprite(width, height, canvas =>
            canvas.Rounded(SKRect.Create(width, height), radius, Paints.Vertical(0, height, GroundTop, GroundBottom)));
    }

    /// <summary>Writes the card as JPEG. When the disk refuses, whatever wanted the file fails in its own way.</summary>
    public void takeScreenshot(string path, int quality)
    {
        try
        {
            using SKImage picture = Capture.Of(this);
            SafeFile.Write(path, picture.ToJpeg(quality));
            Log.Info(DataFolder.Root);
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Log.Warning("The share picture could not be written: " + exception.Message);
        }
    }

    private static Node SmallLogo(float scale)
    {
        var logo = new Logo { Scale = scale };
        return new Node { Size = logo.Size * scale + new Vector2(40, 0), Children = [logo] };
    }
}
