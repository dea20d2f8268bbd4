/*
 * Checks the rich-text wrappers and the static log properties of MyConsole. Assigning Log both
 * stores a value and, while IsLog is on, prints it, so the test compares the stored value with the
 * captured messages.
 */
using V.Core;

namespace Dicemoor.Game.Tests.Framework;

public class MyConsoleTests : HostFixture
{
    [Theory]
    [InlineData("Color", "<color=#00ff00>hi</color>")]
    [InlineData("Size", "<size=14>hi</size>")]
    [InlineData("Bold", "<b></b>")]
    [InlineData("Italic", "<i></i>")]
    public void Wrappers_put_their_arguments_in_place(string wrapper, string expected)
    {
        // Bold and Italic get empty text, which must still yield both tags.
        string text = wrapper switch
        {
            "Color" => MyConsole.Color("hi", "#00ff00"),
            "Size" => MyConsole.Size("hi", 14),
            "Bold" => MyConsole.Bold(""),
            _ => MyConsole.Italic(""),
        };
        Assert.Equal(expected, text);
    }

    [Fact]
    public void Log_prints_only_while_switched_on_but_always_keeps_the_value()
    {
        var log = CaptureLog();
        MyConsole.Log = "shown";
        MyConsole.IsLog = false;
        MyConsole.Log = 42;
        Assert.Equal(42, MyConsole.Log);
        Assert.Equal(new[] { "shown" }, log.Select(m => m.Text));

        var kept = new object();
        // LogColor stores into the same value that Log returns, and with logging still off it adds
        // no message.
        MyConsole.LogColor = kept;
        Assert.Same(kept, MyConsole.Log);
        Assert.Single(log);
    }
}
