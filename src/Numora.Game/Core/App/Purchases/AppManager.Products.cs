namespace Numora.Game.Core;

// What the shop and the offer screens have for sale.
public sealed partial class AppManager
{
    private const string PurchaseManager = "IAPMgr";
    private const int ProductFetchHours = 12;

    /// <summary>Fetches the products when they are half a day old, or at once when <paramref name="mustDo"/>.</summary>
    public void getInAppProductListFromCloud(CallBackDelegate callback, bool mustDo)
    {
        if (mustDo || Math.Round(Pacing.Since(PrefKeys.LastProductFetch).TotalHours) > ProductFetchHours)
        {
            Send(Constants.GetIAP, PurchaseManager, null, callback);
            DateTicksText.SetNow(PrefKeys.LastProductFetch);
        }
    }

    /// <summary>The shop's rows in their order, with store prices, the running discount and the free video.</summary>
    public List<IAPProductDef> getInAppProductListFromLocal()
    {
        List<IAPProductDef> products = DatabaseManager.instance.GetIAPProductList().ConvertAll(WithStorePrice);
        if (isIAPDiscAvailable())
        {
            products.FindAll(product => product.isDiscAvailable > 0).ForEach(product => product.isDiscActive = Status.YES);
        }

        if (AdsManager.instance.isRewardedVideoAvailable()
            && Utillites.isInternetAvailable()
            && getReward(RewardTypes.VIDEOAD) is { } reward)
        {
            products.Add(FreeVideoRow(reward.hints));
        }

        getInAppProductListFromCloud(EmptyMethod, false);
        return products;
    }

    public List<IAPProductDef> getIAPSubscriptionProductList() =>
        DatabaseManager.instance.GetIAPSubscriptionProductList().ConvertAll(WithStorePrice);

    /// <summary>The product behind a <see cref="SpecialOfferType"/>, or null when there is none.</summary>
    public IAPProductDef? getIAPSpecialOffer(int type) =>
        SpecialOffer.Of(type) is { } offer && DatabaseManager.instance.GetIAPProductById(offer.ProductId) is { } product
            ? WithStorePrice(product)
            : null;

    private static IAPProductDef WithStorePrice(IAPProductDef product)
    {
        if (IAPManager.instance.GetProductPriceFromStore(product.productId) is { Length: > 0 } price)
        {
            product.localPrice = price;
        }

        return product;
    }

    private static IAPProductDef FreeVideoRow(int diamonds) => new()
    {
        productId = "0",
        name = "Video Ad",
        price = "Free",
        tag = "FREE!",
        qty = diamonds,
        discQty = 1,
        status = Status.YES,
        type = IAPProductType.VIDEOAD,
        isDiscAvailable = Status.NO,
        isDiscActive = Status.NO,
    };
}
