/*
 * Covers requests addressed by an event key, and public requests that take a plain address.
 * Execute first checks the key, the attributes and the login, and answers a failed check through
 * the callback without sending anything. A request that passes goes to the stub server, so the
 * tests compare its address, method and headers, while refusals and fake replies are read straight
 * after Execute.
 */
using VelaX;

namespace Dicemoor.Game.Tests.Backend;

public class EventRequestTests : BackendRig
{
    /// <summary>
    /// For requests that really go out: the reply arrives in a later frame, so the engine has to
    /// run until the callback has been called.
    /// </summary>
    private Response Run(EventRequest request, bool auth = true)
    {
        Response? got = null;
        request.Execute(r => got = r, 0, auth);
        RunUntil(() => got != null);
        return got!;
    }

    [Fact]
    public void Mapped_key_fills_placeholders_and_appends_the_query_in_order()
    {
        Authorise();
        Server.On("*", "", StandInReply.Envelope(200));
        Run(new EventRequest().SetEventKey("GetUserState").SetEventAttributes(new() { "bh" }));
        Run(new EventRequest().SetEventKey("GetProfile").SetEventQueryParams(new List<QueryParam> { new("with_inventory", true), new("n", 3) }));
        Run(new EventRequest().SetEventKey("SetScore").SetEventBodyJSON("{\"XP\":1}"), auth: false);

        Assert.Equal(ServiceRoot + "storage/get/bh", Server.Requests[0].Url);
        // Values are written with their ordinary text form, which is why the boolean appears as
        // "True" with a capital letter.
        Assert.Equal(ServiceRoot + "profile/get?with_inventory=True&n=3", Server.Requests[1].Url);
        Assert.Equal("POST", Server.Requests[2].Method);
        Assert.Equal("auth-1", Header(Server.Requests[2], "Authorization")); // a POST event always carries it
    }

    /// <summary>
    /// The first row fails twice, with an unknown key and no login, and the message shows that the
    /// key is checked first. The second row is logged in but gives no value for the placeholder,
    /// and the third has a valid key but no login.
    /// </summary>
    [Theory]
    [InlineData("NoSuchKey", false, "No events defined. Please check eventkey value.")] // the first failing check wins
    [InlineData("GetUserState", true, "Not valid attributes")]
    [InlineData("GetProfile", false, "Not Autherized User")]
    public void Refusals_answer_at_once_with_7860002_and_send_nothing(string key, bool authorised, string message)
    {
        if (authorised) Authorise();
        Response? got = null;
        new EventRequest().SetEventKey(key).Execute(r => got = r, 0, true);
        // No frame has run since Execute, so a result here proves that the callback was made
        // inside the call.
        Assert.NotNull(got);
        Assert.Equal(StatusCodes.Refused, got!.Code);
        Assert.True(got.HasError);
        Assert.Equal(message, got.Error);
        Assert.Empty(Server.Requests);
    }

    [Fact]
    public void A_fake_reply_needs_no_login_and_no_lookup()
    {
        Response? got = null;
        // The key is unknown and nobody is logged in, yet the reply succeeds, so the fake reply is
        // returned ahead of those checks.
        new EventRequest().SetEventKey("Nothing").SetFakeResponse("{\"a\":1}").Execute(r => got = r);
        Assert.Equal("{\"a\":1}", got!.JsonData);
        Assert.Equal(200, got.Code);
        Assert.Empty(Server.Requests);
    }

    [Fact]
    public void Public_request_sends_no_headers_and_refuses_an_empty_url()
    {
        Server.On("GET", "", StandInReply.Envelope(200));
        Response? got = null;
        new PublicEventRequest().SetURL("https://files.test/v.json").Execute(r => got = r);
        RunUntil(() => got != null);
        Assert.Empty(Server.Requests[0].Headers);
        // Resetting the result keeps the previous success from hiding a refusal that did not call
        // back.
        got = null;
        new PublicEventRequest().Execute(r => got = r);
        Assert.Equal("Not Valid URL. Please check URL.", got!.Error);
    }
}
