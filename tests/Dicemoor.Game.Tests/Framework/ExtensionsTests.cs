/*
 * Exercises the sequence, array, hashing and byte-serialisation helpers on small literal inputs.
 * Each test builds its own data and shares nothing with the others. ByteRecord is the payload of
 * the object-graph test: its next field lets two records point at each other, which a plain tree
 * walk could not save.
 */
using System.Text;
using Utils.Sequences;
using V.Core;

namespace Dicemoor.Game.Tests.Framework;

public class ByteRecord
{
    public string name = "";
    public List<int> scores = new();
    public ByteRecord? next;
}

public class ExtensionsTests
{
    [Fact]
    public void Sequence_operations_are_eager()
    {
        // The list grows after both calls, so lazy results would also contain 5 and 10.
        var source = new List<int> { 1, 2, 3 };
        var odd = SequenceExtensions.Where(source, x => x % 2 == 1);
        var doubled = SequenceExtensions.Select(source, x => x * 2);
        source.Add(5);
        Assert.Equal(new[] { 1, 3 }, odd);
        Assert.Equal(new[] { 2, 4, 6 }, doubled);

        // No match yields default(int), which for integers looks the same as finding a 0.
        Assert.Equal(0, SequenceExtensions.Find(new List<int>(), x => true));
        Assert.Equal(0m, SequenceExtensions.Sum(new List<int>(), x => x));
        // The source now holds 1, 2, 3 and 5: 11 plus four times 0.125 gives 11.5.
        Assert.Equal(11.5m, SequenceExtensions.Sum(source, x => x + 0.125m));
        Assert.True(SequenceExtensions.Contains(source, 5));
        Assert.Throws<ArgumentException>(() => SequenceExtensions.ToDictionary(new[] { 1, 1 }, x => x));
    }

    [Fact]
    public void Array_search_takes_the_first_equal_element()
    {
        Assert.Equal(1, new[] { "a", "b", "b" }.IndexOf("b"));
        Assert.Equal(-1, Array.Empty<string>().IndexOf("b"));
        // An extension method can be called on null, and a null array counts as holding nothing.
        Assert.Equal(-1, ((int[]?)null).IndexOf(0));
        Assert.True(((int[]?)null).IsNullOrEmpty());
    }

    [Theory]
    [InlineData("", "da39a3ee5e6b4b0d3255bfef95601890afd80709")]
    [InlineData("abc", "a9993e364706816aba3e25717850c26c9cd0d89d")]
    [InlineData("Straße", "880c6886fd25455f5534ec8b46e24a832dfb43b3")]
    public void Sha1_is_lower_case_hex_over_utf8(string text, string digest) =>
        Assert.Equal(digest, Encryptor.Sha1(text));

    [Fact]
    public void Object_graphs_round_trip_through_bytes()
    {
        var first = new ByteRecord { name = "a", scores = { 1, 2 } };
        // Closes a cycle: first points to b and b points back to first.
        first.next = new ByteRecord { name = "b", next = first };

        var back = Assert.IsType<ByteRecord>(first.ToByteArray().ToObject());
        Assert.Equal(("a", "b"), (back.name, back.next!.name));
        Assert.Equal(new[] { 1, 2 }, back.scores);
        // Identity, not equality: the cycle must lead back to the same restored instance.
        Assert.Same(back, back.next.next);
    }

    [Fact]
    public void Bytes_from_elsewhere_are_refused()
    {
        Assert.Throws<InvalidDataException>(() => Encoding.UTF8.GetBytes("garbage").ToObject());

        var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream))
        {
            // BinaryWriter puts a length prefix before each string, while the final byte array
            // goes in raw.
            w.Write("DMB1");
            w.Write("System.Diagnostics.Process, System.Diagnostics.Process");
            w.Write(Encoding.UTF8.GetBytes("{}"));
        }
        // MemoryStream.ToArray still works after the writer has closed the stream.
        Assert.Throws<InvalidDataException>(() => stream.ToArray().ToObject());
    }
}
