/*
 * Checks the smaller backend helpers: cutting objects out of JSON text, the text cipher, the
 * balancing file with its local copy, and the two developer harness components. The tests share
 * the settings object, the version list and the scripted server, and each sets what it needs
 * before the call that reads it. The file and harness tests also depend on the order of their
 * steps, since a later step uses the copy or the log lines left by an earlier one.
 */
using Dicemoor.Engine;
using VelaX;

namespace Dicemoor.Game.Tests.Backend;

public class UtilityAndHarnessTests : BackendRig
{
    [Fact]
    public void Json_wrapper_and_object_cutting()
    {
        Assert.Equal("{\"Items\":[]}", JsonHelper.ToJson(Array.Empty<FileData>()));
        Assert.Empty(JsonHelper.FromJson<FileData>("{\"Items\":[]}"));
        const string text = "{\"a\":{\"b\":{\"c\":1}},\"list\":[{\"x\":1},{\"y\":{\"z\":2}}],\"tail\":{}}";
        // The cut must end at the brace that matches the opening one, not at the first closing
        // brace, or the nested "b" object would be broken.
        Assert.Equal("{\"b\":{\"c\":1}}", JsonHelper.GetJsonObject(text, "a"));
        Assert.Equal(new[] { "{\"x\":1}", "{\"y\":{\"z\":2}}" }, JsonHelper.GetJsonObjectArray(text, "list"));
        // The object under "a" never closes, so the result is null and not a partial text.
        Assert.Null(JsonHelper.GetJsonObject("{\"a\":{\"b\":1", "a"));
    }

    [Fact]
    public void Text_cipher_round_trips_with_the_settings_key_and_refuses_without_one_or_with_another_or_a_changed_text()
    {
        // This has to run before the key is assigned, because it checks the answer given without a
        // key.
        Assert.Equal("", VelaSecurity.Encrypt("secret"));
        VelaXSetting.Instance.encryptionKey = "from-settings";
        string a = VelaSecurity.Encrypt("secret"), b = VelaSecurity.Encrypt("secret");
        Assert.NotEqual(a, b); // fresh salt and vector each time
        Assert.Equal("secret", VelaSecurity.Decrypt(a));
        Assert.Null(VelaSecurity.Decrypt(a, "wrong"));
        // A changed vector turns a one-block text into another text with sound padding: only the digest tells.
        var changed = Convert.FromBase64String(a);
        // Flipping one bit keeps the length, so the result is still valid Base64 and Decrypt gets
        // as far as checking the content.
        changed[16] ^= 1;
        Assert.Null(VelaSecurity.Decrypt(Convert.ToBase64String(changed)));
    }

    [Fact]
    public void Balancing_file_is_answered_from_a_copy_that_is_not_older()
    {
        // The address is built from this root, the entry's sunDirectory and the file name, so both
        // the root and the version list must be set before the request.
        VelaXSetting.Instance.gameFilesRoot = "https://files.test/root";
        GameData.SetVersionFileData("{\"files\":[{\"id\":1,\"fileNameWithExtention\":\"bots.json\",\"sunDirectory\":\"cfg\",\"version\":3}]}");
        Server.On("GET", "bots.json", StandInReply.Text("{\"status\":{\"code\":200},\n\"n\":1}"));
        Response? got = null;
        new FileRequest("bots.json").Execute(r => got = r);
        RunUntil(() => got != null);
        Assert.Equal("https://files.test/root/cfg/bots.json", Server.Requests.Single().Url);
        // The static Execute answers from the local copy. The copy carries version 3 from the
        // list, and the line break in the served text is gone.
        var copy = FileRequest.Execute("bots.json");
        Assert.Equal((200, 3.0, "{\"status\":{\"code\":200},\"n\":1}"), (copy.Code, copy.file!.version, copy.JsonData));

        // Cleared so that the old reply cannot satisfy the next check. The listed version is still
        // 3, equal to the copy's, so no second request is sent.
        got = null;
        new FileRequest("bots.json").Execute(r => got = r);
        Assert.NotNull(got); // from the copy, at once
        Assert.Single(Server.Requests);

        GameData.SetVersionFileData("{\"files\":[{\"fileNameWithExtention\":\"../bots.json\",\"version\":1}]}");
        Assert.Equal("No File Found in Local", FileRequest.Execute("../bots.json").JsonData);
        // The copy of bots.json still exists, but without an entry in the version list the request
        // fails before the copy is used.
        GameData.SetVersionFileData("{\"files\":[]}");
        new FileRequest("bots.json").Execute(r => got = r);
        Assert.Equal("No Master Version File Found", got!.Error);
    }

    [Fact]
    public void Developer_harnesses_run_against_the_stand_in()
    {
        // The replies must be in place before the components are added, since the test makes no
        // call of its own to start their requests.
        Server.On("GET", "common/get/config", StandInReply.Text("{\"status\":{\"code\":200},\"data\":{\"android_config\":{\"fu_config\":{\"current_version\":\"2.0.0\",\"last_fu_version\":\"1.0.0\"},\"sum_config\":{}}}}"));
        Server.On("POST", "profile/register", StandInReply.Text("{\"status\":{\"code\":200},\"data\":{\"id\":\"u\",\"token\":\"t\"}}"));
        Server.On("GET", "storage/get/", StandInReply.Envelope(200, new { bh = new { coins = 1 } }));
        VelaLog.IsDubuggingOn = VelaLog.LogPrivateData = true; // the harness reports through the developer log
        var go = new GameObject("harness");
        var tester = go.AddComponent<APITester>();
        go.AddComponent<SaveGameTest>();
        // The two harnesses report separately, so the wait needs both lines, in whichever order
        // they come.
        RunUntil(() => Logs.Exists(l => l.Text == "isForceUpdateEnabled : True") && Logs.Exists(l => l.Text.StartsWith("LOAD RESPONSE ", StringComparison.Ordinal)));
        Assert.Contains(Server.Requests, r => r.Url.EndsWith("storage/get/bh", StringComparison.Ordinal));

        tester.SocialConnect();
        Assert.Contains(Logs, l => l.Text == "Please check Access-Token");
        Assert.DoesNotContain(Logs, l => l.Text.Contains("sk-staging", StringComparison.Ordinal)); // keys never reach the log
    }
}
