/*
 * Shows stored database rows as text, one property to a line. The Profile and Milestone buttons
 * fetch a row from DatabaseManager and give it to Dump, which reads the public properties by
 * reflection, has LineOf mask the secret ones and passes the result to Show. Until a button is
 * pressed, the label holds the player's star count.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using static Numora.Game.Services.DeveloperControls;

namespace Numora.Game.Services;

/// <summary>Shows a developer the stored rows of the profile and of one milestone.</summary>
public sealed class DevDBScreen : GameScreen<DevDBScreenData>
{
    private const int InspectedMilestone = 608;
    private const string Mask = "********";
    private const float ButtonWidth = 312;
    private const float ButtonStrip = 144;
    private const float Inset = 32;

    private readonly Label respText = Labels.Prose("", Metrics.PageWidth - 2 * Inset, size: 32);
    /// <summary>
    /// Assigned in Build and used by Show, so Build has to run before OnOpen or a dump.
    /// </summary>
    private ScrollView _view = null!;

    public override void OnBtnBack()
    {
        PlayClick();
        Pop();
    }

    protected override Node Build()
    {
        var page = new PageFrame("DATABASE", OnBtnBack);
        page.Content.Add(new Row
        {
            Anchor = Anchors.Top,
            Children =
            [
                Control("Profile", OnBtnProfileClick, ButtonWidth),
                Control("Milestone", OnBtnMileStoneDefClick, ButtonWidth),
                Control("Query", OnBtnQueryClick, ButtonWidth),
            ],
        });
        respText.Alignment = TextAnchor.UpperLeft;
        // The view gets the height that the button strip and one margin leave over. The panel
        // around it is two edge widths taller, which leaves room for its border.
        _view = new ScrollView(new Vector2(Metrics.PageWidth, page.Content.Height - ButtonStrip - Metrics.Margin), respText)
        {
            Padding = Inset,
        };
        page.Content.Add(new Panel(_view.Width, _view.Height + 2 * Metrics.EdgeWidth)
        {
            Anchor = Anchors.Top,
            Y = -ButtonStrip,
            Children = [_view],
        });
        return page;
    }

    protected override void OnOpen() => Show(Globals.userProfile.stars.ToText());

    private static void OnBtnQueryClick() => Ask(4, 200, "Like 1,12,2", onSave: null);

    /// <summary>Dumps end up in screenshots, so of a secret only its presence shows.</summary>
    private static string LineOf(PropertyInfo column, object row)
    {
        string value = Convert.ToString(column.GetValue(row), CultureInfo.InvariantCulture) ?? "";
        // Masking goes by column name, and the match on "Token" is case-sensitive. A secret column
        // named otherwise prints in full until IsSecret covers it. A filled emailId prints as
        // "emailId: ********", an empty one as "emailId: ".
        return $"{column.Name}: {(value.Length > 0 && IsSecret(column.Name) ? Mask : value)}\n";
    }

    // The Apple user id lies in emailId, and the server lets in whoever knows it.
    private static bool IsSecret(string column) =>
        column.EndsWith("Token", StringComparison.Ordinal) || column == nameof(UserProfile.emailId);

    private void OnBtnProfileClick() => Dump(DatabaseManager.instance.GetUserProfile());

    private void OnBtnMileStoneDefClick() => Dump(DatabaseManager.instance.GetMileStoneDefById(InspectedMilestone));

    /// <summary>
    /// The attribute tells the trimmer to keep the public properties of T; without it, a trimmed
    /// build could drop properties that are reached only by reflection, and their lines would be
    /// missing.
    /// </summary>
    private void Dump<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] T>(T? row)
        where T : class
    {
        // When no row is found, the previous text stays on screen.
        if (row is not null)
        {
            Show(string.Concat(typeof(T).GetProperties().Select(column => LineOf(column, row))));
        }
    }

    private void Show(string text)
    {
        respText.Text = text;
        // Returns to the top, since the previous text may have been scrolled down.
        _view.ScrollTo(0);
    }
}
