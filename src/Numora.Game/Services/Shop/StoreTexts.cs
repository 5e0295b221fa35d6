/*
 * Keeps wording as constants, which ShopManager uses for the restore button, the ad-free row and
 * the dialogs after a purchase, a restore or an empty product list.
 */
namespace Numora.Game.Services;

/// <summary>What the selling screens say alike.</summary>
internal static class StoreTexts
{
    public const string Congratulations = "Congratulations";
    public const string AdFreeBought = "You have successfully purchased VIP membership. Enjoy the AdFree version of the game.";
    public const string AdFreeBenefit = "No banners or breaks";
    public const string NothingForSale = "Currently, No Items are available for sale.";
    public const string RestoreTitle = "Restore Purchases";
    public const string Restored = "Purchases Restored successfully";
    public const string NothingToRestore = "There are no Purchases to Restore.";
}
