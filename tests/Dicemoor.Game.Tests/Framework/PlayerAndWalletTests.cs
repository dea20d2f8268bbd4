/*
 * Covers a seat's activity, score and interaction state, the balances of a wallet, and the default
 * names of profiles. Callbacks are collected into lists and counters, so the tests check how often
 * and with what amount each one fires as well as the final state.
 */
using Dicemoor.Engine;
using V.Core;

namespace Dicemoor.Game.Tests.Framework;

public class PlayerAndWalletTests : IDisposable
{
    private readonly FrameworkHost fw = new();

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// Deriving from Player lets the test set the score and the pause flag, and count activations.
    /// </summary>
    private sealed class Seat : Player
    {
        public int Activations;
        public void SetScore(int v) => Score = v;
        public void Pause(bool p) => timeIsPaused = p;
        protected override void OnActivation() => Activations++;
    }

    [Fact]
    public void SeatFlagsAndScoreCallbacks()
    {
        var seat = new GameObject("seat").AddComponent<Seat>();
        var diffs = new List<int>();
        int stateChanges = 0;
        seat.OnScoreChanged = (_, d) => diffs.Add(d);
        seat.OnActiveStateChanged = () => stateChanges++;

        seat.IsActive = true;
        seat.IsActive = true;
        // The repeated assignment activates nothing new, yet the state callback still fires for
        // it.
        Assert.Equal((1, 2), (seat.Activations, stateChanges));

        seat.SetScore(7);
        seat.SetScore(7);
        seat.StartMatch();
        // An unchanged score still reports a difference of 0, and StartMatch takes the score from
        // 7 back to 0, hence -7.
        Assert.Equal(new[] { 7, 0, -7 }, diffs);

        seat.CanInteract = true;
        seat.Pause(true);
        Assert.False(seat.CanInteract);
    }

    [Fact]
    public void WalletBalancesAndReports()
    {
        var wallet = new Wallet();
        var reports = new List<(int, double)>();
        wallet.OnWalletChanged += (c, a) => reports.Add((c, a));

        Assert.Equal(0, wallet.Get(5));
        // A currency without an entry reads as 0, but Has denies even an amount of 0.
        Assert.False(wallet.Has(5, 0));
        wallet.Add(5, 100);
        wallet.Substract(5, 100);
        Assert.Equal(0, wallet.Get(5));
        // Overdrawing logs and raises no report, which is why only three reports are expected
        // below.
        wallet.Substract(5, 1);
        Assert.True(fw.Logged("Cannot substract 1 5 from wallet."));
        wallet.Set(5, 40);
        Assert.Equal(new[] { (5, 100.0), (5, -100.0), (5, 40.0) }, reports);
        Assert.Throws<NotImplementedException>(() => new NullWallet().Get(1));
    }

    [Fact]
    public void ProfileNames()
    {
        var guest = new Profile();
        // "Guest_" takes six characters, leaving six for the rest of the name.
        Assert.Equal(12, guest.CoreProfile.Name!.Length);
        Assert.StartsWith("Guest_", guest.CoreProfile.Name);
        Assert.Equal("no_name", new NullProfile().CoreProfile.Name);
    }
}
