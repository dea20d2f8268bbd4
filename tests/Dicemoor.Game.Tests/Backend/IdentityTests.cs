/*
 * Follows a player's identity from the first start to saved data: device login and registration,
 * social connect, and the storing and loading of keyed records. The device flow logs in when an id
 * is stored and registers otherwise, and certain reply codes send it from one step to the other.
 * UserData and PlayerPrefs hold the id, the key and local copies between calls, so what a test
 * stores beforehand decides the path taken. The stub server's request list shows which steps ran.
 */
using Dicemoor.Engine.Platform;
using VelaX;

namespace Dicemoor.Game.Tests.Backend;

public class IdentityTests : BackendRig
{
    /// <summary>
    /// Takes a prepared flow when a test needs one, and otherwise starts a plain one. It returns
    /// only the final answer, however many requests were made on the way.
    /// </summary>
    private AuthenticationResponse Authenticate(DeviceAuthenticationRequest? flow = null)
    {
        AuthenticationResponse? got = null;
        (flow ?? new DeviceAuthenticationRequest()).Execute(r => got = r);
        RunUntil(() => got != null);
        return got!;
    }

    /// <summary>
    /// The registration reply carries no time while the login reply does, which is why the server
    /// time comes from a different source after each.
    /// </summary>
    private const string Registered = "{\"status\":{\"code\":200},\"data\":{\"id\":\"new-id\",\"token\":\"tok-r\"}}";
    private const string LoggedIn = "{\"status\":{\"code\":200},\"data\":{\"user_id\":\"x\",\"token\":\"tok-l\",\"current_time\":\"2024-01-01T00:00:00Z\"}}";

    [Fact]
    public void First_start_registers_as_guest_and_is_authorised()
    {
        Server.On("POST", "profile/register", StandInReply.Text(Registered));
        var r = Authenticate();
        Assert.Equal(200, r.Code);
        Assert.False(r.HasError);
        Assert.Equal("", r.JsonData);
        // Single shows that registration is enough by itself: with no stored id there is no login
        // attempt before it and none after.
        var post = Server.Requests.Single();
        Assert.Equal("{\"mode\":\"guest\",\"device\":\"" + DeviceInfo.Current.DeviceId + "\"}", post.BodyText);
        Assert.Equal("", Header(post, "Authorization"));
        Assert.Equal("new-id", PlayerPrefs.GetString("velax_user_id"));
        Assert.True(UserData.IsAutherized);
        Assert.True(VelaXSetting.Instance.IsFreshlaunch);
        Assert.InRange((GameData.ServerTime - Clock.UtcNow).TotalSeconds, -1, 1); // the device's time, not the reply's
    }

