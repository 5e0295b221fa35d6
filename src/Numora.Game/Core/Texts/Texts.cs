/*
 * Collects the messages, titles and button labels that the game shows, with nested classes
 * grouping those of buttons, titles and the profile; the privacy wording is another part of the
 * same class. Everything is a compile-time constant, which the compiler copies into the assemblies
 * that use it, so a changed text reaches them only once they are rebuilt. euCountriesList is data
 * rather than wording: its names are parted by bare commas, and a space after a comma would become
 * part of the next name when the list is split.
 */
namespace Numora.Game.Core;

/// <summary>Messages and button texts. In the input messages, "xxx" stands for the limit.</summary>
public static partial class Texts
{
    /// <summary>
    /// The constant still contains the letters xxx, which have to be replaced before display: with
    /// a limit of 3 the player should read "Minimum 3 characters". A rewording must keep the marker
    /// exactly, in lower case.
    /// </summary>
    public const string inputDlgMinSizeErrorMsg = "Minimum xxx characters";
    public const string inputDlgMaxSizeErrorMsg = "Name should not have more than xxx characters";
    /// <summary>
    /// Has no marker, as it reports a value that is refused for something other than its length.
    /// </summary>
    public const string inputDlgInvalidErrorMsg = "This value is invalid";
    public const string welcome = "Welcome";
    public const string welcomeBack = "Welcome back";
    public const string lbFbLoginMsg = "Login with Facebook to see your Friend's Leaderboard.";
    public const string serverBusyMsg = "Server is Busy at the Moment :(\n Please, try after a few Minutes.";

    public const string noInternetMsg =
        "There Seems to be a Connectivity Issue.\n"
        + "Please, check your Internet Connection and try again.";

    public const string fbLoginTitle = "FACEBOOK LOGIN";
    public const string fbLoginFailTitle = "FACEBOOK LOGIN FAILED";
    public const string fbLoginFailMsg = "Oops! Something went wrong :( \n Please, try again.";
    public const string errorTitle = "ERROR";
    public const string loaderTitle = "LOADING...";
    public const string shareTextStart = "Checkout my new Best Score.";
    /// <summary>
    /// Ends in a line break because the link it speaks of belongs directly below it.
    /// </summary>
    public const string shareTextGame = "My New Best Game. Install from Below Link & Lets Play Free NOW!\n";
    /// <summary>
    /// Starts with two line breaks, which set it apart from whatever text comes before it by an
    /// empty line.
    /// </summary>
    public const string shareTextEnd = "\n\nDownload Numora Puzzle now.";
    public const string shareTextTitleGame = "My New Best Score";
    /// <summary>
    /// A general heading; the privacy screens have a noDataTitle of their own in PolicyContents,
    /// with other words.
    /// </summary>
    public const string noDataTitle = "INFO";
    public const string noData = "No Data available.";

    /// <summary>Where the privacy rules apply, under the names of the country list.</summary>
    public const string euCountriesList =
        "Pakistan,Austria,Belgium,Bulgaria,Croatia,Cyprus,Czech Republic,Denmark,Estonia,Finland,France,Germany,"
        + "Greece,Hungary,Ireland,Italy,Latvia,Lithuania,Luxembourg,Malta,Netherlands,Poland,Portugal,Romania,Slovakia,"
        + "Slovenia,Spain,Sweden,United Kingdom,Norway,Iceland,Liechtenstein";

    /// <summary>
    /// Shared labels; the privacy dialogs take theirs from PolicyContents, so changing cancel here
    /// leaves their "Cancel" as it is.
    /// </summary>
    public static class ButtonsTexts
    {
        public const string save = "Save";
        public const string ok = "Ok";
        public const string cancel = "Cancel";
        public const string yes = "Yes";
        public const string no = "No";
        public const string exit = "Exit";
        public const string help = "Help";
        public const string invite = "Invite";
        public const string fbLogin = "Facebook Login";
        public const string fbLogout = "Logout from FB";
        public const string retry = "Retry";
        public const string reset = "Reset";
        public const string play = "Play";
        public const string leaderboard = "Leaderboard";
        public const string share = "Share";
        public const string loginWithFB = "Login with FB";
    }

    /// <summary>
    /// The capitals are typed into the texts themselves, so a new title needs them too if it is to
    /// match.
    /// </summary>
    public static class TitlesTexts
    {
        public const string helpTitle = "HELP";
        public const string welcomeTitle = "WELCOME";
        public const string noLevelTitle = "NO LEVEL";
    }

    public static class ProfileTexts
    {
        public const string title = "PROFILE";
        public const string rank = "Rank";
        public const string league = "League";
        public const string playerStats = "Player Stats";
        public const string freePlay = "Free Play";
        public const string levelsCompleted = "Levels Completed";
        public const string stagesCompleted = "Stages Completed";
        public const string friends = "Friends";
        public const string challengesPlayed = "Challenges Played";
        public const string challengesWon = "Challenges Won";
        public const string daily = "Daily";
        public const string rookie = "Rookie";
        public const string intern = "Intern";
        public const string pro = "Pro";
        public const string master = "Master";
        public const string name = "Name";
        /// <summary>
        /// A prompt to type a name, whereas name is the bare label.
        /// </summary>
        public const string enterName = "Enter Name";
    }
}
