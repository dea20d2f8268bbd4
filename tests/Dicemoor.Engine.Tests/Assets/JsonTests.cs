/*
 * Fixes the JSON form the engine reads and writes, by a round trip of a record with fields and a
 * property and by reading odd or broken text. Changing the shared options would change this exact
 * text.
 */
using System.Text.Json;
using Dicemoor.Engine.Assets;

namespace Dicemoor.Engine.Tests.Assets;

public sealed class JsonTests
{
    public enum Seat { Human, Bot }

    public sealed class Record
    {
        public int Coins;
        public float Speed;
        public Seat Owner;
        public string Title { get; set; } = "";
        public List<int> Steps = new();
    }

    [Fact]
    public void WritesFieldsCompactlyWithEnumsAsNumbersAndInvariantDecimals()
    {
        var text = Json.Serialize(new Record { Coins = 5, Speed = 1.5f, Owner = Seat.Bot, Title = "Cup", Steps = { 1, 2 } });
        // Title is declared last but written first, since the serializer puts properties before
        // fields. Bot is written as its number, 1.
        Assert.Equal("{\"Title\":\"Cup\",\"Coins\":5,\"Speed\":1.5,\"Owner\":1,\"Steps\":[1,2]}", text);
        var back = Json.Deserialize<Record>(text)!;
        Assert.Equal((5, 1.5f, Seat.Bot, "Cup"), (back.Coins, back.Speed, back.Owner, back.Title));
        Assert.Equal(new[] { 1, 2 }, back.Steps);
    }

    [Fact]
    public void NamesAreCaseSensitiveAndMalformedTextThrows()
    {
        var r = Json.Deserialize<Record>("{\"coins\":7,\"Coins\":3}")!;
        Assert.Equal(3, r.Coins);
        // The misspelt name is skipped without an error, so the field keeps its default of 0.
        Assert.Equal(0, Json.Deserialize<Record>("{\"coins\":7}")!.Coins);
        // ThrowsAny also accepts subclasses; the parser may throw a type derived from
        // JsonException.
        Assert.ThrowsAny<JsonException>(() => Json.Deserialize<Record>("{\"Coins\":"));
        Assert.True(Json.Options.IsReadOnly);
    }
}