    [Fact]
    public void A_known_stored_id_only_logs_in_and_takes_key_and_time_from_the_reply()
    {
        // A stored id alone does not authorise, because the key is still missing. The id is sent
        // in the User header, and the key comes back with the reply.
        PlayerPrefs.SetString(UserData.USER_ID_PREF_KEY, "stored");
        Assert.False(UserData.IsAutherized);
        Assert.False(UserData.IsRegistered);
        Server.On("GET", "profile/login", StandInReply.Text(LoggedIn));
        var r = Authenticate();
        Assert.Equal(200, r.Code);
        Assert.Equal("stored", Header(Server.Requests.Single(), "User"));
        Assert.Equal("tok-l", UserData.AuthKey);
        Assert.InRange((GameData.ServerTime - new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc)).TotalSeconds, 0, 1);
        Assert.False(UserData.IsRegistered); // a login does not register
    }

    /// <summary>
    /// The unknown id turns the login into a registration, and the "already registered" answer
    /// turns it back. The second login must use the id from that answer, "old-id", because
    /// repeating it with "stale" would fail in the same way.
    /// </summary>
    [Fact]
    public void Unknown_id_registers_and_already_registered_logs_in_with_the_given_id()
    {
        PlayerPrefs.SetString(UserData.USER_ID_PREF_KEY, "stale");
        Server.On("GET", "profile/login", StandInReply.Envelope(StatusCodes.UnknownUser), StandInReply.Text(LoggedIn));
        Server.On("POST", "profile/register", StandInReply.Envelope(StatusCodes.AlreadyRegistered, extraData: "old-id"));
        // The dummy user takes the place of the device id in the registration body, as checked
        // below.
        var r = Authenticate(new DeviceAuthenticationRequest().SetDummyUser("123"));
        Assert.Equal(200, r.Code);
        Assert.Equal(new[] { "profile/login", "profile/register", "profile/login" }, Server.Requests.Select(q => q.Url[ServiceRoot.Length..]));
        Assert.Contains("\"device\":\"123\"", Server.Requests[1].BodyText);
        Assert.Equal("old-id", Header(Server.Requests[2], "User"));
        Assert.True(UserData.IsAutherized);
    }

    /// <summary>
    /// The two replies send the flow back and forth for good, so only the switch counter can end
    /// it. The first request is not a switch, hence one request more than MaxSwitches.
    /// </summary>
    [Fact]
    public void Endless_switching_between_login_and_registration_is_stopped()
    {
        PlayerPrefs.SetString(UserData.USER_ID_PREF_KEY, "stale");
        Server.On("GET", "profile/login", StandInReply.Envelope(StatusCodes.UnknownUser));
        Server.On("POST", "profile/register", StandInReply.Envelope(StatusCodes.AlreadyRegistered, extraData: ""));
        var r = Authenticate();
        Assert.True(r.HasError);
        Assert.Equal(DeviceAuthenticationRequest.LoopMessage, r.Error);
        Assert.Equal(DeviceAuthenticationRequest.MaxSwitches + 1, Server.Requests.Count);
    }

    [Fact]
    public void Social_connect_registers_once_then_logs_in()
    {
        Response? got = null;
        new SocialConnectRequest().Execute(r => got = r);
        // With no token the refusal comes inside Execute, before any request, so no frames are run
        // here.
        Assert.Equal("Please check Access-Token", got!.Error);

        Server.On("POST", "profile/register", StandInReply.Text(Registered));
        Server.On("GET", "profile/login", StandInReply.Text(LoggedIn));
        got = null;
        new SocialConnectRequest().SetAccessToken("fb-token").Execute(r => got = r);
        RunUntil(() => got != null);
        // A login reply is available too, so the single request shows that registering already
        // authorises the social account.
        var post = Server.Requests.Single();
        Assert.Equal("{\"mode\":\"fb\",\"token\":\"fb-token\"}", post.BodyText);
        // The social registration carries neither an Authorization nor a User header, as the token
        // in the body identifies the player.
        Assert.Equal("secret-key,Content-Type,VALIDATE", HeaderNames(post));
        Assert.True(UserData.IsSocialAutherized);

        got = null;
        new SocialConnectRequest().SetAccessToken("fb-token").Execute(r => got = r);
        RunUntil(() => got != null);
        // The same token is now known as registered, so the second connect goes straight to a
        // login.
        Assert.Equal("GET", Server.Requests[1].Method);
        Assert.Equal(2, Server.Requests.Count);

        // Another account's token registers that account instead of logging in as the first one.
        got = null;
        new SocialConnectRequest().SetAccessToken("other").Execute(r => got = r);
        RunUntil(() => got != null);
        Assert.Equal(("POST", "{\"mode\":\"fb\",\"token\":\"other\"}"), (Server.Requests[2].Method, Server.Requests[2].BodyText));
    }

    [Fact]
    public void Save_keeps_a_local_copy_and_sends_the_keyed_body_and_load_reads_it_back()
    {
        Authorise();
        Server.On("POST", "storage/set", StandInReply.Envelope(200));
        Response? saved = null;
        // The record is stored locally as the bare object, while the body sent wraps it under its
        // key so that the service knows which record to set.
        new SaveDataRequest("currency", new SaveGameTest.Currency()).Save(r => saved = r);
        RunUntil(() => saved != null);
        Assert.Equal("{\"coins\":110}", PlayerPrefs.GetString("currency"));
        Assert.Equal(ServiceRoot + "storage/set?version=latest", Server.Requests[0].Url);
        Assert.Equal("{\"currency\":{\"coins\":110}}", Server.Requests[0].BodyText);

        Response? loaded = null;
        // Load reads the local copy and answers inside the call, so no frames are run. A key that
        // was not saved gives NoCachedData, not an empty success.
        new LoadDataRequest("currency").Load(r => loaded = r);
        Assert.Equal(("{\"coins\":110}", 200), (loaded!.JsonData, loaded.Code));
        new LoadDataRequest("never").Load(r => loaded = r);
        Assert.Equal(StatusCodes.NoCachedData, loaded!.Code);
        // Saving, local loading and cloud loading share one check for an empty key. Clearing the
        // result each time makes sure that each of them answers, and does so at once.
        foreach (var refuse in new Action<Action<Response>>[] { cb => new SaveDataRequest("", 1).Save(cb), cb => new LoadDataRequest("").Load(cb), cb => new LoadDataRequest("").LoadAsync(cb) })
        {
            loaded = null;
            refuse(r => loaded = r);
            Assert.Equal("Please Check Key", loaded!.Error);
        }
    }

    [Fact]
    public void A_cloud_load_stores_the_keyed_record_and_without_a_callback_stores_nothing()
    {
        Authorise();
        Server.On("GET", "storage/get/", StandInReply.Text("{\"status\":{\"code\":200},\"data\":{\"bh\":{\"coins\":7}}}"));
        // Without a callback the request is still sent, but its reply is not stored. The ten
        // frames give the reply time to arrive before the absence of the key is checked.
        new LoadDataRequest("bh").LoadAsync(null);
        RunUntil(() => Server.Requests.Count == 1);
        Engine.RunFrames(10);
        Assert.False(PlayerPrefs.HasKey("bh"));
        Response? got = null;
        new LoadDataRequest("bh").LoadAsync(r => got = r);
        RunUntil(() => got != null);
        // Only the inner object under "bh" is kept, the same bare form that a save writes, so a
        // later local load can read it.
        Assert.Equal("{\"coins\":7}", PlayerPrefs.GetString("bh"));
    }
}
