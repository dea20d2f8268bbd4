/*
 * Turns store visits and finished purchases into analytics events, reading balances from the
 * wallet singleton. PurchaseComplete fills a fixed row of 16 text slots by position, so moving an
 * entry changes its meaning for the receiver. It relies on Price to split the pack's display
 * price.
 */
using Wallet = Orlan.WalletSystem.Wallet;

/// <summary>The store's analytics: the visit and the completed purchase with its wallet-transaction text.</summary>
public static class StoreAnalytics
{
    public static void Visit(string previousScreen)
    {
        var w = Wallet.Instance;
        AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.STORE_CLICK, previousScreen,
            w.GetCoins() + "|" + w.GetGems() + "|" + w.GetEventCurrency());
    }

    /// <summary>Gems and hammers as they stand (a gem credit is already in); coins as given by the caller.</summary>
    public static void PurchaseComplete(string currentProductId, PurchaseRecord purchase, int coinBalance, StoreItem? pack = null)
    {
        var (price, currency) = Price(pack?.ItemPrice ?? "");
        // The kind of product is read from words in its id, lower-cased first so that case does
        // not matter.
        string id = currentProductId.ToLowerInvariant();
        bool c = id.Contains("coin"), g = id.Contains("gem"), h = id.Contains("hammer");
        var w = Wallet.Instance;
        string coins = coinBalance.ToString(), gems = w.GetGems().ToString(), hammers = w.GetEventCurrency().ToString();
        var slots = new string[16];
        slots[0] = AnalyticsEvent.EventType.IAP_PURCHASE_COMPLETE.ToString();
        slots[1] = purchase.ProductId;
        slots[2] = c ? "Coins" : "Gems";
        slots[3] = price;
        slots[4] = currency;
        slots[5] = g ? "Gems|" + gems : "";
        slots[6] = c ? "Coins|" + coins : "";
        slots[7] = "";
        slots[8] = "";
        slots[9] = "Success";
        // The length test is needed because the range would throw on an id shorter than 20
        // characters.
        slots[10] = purchase.TransactionId.Length > 20 ? purchase.TransactionId[..20] : purchase.TransactionId;
        for (int i = 11; i < 15; i++) slots[i] = "";
        // For a coin product "Source" lands in the first group, for a gem product in the last, for
        // a hammer product in the middle one.
        slots[15] = ReRollAnalytics.Param15(g || h ? "" : "Source", "0", coins, c || g ? "0" : "Source", "0", hammers,
            h ? "0" : c ? "" : "Source", "0", gems);
        AnalyticsEvent.SendEvent(slots, false);
    }

    /// <summary>The pack's price text as an amount and a currency code: "$0.99" gives "0.99" and "USD".</summary>
    public static (string Amount, string Currency) Price(string text)
    {
        string t = text.Trim();
        int digit = t.IndexOfAny("0123456789".ToCharArray());
        // Text without a digit, such as the empty string used when no pack is known, gives two
        // empty strings.
        if (digit < 0) return ("", "");
        int end = digit;
        while (end < t.Length && (char.IsDigit(t[end]) || t[end] == '.')) end++;
        string amount = t[digit..end];
        // Whatever stands before or after the amount forms the mark, so "1.99 €" gives "1.99" and
        // "EUR". A mark not listed below is returned in upper case.
        string mark = (t[..digit] + t[end..]).Trim();
        string currency = mark switch
        {
            "$" => "USD",
            "€" => "EUR",
            "£" => "GBP",
            "¥" => "JPY",
            "₹" => "INR",
            _ => mark.ToUpperInvariant(),
        };
        return (amount, currency);
    }
}
