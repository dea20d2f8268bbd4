/*
 * Opens the example match headless and checks two things: perks started through PerkButton_Event,
 * and the online seat fed by coded messages. OpenWithPerks adds two items that share a name, then
 * records perk callbacks and the global PerkUsed_Event in one list, so a test can assert their
 * exact sequence. The code tests read NetworkEventCode by reflection and pin its values. The last
 * test loads a second match, marks it online before it starts, and pushes a score through a
 * loopback pair. The host field is kept for Dispose, which tolerates a test that never opened one.
 */
using Dicemoor.Engine;
using V.Core;
using V.Tessarin.Example;

namespace V.Tessarin.Tests;

/// <summary>Perks started by name in the example match, and the network seat with its reserved codes.</summary>
public sealed class PerkAndSeatTests : IDisposable
{
    private global::Dicemoor.Engine.Hosting.HeadlessHost? host;

    public void Dispose() => host?.Dispose();

    /// <summary>A perk that runs until told it is done; <see cref="Tag"/> tells copies of different items apart.</summary>
    private sealed class HeldPerk : BoosterBase
    {
        /// <summary>
        /// Both added items share one template and one name, so the price is what tells them apart;
        /// without booster data the tag is an empty string.
        /// </summary>
        public string Tag => BoosterData?.price.ToString() ?? "";
    }

    private static readonly Prefab PerkTemplate = new("HeldPerk", go => go.AddComponent<HeldPerk>());

    /// <summary>
    /// Opens the match with both Spark items appended after the example's own, in price order 1
    /// then 2. The listeners are attached once the match is open, so the list starts with whatever
    /// the test itself triggers.
    /// </summary>
    private (MatchManager, PerksManager, List<string>) OpenWithPerks(bool online = false)
    {
        host = CookingMatchTests.OpenExample(turnTime: 3, rounds: 3, setup: c =>
            c.Boosters.items = c.Boosters.items.Concat(new[]
            {
                new BoosterItemData { name = "Spark", price = 1, mechanic = PerkTemplate },
                new BoosterItemData { name = "Spark", price = 2, mechanic = PerkTemplate },
            }).ToArray());
        var match = EngineObject.FindObjectOfType<MatchManager>()!;
        // Set on a match that is already open, so it reaches only the code that reads the flag
        // later, such as the turn-change handling.
        match.runtimeMatchData.IsOnline = online;
        var perks = EngineObject.FindObjectOfType<PerksManager>()!;
        var seen = new List<string>();
        perks.OnPerkActivated += (n, p) => seen.Add("on " + n + " " + p);
        perks.OnPerkDone += (n, p) => seen.Add("done " + n);
        perks.OnPerkDeactivated += (n, p) => seen.Add("off " + n);
        EventManager.AddListener<PerkUsed_Event>(e => seen.Add("used " + e.perkName));
        return (match, perks, seen);
    }

    private static void Press(string name, bool player) => EventManager.Raise(new PerkButton_Event(name, player));

    [Fact]
    public void A_second_press_waits_for_the_first_perk_to_be_done_and_the_first_item_of_a_name_is_used()
    {
        var (match, perks, seen) = OpenWithPerks();
        Press("Spark", true);
        // The cast also proves that the item's template was used to create the running perk.
        var first = (HeldPerk)perks.CurrentPerk!;
        Assert.Equal("1", first.Tag);
        Assert.True(match.runtimeMatchData.IsPerkActive);
        Assert.False(match.playerObjs[0].Player!.CanInteract); // a running perk stops both sides
        Press("Spark", true);
        Assert.Same(first, perks.CurrentPerk);
        // Finishing releases the slot: CurrentPerk becomes null, the player can interact again and
        // the next press is accepted.
        first.Done();
        Assert.Null(perks.CurrentPerk);
        Assert.True(match.playerObjs[0].Player!.CanInteract);
        Press("Spark", true);
        Assert.NotSame(first, perks.CurrentPerk);
        // Four entries for three presses, because the press made while the perk was held left no
        // trace. "used" appears once for two starts, since it belongs to finishing: the perk still
        // running at the end has only its "on".
        Assert.Equal(new[] { "on Spark True", "used Spark", "done Spark", "on Spark True" }, seen);
        Press("Nothing", true);
        Assert.Equal(4, seen.Count);
    }

    [Fact]
    public void A_human_perk_waits_for_the_human_turn_and_the_turn_change_switches_the_held_perk_off()
    {
        var (match, perks, seen) = OpenWithPerks();
        Press("Spark", false); // the opponent's may start on any turn
        Assert.NotNull(perks.CurrentPerk);
        EventManager.Raise(new DeactivateBooster_Event());
        Assert.Null(perks.CurrentPerk);
        Assert.False(match.runtimeMatchData.IsPerkActive);
        // Being switched off is not finishing, so there is neither "used" nor "done" here, only
        // "off".
        Assert.Equal(new[] { "on Spark False", "off Spark" }, seen);
        match.runtimeMatchData.IsMyTurn = false;
        Press("Spark", true);
        Assert.Null(perks.CurrentPerk);
    }

