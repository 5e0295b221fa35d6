namespace Numora.StandIns;

/// <summary>Lets the player choose or create a test account. It answers with the account, or with null when cancelled.</summary>
internal sealed class AccountSheet : SystemSheet
{
    private const int LongestName = 25;
    private const float RowHeight = 144;
    private const float CreateWidth = 280;
    private const float Spacing = 20;

    /// <summary>Half a row more than fits, so that a long list shows that it scrolls.</summary>
    private const float TallestList = 4.5f * (RowHeight + Spacing);

    private readonly Action<TestAccount?> _answer;

    /// <param name="service">The service that the sheet stands in for.</param>
    /// <param name="book">Its accounts.</param>
    /// <param name="only">The one account on offer, when the game merely asks it for more permissions.</param>
    /// <param name="answer">Called once, after the sheet has closed.</param>
    public AccountSheet(string service, AccountBook book, TestAccount? only, Action<TestAccount?> answer) : base("Test account")
    {
        _answer = answer;
        string note = $"In place of {service}. Accounts stay on this computer and need no password.";
        Content.Add(Labels.Quiet(note, ContentWidth, size: 38));
        if (book.Accounts.Count > 0)
        {
            Content.Add(ListOf(only is null ? book.Accounts : [only]));
        }

        if (only is null)
        {
            Content.Add(Creator(book));
        }

        Content.Add(Buttons.Quiet("Cancel", OnBackKey));
    }

    public override void OnBackKey() => Choose(null);

    private void Choose(TestAccount? account) => Close(() => _answer(account));

    private Node ListOf(IEnumerable<TestAccount> accounts)
    {
        var rows = new Column(Spacing) { Children = [.. accounts.Select(RowOf)] };

        // The view reaches into the margins, so that its bar runs beside the rows.
        return rows.Height > TallestList ? new ScrollView(new Vector2(ContentWidth + Metrics.Margin, TallestList), rows) : rows;
    }

    private KitButton RowOf(TestAccount account)
    {
        var ground = new Panel(ContentWidth, RowHeight) { Color = Palette.Page };
        var row = new KitButton(ground.Size, () => Choose(account), ground);
        Label name = Labels.Strong(account.Name);
        (name.Ellipsis, name.MaxWidth, name.Anchor, name.X) = (true, 700, Anchors.Left, 156);
        row.Face.AddRange(
            new Picture(Avatars.Round(Portrait.Of(account.Id)), 104) { Anchor = Anchors.Left, X = 24 },
            name,
            new Picture(Icons.Next, 48, Palette.Quiet) { Anchor = Anchors.Right, X = -32 });
        return row;
    }

    private Row Creator(AccountBook book)
    {
        var name = new KitTextField(ContentWidth - CreateWidth - Spacing)
        {
            Placeholder = "Name of a new account",
            CharacterLimit = LongestName,
        };
        KitButton create = Buttons.Primary("Create", Create, CreateWidth, name.Height);
        create.Interactable = false;
        name.Changed += text => create.Interactable = !string.IsNullOrWhiteSpace(text);
        name.Submitted += Create;
        if (book.Accounts.Count == 0)
        {
            name.Enabled += name.Focus;
        }

        return new Row(Spacing) { name, create };

        void Create()
        {
            if (!string.IsNullOrWhiteSpace(name.Text))
            {
                Choose(book.Named(name.Text.Trim()));
            }
        }
    }
}
