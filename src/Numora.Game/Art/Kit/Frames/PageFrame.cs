namespace Numora.Game.Art;

/// <summary>A full page: a header with a back button and a title, and beneath it the room that the banner leaves.</summary>
public sealed class PageFrame : Box
{
    private const float HeaderHeight = 196;

    /// <param name="hasBanner">False for a page whose template row switches the banner off.</param>
    public PageFrame(string title, Action onBack, bool hasBanner = true)
    {
        (Size, Color) = (Screen.Size, Palette.Page);
        (float above, float below) = hasBanner ? (Metrics.BannerAbove, Metrics.BannerBelow) : (0, 0);
        Title = Labels.Title(title);
        BackButton = Buttons.Icon(Icons.Back, onBack);
        BackButton.Anchor = Anchors.Left;
        Header = new Node { Size = new Vector2(Metrics.PageWidth, 112), Anchor = Anchors.Top, Y = -above - 54, Children = [Title, BackButton] };
        Content =
            new Node { Size = new Vector2(Width, Height - above - below - HeaderHeight), Anchor = Anchors.Bottom, Y = below };
        AddRange(Content, Header);
    }

    /// <summary>The strip between the margins that holds the back button and the title; its right end is free.</summary>
    public Node Header { get; }

    public Label Title { get; }

    public KitButton BackButton { get; }

    public Node Content { get; }

    /// <summary>Fills the content area, from <paramref name="top"/> below its upper edge, with a scrolling view.</summary>
    public ScrollView AddScrolling(Node content, float top = 0, float bottom = 0) =>
        Content.Add(new ScrollView(Content.Size - new Vector2(0, top + bottom), content) { Anchor = Anchors.Top, Y = -top, Padding = 24 });
}
