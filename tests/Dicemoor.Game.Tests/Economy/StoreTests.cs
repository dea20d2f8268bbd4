/*
 * Runs the store inside the lobby against a LocalPurchaseService, from opening the page to the
 * credit and its reports. StoreRig registers the service and builds the lobby; a test then opens
 * the store by tab, event or Show, advances time so the controller can initialise, and taps a
 * pack's cell. The purchase completes only as time advances, after which the wallet, PlayerPrefs
 * and the sent events are compared. Price texts and pack pictures are checked without the lobby.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Shell;
using V.Core;
using Wallet = Orlan.WalletSystem.Wallet;

namespace Dicemoor.Game.Tests.Economy;

public class StoreTests
{
    private sealed class StoreRig : IDisposable
    {
        public readonly ShellRig Rig = new();
        public readonly LocalPurchaseService Service = new();
        /// <summary>
        /// Set by the Load callback in the constructor; Page and Tab depend on it.
        /// </summary>
        public HomeScreen Home = null!;
        public StorePage Page => Home.storePage!;

        public StoreRig(bool reachable = true)
        {
            Service.Reachable = reachable;
            // Registered before the lobby is built, with Reachable already set, so that whatever
            // asks for the service during or after the build meets it in the state the test wants.
            Rig.Host.Services.Set<IPurchaseService>(Service);
            Rig.Load(_ => Home = LobbyLayout.Build(null));
        }

        /// <summary>
        /// Single makes a missing or doubled name fail at once. Tests switch pages by setting IsOn
        /// on the result.
        /// </summary>
        public Toggle Tab(string name) => Home.AllToggles.Single(t => t.GameObject.Name == name);

        /// <summary>
        /// Looks only among the cells spawned now, so the tab that holds the pack has to be open
        /// first.
        /// </summary>
        public StoreProduct Cell(string id) => Page.SpawnStoreProducts.Single(c => c.inAppId == id);

        public void Advance(float seconds) => Rig.Host.Advance(seconds);

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void A_coin_pack_from_the_cash_tab_counts_up_is_stored_and_reports_the_balance_before_the_credit()
    {
        using var s = new StoreRig();
        s.Tab("Store").IsOn = true;
        Assert.True(s.Page.GameObject.ActiveSelf);
        Assert.Equal("Coins", s.Page.TitleText!.Text);
        // Gives the controller time to initialise; a tap before that starts no purchase.
        s.Advance(0.5f);
        Assert.True(StoreSingleton.Instance.Store!.IsInitialised);
        var wallet = Wallet.Instance;
        // Read before the tap because the report must carry this balance: with 100 coins it says
        // Coins|100, although 5100 end up stored.
        int before = wallet.GetCoins();
        s.Cell("com.dicemoor.coins.pack").BuyBtn!.OnClick.Invoke();
        Assert.Equal(["com.dicemoor.coins.pack", "Coins"], ShellRig.Sent("IAP_PURCHASE_INITIATE").Single()[1..3]);
        // The credit falls in the second half of a one-second wait: nothing has changed after 0.5
        // s, and the full sum is stored after 1 s. The later 0.6 s lets the shown number count up
        // to it.
        s.Advance(0.5f);
        Assert.Equal(before, wallet.GetCoins());
        s.Advance(0.5f);
        Assert.Equal(before + 5000, PlayerPrefs.GetInt("WalletCoins"));
        s.Advance(0.6f);
        Assert.Equal((before + 5000).ToString(), wallet.coinAmountText!.Text);
        // The purchase does not complete silently: a toast names the amount and the currency.
        var toast = EngineObject.FindObjectOfType<ToastMessagePanel>();
        // The thousands separator depends on the current culture, so the expected text is
        // formatted here instead of being written out.
        Assert.Equal("+" + 5000.ToString("N0", System.Globalization.CultureInfo.CurrentCulture) + " Coins", toast?.Text?.Text);
        var done = ShellRig.Sent("IAP_PURCHASE_COMPLETE").Single();
        Assert.Equal("Coins", done[2]);
        Assert.Equal("", done[5]);
        Assert.Equal("Coins|" + before, done[6]);
        Assert.Equal("Success", done[9]);
        Assert.Equal(20, done[10].Length);
    }

    [Fact]
    public void A_gem_pack_credits_at_once_and_reports_the_new_gem_balance_and_the_store_opens_on_the_gems_tab_by_event()
    {
        using var s = new StoreRig();
        // The second argument picks the tab, so the store opens on gems without passing through a
        // toggle.
        EventManager.Raise(new OpenPanelEvent("Store", "gems"));
        Assert.Equal("Gems", s.Page.TitleText!.Text);
        Assert.True(s.Page.GemHighlight!.ActiveSelf);
        Assert.False(s.Page.CoinHighlight!.ActiveSelf);
        Assert.False(Wallet.Instance.PlusGem!.Interactable);
        s.Advance(0.5f);
        int gems = Wallet.Instance.GetGems();
        s.Cell("com.dicemoor.gems.bag").BuyOpertion();
        s.Advance(1f);
        Assert.Equal(gems + 300, Wallet.Instance.GetGems());
        // Gems are reported with the balance after the credit, in field 5, where coins use the
        // balance before it in field 6: 20 gems would give Gems|320.
        Assert.Equal("Gems|" + (gems + 300), ShellRig.Sent("IAP_PURCHASE_COMPLETE").Single()[5]);
    }

    [Fact]
    public void A_purchase_is_credited_after_the_tab_changed_or_the_store_closed_and_a_failure_changes_nothing()
    {
        using var s = new StoreRig();
        s.Tab("Store").IsOn = true;
        s.Advance(0.5f);
        int coins = Wallet.Instance.GetCoins();
        s.Cell("com.dicemoor.coins.bag").BuyOpertion();
        // The tab changes while the purchase is under way, so the credit must not depend on the
        // coins tab staying open.
        s.Page.GemsPanelOpen(null);
        s.Advance(1f);
        Assert.Equal(coins + 35000, PlayerPrefs.GetInt("WalletCoins"));
        var done = ShellRig.Sent("IAP_PURCHASE_COMPLETE").Single();
        Assert.Equal(("4.99", "USD"), (done[3], done[4]));

        int gems = Wallet.Instance.GetGems();
        s.Cell("com.dicemoor.gems.bag").BuyOpertion();
        // This time the whole page is hidden before the answer comes; the gems must still be
        // stored and a second report sent.
        s.Tab("Home").IsOn = true;
        Assert.False(s.Page.GameObject.ActiveInHierarchy);
        s.Advance(1f);
        Assert.Equal(gems + 300, PlayerPrefs.GetInt("WalletGems"));
        Assert.Equal(2, ShellRig.Sent("IAP_PURCHASE_COMPLETE").Count());

        s.Tab("Store").IsOn = true;
        s.Advance(0.5f);
        // Switched on only after the store has had time to initialise, so it is the purchase that
        // fails. The count of completed reports then stays at the earlier two.
        s.Service.FailPurchases = true;
        gems = Wallet.Instance.GetGems();
        s.Cell("com.dicemoor.coins.pack").BuyOpertion();
        s.Advance(1f);
        Assert.Equal(gems, Wallet.Instance.GetGems());
        Assert.Equal(2, ShellRig.Sent("IAP_PURCHASE_COMPLETE").Count());
    }

    /// <summary>
    /// A leading symbol is turned into its currency code, $ into USD and € into EUR, while a code
    /// after the amount is taken as it stands: 12 TRY gives 12 and TRY.
    /// </summary>
    [Theory]
    [InlineData("$0.99", "0.99", "USD")]
    [InlineData("€4.99", "4.99", "EUR")]
    [InlineData("12 TRY", "12", "TRY")]
    [InlineData("", "", "")]
    public void The_report_carries_the_packs_price_and_currency(string text, string amount, string currency) =>
        Assert.Equal((amount, currency), StoreAnalytics.Price(text));

    [Fact]
    public void An_unreachable_service_is_asked_again_every_second_until_it_answers()
    {
        using var s = new StoreRig(reachable: false);
        s.Tab("Store").IsOn = true;
        // Requests go out at about 0, 1, 2 and 3 seconds, which makes four; stopping at 3.5 keeps
        // the count clear of the next one.
        s.Advance(3.5f);
        Assert.Equal(4, s.Service.InitialiseRequests);
        Assert.False(StoreSingleton.Instance.Store!.IsInitialised);
        // A tap meanwhile has nothing to start the purchase with.
        s.Cell("com.dicemoor.coins.pack").BuyOpertion();
        Assert.Empty(ShellRig.Sent("IAP_PURCHASE_INITIATE"));
        s.Service.Reachable = true;
        // The fifth request gets its answer. The count stays at 5 although three seconds pass, so
        // asking ends with success.
        s.Advance(3f);
        Assert.True(StoreSingleton.Instance.Store!.IsInitialised);
        Assert.Equal(5, s.Service.InitialiseRequests);
    }

    [Fact]
    public void Every_showing_makes_a_fresh_controller_that_purchases_go_through()
    {
        using var s = new StoreRig();
        s.Page.Show();
        var first = StoreSingleton.Instance.Store;
        s.Page.Show();
        var second = StoreSingleton.Instance.Store;
        Assert.NotSame(first, second);
        Assert.Equal(10, second!.InApps!.Count);
        // Each product is registered for the MacAppStore under its own id, with no separate store
        // name.
        Assert.All(second.builder!.Products, p => Assert.Equal(p.Id, p.StoreIds["MacAppStore"]));
        s.Advance(0.5f);
        // The tap has to reach the controller made by the latest Show; if a cell held on to the
        // first, the id would be recorded there instead.
        s.Cell("com.dicemoor.coins.pile").BuyOpertion();
        Assert.Equal("com.dicemoor.coins.pile", second.CurrentProductID);
        Assert.Equal("", first!.CurrentProductID);
    }

    /// <summary>
    /// Words in the name choose both the picture's place and its art: Vault shows index 4, Bag 2
    /// and Pack 0, with coin or gem art. Capitals count, so big coin vault matches nothing and
    /// keeps the template's picture at index 0.
    /// </summary>
    [Theory]
    [InlineData("Big Coin Vault", 4, "coin")]
    [InlineData("Coin Pack", 0, "coin")]
    [InlineData("Gems Bag", 2, "gem")]
    [InlineData("big coin vault", 0, "")]
    public void Pack_pictures_follow_the_words_of_the_name(string name, int shown, string kind)
    {
        using var fx = new CosmeticsFixture();
        var go = EngineObject.Instantiate(StoreLayout.CellTemplate());
        var cell = go.GetComponent<StoreProduct>()!;
        // Taken before Set, which can replace the texture, to compare with when no word matches.
        var template = cell.PreviewObjects[0].Texture;
        cell.Set("id", "1", name, "$1");
        // Lists the indexes of all active previews, so a second picture left on would fail as well
        // as a wrong one.
        Assert.Equal([shown], cell.PreviewObjects.Select((p, i) => (p, i)).Where(x => x.p.GameObject.ActiveSelf).Select(x => x.i));
        var expected = kind switch { "coin" => StoreArt.Coins[shown], "gem" => StoreArt.Gems[shown], _ => template };
        Assert.Same(expected, cell.PreviewObjects[shown].Texture);
    }
}
