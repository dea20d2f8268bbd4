/*
 * Covers the device id, the system language and the opening of links. DeviceInfo is built straight
 * on a memory store and a fake environment lookup. The Application calls go through a headless
 * host whose installed opener records links instead of launching them.
 */
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;

namespace Dicemoor.Engine.Tests.Platform;

public sealed class DeviceTests
{
    [Fact]
    public void Device_id_is_made_once_and_kept_in_stored_settings()
    {
        var store = new MemorySettingsStore();
        string id = new DeviceInfo(store).DeviceId;
        Assert.True(Guid.TryParse(id, out _));
        Assert.Equal(id, store.GetString(DeviceInfo.DeviceIdKey));
        // A second DeviceInfo on the same store must read the saved id, while a fresh store below
        // yields a different one.
        Assert.Equal(id, new DeviceInfo(store).DeviceId);
        Assert.NotEqual(id, new DeviceInfo(new MemorySettingsStore()).DeviceId);
    }

    /// <summary>
    /// LC_ALL beats LANG, the encoding and @ suffixes are ignored, and both the C locale and an
    /// empty environment count as English.
    /// </summary>
    [Theory]
    [InlineData("LC_ALL=de_DE.UTF-8;LANG=fr_FR.UTF-8", "German")]
    [InlineData("LC_MESSAGES=pt_BR;LANG=en_US", "Portuguese")]
    [InlineData("LANG=en_GB.UTF-8", "English")]
    [InlineData("LANG=C.UTF-8", "English")]
    [InlineData("LANG=sr_RS@latin", "Serbian")]
    [InlineData("LANG=xx_YY", "Unknown")]
    [InlineData("", "English")]
    public void System_language_is_the_english_name_of_the_locale(string env, string expected)
    {
        // Dropping empty entries lets the "" case give an empty dictionary; otherwise p[1] would
        // be out of range.
        var vars = env.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
        Assert.Equal(expected, new DeviceInfo(new MemorySettingsStore(), k => vars.GetValueOrDefault(k)).SystemLanguage);
    }

    [Fact]
    public void Application_opens_only_web_links_and_quits_through_the_host()
    {
        using var host = new HeadlessHost();
        PlatformServices.InstallHeadless(host);
        var opener = (RecordingUrlOpener)host.Services.Get<IUrlOpener>();

        Assert.True(Application.OpenUrl("https://example.org/terms?a=1&b=2"));
        Assert.True(Application.OpenUrl("http://example.org"));
        Assert.True(Application.OpenUrl("mailto:sound@example.org?subject=Sound%20settings"));
        foreach (string bad in new[] { "file:///etc/passwd", "javascript:alert(1)", "--help", "example.org", "", "https://x.org/\nrm -rf", "ftp://x.org", "mailto:", "mailto:nobody" })
            Assert.False(Application.OpenUrl(bad), bad);
        // The opener receives the normalised address, hence the added slash after example.org.
        // None of the refused links reached it.
        Assert.Equal(new[] { "https://example.org/terms?a=1&b=2", "http://example.org/", "mailto:sound@example.org?subject=Sound%20settings" }, opener.Opened);

        Assert.Equal(NetworkReachability.NotReachable, Application.InternetReachability);
        Assert.False(host.QuitRequested);
        Application.Quit();
        Assert.True(host.QuitRequested);
    }

    [Fact]
    public void Desktop_opener_reports_refused_links_and_a_missing_opener_as_failures()
    {
        var opener = new DesktopUrlOpener { OpenerCommand = "/nonexistent/opener" };
        Assert.False(opener.Open("file:///etc/passwd"));
        // This link is acceptable, so the false result comes from the command that cannot be
        // started, reported without an exception.
        Assert.False(opener.Open("https://example.org"));
    }
}
