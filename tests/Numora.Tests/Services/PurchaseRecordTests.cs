/*
 * Cuts a purchase short at a chosen point, ends the game, starts it again and counts the diamonds.
 * A blocked file or an aborting trigger stands in for the failure, and the store's ledger of
 * unfinished purchases carries the purchase over to the next run. Buy gives the tests the purchase
 * itself, so that they can put it back as if the store had not heard of its finish.
 */
namespace Numora.Tests.ServicesTests;

/// <summary>Purchases whose delivery was cut short, or whose store reports them once more after a restart.</summary>
public sealed class PurchaseRecordTests : IDisposable
{
    private const string Handful = "vorenta2";

    private readonly TestGame _game = TestGame.AtHome();

    private static LocalStore Store => LocalServices.Store;

    private static IAPProductDef Row(string productId) => DatabaseManager.instance.GetIAPProductById(productId)!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APurchaseKilledBeforeItsRecordAndFinishIsDeliveredOnce()
    {
        int before = _game.Profile.stars;
        // A directory under the temporary file's name keeps the preferences from being written.
        Directory.CreateDirectory(Path.Combine(_game.Folder, "preferences.json.tmp"));
        StorePurchase purchase = Buy(Row(Handful));

        // The store never heard of the finish, as a kill before it would have it.
        Store.Ledger.Unfinished.Add(purchase);
        // The ledger must be saved, or the next run would not find the purchase put back.
        Store.Ledger.Save();
        // The directory is removed between the two runs, so the new one can write its preferences
        // again.
        _game.Kill(meanwhile: () => Directory.Delete(Path.Combine(_game.Folder, "preferences.json.tmp"))).ReachHome();

        Assert.Equal(before + Row(Handful).qty, _game.Profile.stars);
        Assert.Empty(Store.Ledger.Unfinished);
    }

    [Theory]
    [InlineData("sign-out")]
    [InlineData("Delete Preferences")]
    public void NoWipeForgetsADelivery(string wipe)
    {
        StorePurchase purchase = Buy(Row(Handful));
        if (wipe == "sign-out")
        {
            _game.SignIn("Ada").SignOut();
        }
        else
        {
            PreferenceStore.DeleteAll();
        }

        // Read after the wipe, as signing in and out may change the balance by itself.
        int before = _game.Profile.stars;
        Store.Ledger.Unfinished.Add(purchase);
        Store.Ledger.Save();
        _game.Restart();

        Assert.Equal(before, _game.Profile.stars);
        Assert.Empty(Store.Ledger.Unfinished);
    }

    [Theory]
    [InlineData("vorenta3", true, Status.NO, 2160)]
    [InlineData("vorenta1", true, Status.NO, 500)]
    [InlineData("vorenta4", false, Status.YES, 4200)]
    public void APurchaseDeliveredAfterARestartKeepsItsTerms(string productId, bool isOffer, int isDiscActive, int diamonds)
    {
        // The discount and the offer are set before buying, and the delivery after the restart
        // must still follow them, as with 4200 diamonds for the discounted "vorenta4".
        int before = _game.Profile.stars;
        IAPProductDef row = Row(productId);
        row.isDiscActive = isDiscActive;
        Globals.purchaseFromSpecialOffer = isOffer;
        // A temporary trigger lives only as long as its connection, so the next start can save the
        // profile without any clean-up.
        DatabaseManager.instance.dbConn.Execute(
            "CREATE TEMP TRIGGER full BEFORE INSERT ON UserProfile BEGIN SELECT RAISE(ABORT, 'disk full'); END");
        Buy(row);
        _game.ExpectError("disk full");
        Assert.Equal(before, _game.Profile.stars);

        _game.Kill().ReachHome();
        Assert.Equal(before + diamonds, _game.Profile.stars);
        Assert.Empty(Store.Ledger.Unfinished);
    }

    [Fact]
    public void AnAdFreePlayersPurchaseCutBeforeItsRecordIsDeliveredOnceAtTheRestart()
    {
        Buy(Row("vorenta1"));
        Assert.Equal(Status.YES, _game.Profile.isAddFree);
        int before = _game.Profile.stars;

        // The profile row is written, and the transaction dies at the record that follows it.
        DatabaseManager.instance.dbConn.Execute(
            "CREATE TEMP TRIGGER cut BEFORE INSERT ON DeliveredPurchase BEGIN SELECT RAISE(ABORT, 'killed'); END");
        Buy(Row(Handful));
        _game.ExpectError("killed");
        // Read from the database: the profile row written just before the failed record must be
        // rolled back with it.
        Assert.Equal(before, DatabaseManager.instance.GetUserProfile()!.stars);

        _game.Kill().ReachHome();
        Assert.Equal(before + Row(Handful).qty, _game.Profile.stars);
        Assert.Empty(Store.Ledger.Unfinished);

        // A further restart must add nothing, since the delivery is on record by now.
        _game.Restart();
        Assert.Equal(before + Row(Handful).qty, _game.Profile.stars);
    }

    /// <summary>Buys through the store's sheet, and returns the purchase as the store reported it.</summary>
    private StorePurchase Buy(IAPProductDef row)
    {
        AppManager.instance.buyProduct(row, _ => { });
        _game.Settle(0.5f).Tap("Confirm", wait: 0);
        // Taken right after the tap, with no wait: once delivery is finished the ledger no longer
        // lists the purchase. Single also demands that no older one is left over.
        StorePurchase purchase = Store.Ledger.Unfinished.Single();
        _game.Settle(1);
        return purchase;
    }
}
