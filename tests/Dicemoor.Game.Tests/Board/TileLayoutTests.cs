/*
 * Checks where pegs are drawn when they share a square and which of them shows a counter. Stand
 * places a peg on the square through its seat's path, ResizePeg lays the square out, and AssertAt
 * compares position, scale and counter. The tests call ResizePeg after the pegs on the square have
 * changed and before they assert.
 */
using System.Numerics;
using Xunit;

namespace Dicemoor.Game.Tests.Board;

/// <summary>Pegs sharing a square: one spot per seat (first arrival order), sized by how many seats share it, the count on a group's last peg.</summary>
public class TileLayoutTests : BoardFixture
{
    private Tile SafeSquare() => Board.CommonPathTiles.First(t => t.IsSafe());

    /// <summary>
    /// The square must lie on the peg's own path, since IndexOf gives -1 for one that does not.
    /// </summary>
    private void Stand(Peg peg, Tile square) => Place(peg, Board.playerPaths[peg.GetPlayerIndex()].IndexOf(square));

    private static void AssertAt(Peg peg, Tile square, Vector2 offset, float scale, bool counter, string text = "")
    {
        var at = peg.Transform.Position;
        var p = square.Transform.Position;
        Assert.Equal(p.X + offset.X, at.X, 4);
        Assert.Equal(p.Y + offset.Y, at.Y, 4);
        Assert.Equal(scale, peg.Transform.LocalScale.X, 4);
        Assert.Equal(counter, peg.CounterVisible);
        // The text is compared only for a visible counter, so a hidden one may hold anything.
        if (counter) Assert.Equal(text, peg.CounterText);
    }

    [Fact]
    public void Each_seat_has_its_spot_and_a_group_shows_its_count_on_its_last_peg()
    {
        BuildBoard(GameType.Classic);
        var square = SafeSquare();
        Peg a = PegOf(0, 0), b = PegOf(0, 1), c = PegOf(0, 2), other = PegOf(1, 0);
        Stand(a, square);
        Stand(other, square);
        Stand(b, square);
        // Laying the square out twice must give the same result; offsets or scales that added up
        // would fail in the second round.
        for (int round = 0; round < 2; round++)
        {
            square.ResizePeg("");
            AssertAt(a, square, new(0.08f, 0.08f), 0.2545001f, counter: false);
            AssertAt(b, square, new(0.08f, 0.08f), 0.2545001f, counter: true, "2");
            AssertAt(other, square, new(-0.08f, -0.08f), 0.2545001f, counter: false);
        }

        // With seat 1 gone a single seat remains, so its pegs move to the centre at the larger
        // scale, and the counter passes from b to c, the last to arrive.
        square.RemovePegFromThisTile(other);
        Stand(c, square);
        square.ResizePeg("");
        Assert.Equal([a, b, c], square.GetPegsOnThisTile());
        AssertAt(a, square, Vector2.Zero, 0.4f, counter: false);
        AssertAt(b, square, Vector2.Zero, 0.4f, counter: false);
        AssertAt(c, square, Vector2.Zero, 0.4f, counter: true, "3");
    }
}
