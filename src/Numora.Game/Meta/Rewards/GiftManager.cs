namespace Numora.Game.Meta;

/// <summary>The button that appears while the server holds a gift for the player, and takes it.</summary>
public sealed class GiftManager : KitButton
{
    private const float Side = 112;

    private int giftQty;

    public GiftManager() : base(new Vector2(Side), onClick: null, new Panel(Side, Side))
    {
        Active = false;
        Clicked += onBtnGiftClick;
        WithIcon(Icons.Gift, Palette.Gold, size: 64).Face.Add(Badges.Dot());
    }

    public void init()
    {
        Active = false;
        AppManager.instance.getGiftFromCloud((status, result) =>
        {
            giftQty = status == Constants.Success && result is int quantity ? quantity : 0;
            Active = giftQty > 0;
        });
    }

    private static void giftConfirmationCallback(int quantity, int status, object? result)
    {
        Log.Info($"giftConfirmationCallback: status: {status}");
        Loader.Hide();
        if (result is not Constants.Success)
        {
            InfoDialog.Show("GIFT", Texts.noInternetMsg);
            return;
        }

        AppManager.instance.giveGift(quantity);
        if (quantity == AppManager.AdFreeGift)
        {
            InfoDialog.Show("AdFree", "Congratulations! AdFree Activated");
        }
        else
        {
            // The profile has no counter of its own for the diamonds to land on.
            DiamondGrantScreen.Show("GIFT", $"You have been rewarded with +{quantity} diamonds", quantity, destination: null, counter: null);
        }
    }

    private void onBtnGiftClick()
    {
        // The player can give up waiting and move on; what the server confirms is paid all the same, and once.
        int quantity = giftQty;
        Active = false;
        Loader.Show();
        AppManager.instance.AvailGift((status, result) => giftConfirmationCallback(quantity, status, result));
    }
}