    [Fact]
    public void Online_a_turn_change_in_the_opponents_turn_leaves_the_perk_on()
    {
        var (match, perks, _) = OpenWithPerks(online: true);
        match.runtimeMatchData.IsMyTurn = false;
        // The opponent's perk is started during the opponent's turn; the same event is then raised
        // twice with only IsMyTurn changed between, so that flag alone decides whether the perk is
        // switched off.
        Press("Spark", false);
        EventManager.Raise(new DeactivateBooster_Event());
        Assert.True(perks.CurrentPerk!.IsActive);
        match.runtimeMatchData.IsMyTurn = true;
        EventManager.Raise(new DeactivateBooster_Event());
        Assert.Null(perks.CurrentPerk);
    }

    /// <summary>
    /// Pairs each name with 49 plus its position, so the order of the list is the rule under test.
    /// FirstPlayerSelected is 49, OnCellTap at index 27 is 76, and OnScoreChanged at index 35 is
    /// 84. Inserting a name in the middle shifts the codes after it.
    /// </summary>
    public static TheoryData<byte, string> Codes()
    {
        var names = new[]
        {
            "FirstPlayerSelected", "MatchStarted", "GridInit", "CellSelected", "CellSet", "CellOwnerSwitch", "CellPremiumEnable",
            "CellHighlight", "CellUnhighlight", "TurnChanged", "MatchOver", "ConsumerRecipesChanged", "BoosterActivated", "BoosterStep",
            "BoosterDone", "BoosterConsume", "BoosterDeactivated", "PerkActivated", "PerkDeactivated", "PerkStepDone", "PerkDone",
            "MiniBoosterActivated", "MiniBoosterDeactivated", "MiniBoosterChosen", "MiniBoosterStepDone", "MiniBoosterShow",
            "MiniBoosterHide", "OnCellTap", "OnIngredientPreparatorTap", "OnRecipePreparatorTap", "OnConsumerTap", "OnAssemblyTap",
            "ConsumerImageChanged", "OnAssemblyIngredientTaken", "OnIngredientPreparatorSet", "OnScoreChanged",
        };
        var data = new TheoryData<byte, string>();
        for (int i = 0; i < names.Length; i++) data.Add((byte)(49 + i), names[i]);
        return data;
    }

    /// <summary>
    /// A renamed field makes GetField return null and the test throw. The cast unboxes, so a
    /// constant declared as int would fail too, even with the right number.
    /// </summary>
    [Theory]
    [MemberData(nameof(Codes))]
    public void Event_codes_are_the_reserved_bytes(byte code, string name) =>
        Assert.Equal(code, (byte)typeof(NetworkEventCode).GetField(name)!.GetValue(null)!);

    /// <summary>
    /// Guards against additions the theory cannot see: a new public field with a value outside 49
    /// to 84 raises the distinct count to 37.
    /// </summary>
    [Fact]
    public void There_are_exactly_36_distinct_codes() =>
        Assert.Equal(36, typeof(NetworkEventCode).GetFields().Select(f => (byte)f.GetValue(null)!).Distinct().Count());

    [Fact]
    public void An_online_match_seats_the_network_human_whose_score_arrives_over_the_loopback()
    {
        host = CookingMatchTests.OpenExample(turnTime: 30, rounds: 1);
        // A second match on the same host, this time online: the record says so before it starts.
        host.Scenes.LoadSceneAsync(CookingScenes.World);
        // One frame is enough for the new MatchManager to exist but not to initialise. IsOnline
        // has to be set in that gap, because the kind of opponent seat is settled when the match
        // starts.
        host.RunFrames(1);
        var match = EngineObject.FindObjectOfType<MatchManager>()!;
        Assert.False(match.IsInitialized);
        match.runtimeMatchData.IsOnline = true;
        host.RunFrames(2);
        var seat = Assert.IsType<NetworkHuman>(match.playerObjs[1].Player);

        var order = new List<string>();
        // Both listeners keep only the opponent's events, so the player's own orders cannot
        // disturb the sequence.
        EventManager.AddListener<OrderComplete_Event>(e => { if (!e.PlayerOrder) order.Add("complete"); });
        EventManager.AddListener<OrderGenerated_Event>(e => { if (!e.PlayerOrder) order.Add("generated"); });
        var customer = match.playerObjs[1].consumers[0];
        var kept = customer.Order;
        seat.OrderComplete(customer);
        Assert.Equal(new[] { "complete", "generated" }, order); // the reverse of the bot's order
        Assert.Same(kept, customer.Order); // the remote side owns the orders
        // Completing an order earns nothing locally; the seat's score changes only when a score
        // message arrives.
        Assert.Equal(0, seat.Score);

        // The seat is driven by the local end. A message needs the remote end pumped first and
        // then the local one, whose Pump returns how many it handled: 0, then 1.
        var (local, remote) = LoopbackSeat.CreatePair();
        local.Drive(seat);
        remote.Send(NetworkEventCode.OnScoreChanged, 17);
        Assert.Equal(0, local.Pump()); // nothing arrived yet: the remote end has not pumped
        remote.Pump();
        Assert.Equal(1, local.Pump());
        Assert.Equal((17, 17), (seat.Score, match.runtimeMatchData.OpponentScore));
        remote.Send(NetworkEventCode.OnCellTap, 3);
        remote.Pump();
        local.Pump();
        Assert.Equal(17, seat.Score); // other codes do not touch the score
    }
}
