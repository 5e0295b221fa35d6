/*
 * Supplies the wording of the privacy dialogs: requesting, deleting, hiding and showing the
 * player's data, switching consent, and the notice of a changed policy. An action's texts share a
 * name prefix, such as hide for the title, the question, the two buttons and the success message.
 * The class only holds constants and does none of what they announce, so a change in how data is
 * handled needs a matching change of wording here. The plus signs merely break the source lines;
 * the player sees a new line only where the text has \n.
 */
namespace Numora.Game.Core;

public static partial class Texts
{
    /// <summary>The texts of the privacy screens.</summary>
    public static class PolicyContents
    {
        public const string newPolicyTitle = "Privacy Info";
        public const string requestTitle = "Request Your Data";
        public const string deleteTitle = "Delete Your Data";
        public const string hideTitle = "Hide Your Data";
        public const string consentTurnOFFTitle = "Turn Off Consent";
        public const string consentTurnONTitle = "Turn On Consent";
        public const string consentStatusTitle = "Consent Status";
        public const string showTitle = "Show Your Data";
        /// <summary>
        /// Differs from the outer Texts.noDataTitle, which reads "INFO". Inside this class the
        /// plain name means this one; code outside has to qualify it.
        /// </summary>
        public const string noDataTitle = "NO GAME DATA FOUND";

        /// <summary>
        /// Promises a reply by email within 2 working days, so the figure must stay in step with
        /// how requests are really answered.
        /// </summary>
        public const string requestInfoText =
            "You will receive your Game User Data that has been stored on our servers via email.\n"
            + "Your Game Data will be emailed to you within 2 working days.\n"
            + "Please confirm and email us if you want to request your data.";

        /// <summary>
        /// The second sentence agrees with noDataText, which likewise tells the player to
        /// reinstall; change the two together.
        /// </summary>
        public const string deleteInfoText =
            "BEWARE! This will permanently delete all your game data from the game and its servers.\n"
            + "You will not be able to play the game, until you reinstall it. \n"
            + "Please, confirm if you want to delete your data permanently.";

        /// <summary>
        /// Warns that hiding works both ways: the player loses sight of their own scores as well.
        /// showInfoText announces the reverse of both effects, so the pair should be edited
        /// together.
        /// </summary>
        public const string hideInfoText =
            "Your Profile visibility will be hidden from all the game users.\n"
            + "Neither you nor anyone else will be able to view your scores in game leaderboards.\n"
            + "Please, confirm if you want to hide your data.";

        public const string showInfoText =
            "Your Profile will be visible to all users in game Leaderboards.\n"
            + "You will also be able to view your scores in game leaderboards now.\n"
            + "Please, confirm if you want to show your data.";

        /// <summary>
        /// Names the four choices and the way to them, through the profile and its privacy button;
        /// moving that button makes this text wrong. The third piece ends in a space, not \n,
        /// because its sentence runs on into the next piece.
        /// </summary>
        public const string newPolicyText =
            "We have updated our privacy policy to be consistent with data protection laws.\n"
            + "We believe firmly that you should always know what data we collect and have complete control over it.\n"
            + "Therefore, you may read the updated privacy policy, view, hide, request or delete your game data by going "
            + "to the profile and tapping the privacy button.\n"
            + "Thank You!";

        public const string noDataText =
            "Your game data has been deleted permanently as per your request.\n"
            + "In order to play the game again, please un-install and re-install the game.\n"
            + "Thank You.";

        /// <summary>
        /// Each dialog has its own button constants even where the words are equal, so one label
        /// can change without touching the others.
        /// </summary>
        public const string requestYesBtn = "Confirm";
        public const string deleteYesBtn = "Confirm";
        public const string hideYesBtn = "Confirm";
        public const string consentStatusTurnONBtn = "Confirm";
        public const string consentStatusTurnOFFBtn = "Confirm";
        public const string showYesBtn = "Confirm";
        public const string newPolicyBtn = "OK";
        public const string requestNoBtn = "Cancel";
        public const string deleteNoBtn = "Cancel";
        public const string hideNoBtn = "Cancel";
        public const string showNoBtn = "Cancel";
        public const string requestMailSubject = "Request for Numora Puzzle Game Data";
        /// <summary>
        /// Speaks as the player, since the mail goes from them to the support address, not the
        /// other way round.
        /// </summary>
        public const string requestMailText = "Kindly, E-mail me my game data.";

        /// <summary>
        /// The double \n leaves an empty line between the headline and the explanation;
        /// showSuccessText is laid out the same way.
        /// </summary>
        public const string hideSuccessText =
            "Visibility disabled!\n\n"
            + "Your Profile and Game Data are No longer visible to anyone now!\n"
            + "Your Name will No longer appear in leaderboards.";

        public const string showSuccessText =
            "Visibility enabled!\n\n"
            + "Your Profile and Game Data are visible to everyone in the game now.\n"
            + "Your Name will be visible in leaderboards now.";

        public const string consetONSuccessText =
            "Consent settings turned ON Successfully. You can Turn ON/OFF this feature any time from your settings.";

        public const string consetOFFSuccessText =
            "Consent settings turned OFF Successfully. You can Turn ON/OFF this feature any time from your settings.";

        public const string consentTurnONInfoText =
            "Any Data shared with 3rd party (such as an ad quality controller or an advertiser) is to ensure you receive "
            + "high quality content that is relevant to you.";

        /// <summary>
        /// Opens with the same sentence as consentTurnONInfoText, written out in both, so an edit
        /// to one needs the other. It then adds the question and the note that refusing changes
        /// which ads appear, not how many.
        /// </summary>
        public const string consentTurnOFFInfoText =
            "Any Data shared with 3rd party (such as an ad quality controller or an advertiser) is to ensure you receive "
            + "high quality content that is relevant to you. Do you realy want to turn it OFF?\n"
            + "Note: Consent status does not affect the number of advertisements you will see, only content.\n"
            + "Thank You.";
    }
}
