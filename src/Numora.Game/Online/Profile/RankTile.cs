namespace Numora.Game.Online;

/// <summary>A player's rank on one board. Dots pulse in its place until the server has named it.</summary>
public sealed class RankTile : Panel
{
    private const float TextInset = 156;

    private readonly int _board;
    private readonly Label _rank = new("", 60, Palette.Text) { Anchor = Anchors.Left, MaxWidth = 300 };
    private readonly DotsLoaderController _dots = new() { Anchor = Anchors.Left };
    private int _request;

    /// <param name="board">One of the <see cref="LeaderBoardTypes"/>.</param>
    /// <param name="caption">The name of the rank.</param>
    /// <param name="emblem">What stands beside it.</param>
    public RankTile(int board, string caption, Picture emblem) : base(480, 172)
    {
        _board = board;
        (emblem.Anchor, emblem.X) = (Anchors.Left, 32);
        _rank.Position = _dots.Position = new Vector2(TextInset, -24);
        AddRange(emblem, _rank, _dots, new Label(caption, 32, Palette.Quiet) { Anchor = Anchors.Left, X = TextInset, Y = 38 });
    }

    /// <summary>The server tells a player only their own rank.</summary>
    /// <param name="onReply">Given the server's reply, unless the tile has been stopped or loaded again meanwhile.</param>
    public void Load(bool isOwn, CallBackDelegate onReply)
    {
        int request = ++_request;
        _rank.Text = "";
        _dots.showLoader();
        if (isOwn)
        {
            AppManager.instance.getOwnLeaderBoard(null, _board, (status, result) =>
            {
                if (request == _request && !IsDestroyed)
                {
                    onReply(status, result);
                }
            });
        }
    }

    /// <summary>A reply without the player's row leaves the dots running.</summary>
    public void Show(int status, object? result)
    {
        if (status == Constants.Success && result is LeaderBoard row)
        {
            _dots.hideLoader();
            _rank.Text = row.rank.ToText();
        }
    }

    /// <summary>Stops the dots and drops a reply that is still on its way.</summary>
    public void Stop()
    {
        _request++;
        _dots.hideLoader();
    }
}
