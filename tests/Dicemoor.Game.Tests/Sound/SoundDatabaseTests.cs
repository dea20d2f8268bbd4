/*
 * Checks SoundDatabase's text export and import, its id table, and the shipped database read by
 * SoundDatabaseLoader. Text tests start from a fresh Sample and are repeated under a culture with
 * a decimal comma, since the format itself separates fields with commas. Shipped clips are
 * rendered and measured for peak and length. The last test follows the loader's read-ahead state,
 * which outlives a single host: ReadAhead fills it and a matching Load uses it up.
 */
using System.Globalization;
using Dicemoor.Engine.Audio;
using V.Core;

namespace Dicemoor.Game.Tests.Sound;

public class SoundDatabaseTests
{
    private static SoundDatabase Sample()
    {
        var db = new SoundDatabase();
        db.SetMasterVolume(1f);
        db.AddNewSound(new V.Core.Sound("ButtonTap", "UI", 0.5f, null, 0, 1));
        db.AddNewSound(new V.Core.Sound("DiceRoll", "Dice", 1f, null, 0, 1));
        return db;
    }

    /// <summary>
    /// Runs the body with comma and point swapped in number formats. A culture-bound writer would
    /// turn 0.50 into 0,50 and so add a field, while a culture-bound reader could take the point
    /// for a group separator. The earlier culture is put back even when an assertion throws.
    /// </summary>
    private static void WithCommaCulture(Action body)
    {
        var before = CultureInfo.CurrentCulture;
        // InvariantCulture is read-only, so a clone is changed instead.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = comma;
        try { body(); }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void Export_writes_points_whatever_the_culture()
    {
        string nl = Environment.NewLine;
        // The master line comes first, then the sounds in the order they were added, each volume
        // with two decimals.
        string expected = "masterVolume,1.00" + nl + "ButtonTap,0.50" + nl + "DiceRoll,1.00" + nl;
        Assert.Equal(expected, Sample().ExportSettings());
        WithCommaCulture(() => Assert.Equal(expected, Sample().ExportSettings()));
    }

    /// <summary>
    /// The rows run from the whole text down to single lines: empty text, missing master line, bad
    /// master value, then field count, unknown id and unreadable volume. ButtonTap,0,5 splits into
    /// three fields, so it fails on count and not on parsing. The last row shows that blank lines
    /// and a carriage return are accepted.
    /// </summary>
    [Theory]
    [InlineData(null, "Empty string!")]
    [InlineData("", "Empty string!")]
    [InlineData("ButtonTap,0.5\n", "String should start with Master volume")]
    [InlineData("masterVolume,1,2\n", "No master volume!")]
    [InlineData("masterVolume,loud\n", "No master volume!")]
    [InlineData("masterVolume,1\nButtonTap\n", "Problem with : ButtonTap!")]
    [InlineData("masterVolume,1\nPegMove,0.2\n", "No PegMove event found!")]
    [InlineData("masterVolume,1\nButtonTap,0,5\n", "Problem with : ButtonTap,0,5!")]
    [InlineData("masterVolume,1\nButtonTap,half\n", "Can't parse : ButtonTap,half")]
    [InlineData("masterVolume,0.8\n\nButtonTap,0.25\r\n", "Correct")]
    public void Check_gives_the_first_failing_verdict(string? text, string verdict)
    {
        Assert.Equal(verdict, Sample().CheckImport(text));
        WithCommaCulture(() => Assert.Equal(verdict, Sample().CheckImport(text)));
    }

    [Fact]
    public void Import_applies_only_a_correct_text_and_does_not_clamp_the_master()
    {
        var db = Sample();
        // The ButtonTap line is valid and comes before the bad one, yet neither it nor the master
        // is applied: the whole text is checked before anything changes.
        Assert.Equal("No PegMove event found!", db.ImportSettings("masterVolume,0.3\nButtonTap,0.1\nPegMove,0.2\n"));
        Assert.Equal(1f, db.MasterVolume);
        Assert.Equal(0.5f, db.GetSoundById("ButtonTap")!.volume);

        WithCommaCulture(() => Assert.Equal("Done", db.ImportSettings("masterVolume,1.5\nButtonTap,0.25\n")));
        Assert.Equal(1.5f, db.MasterVolume);
        Assert.Equal(0.25f, db.GetSoundById("ButtonTap")!.volume);
        // A sound that the text does not name keeps its volume.
        Assert.Equal(1f, db.GetSoundById("DiceRoll")!.volume);

        // A round trip of the export reads back the same volumes.
        var copy = Sample();
        WithCommaCulture(() => Assert.Equal("Done", copy.ImportSettings(db.ExportSettings())));
        Assert.Equal(0.25f, copy.GetSoundById("ButtonTap")!.volume);

        // Unlike an import, which stored 1.5 above, the setter limits the value to the range 0 to
        // 1.
        db.SetMasterVolume(1.5f);
        Assert.Equal(1f, db.MasterVolume);
        db.SetMasterVolume(-2f);
        Assert.Equal(0f, db.MasterVolume);
    }

    [Fact]
    public void Duplicate_ids_fail_the_table()
    {
        var db = Sample();
        db.AddNewSound(new V.Core.Sound("ButtonTap", "UI", 1f, null, 0, 1));
        // Adding a second ButtonTap is accepted; the clash shows only when the dictionary is
        // built.
        Assert.Throws<ArgumentException>(db.CreateSoundsDictionary);
    }

    [Fact]
    public void Shipped_database_names_every_sound_the_game_plays_with_pleasant_clips()
    {
        using var host = new Dicemoor.Engine.Hosting.HeadlessHost();
        var db = SoundDatabaseLoader.Load(new AudioMixer());
        // Start-up makes no samples; a clip is made when first used.
        Assert.All(db.Sounds.SelectMany(s => s.clips), c => Assert.False(c.IsMade));
        string[] needed =
        {
            "ButtonTap", "DiceRoll", "DiceRollJump", "PegMove", "PegKill", "PegReachedDestination", "HammerAnimation",
            "ResultScreen", "GenericPopupSound", "Music_Menu", "Music_Ludo", "Music_City", "SpinWheelMusic", "RaidScreenMusic",
            "SpinWheelRotation", "ExtraSpins", "NoRewardTrigger", "SmallCashCoin", "MediumCashCoin", "LargeCashCoin", "GachaOpen",
            "Happy", "Cry",
        };
        foreach (var id in needed) Assert.NotNull(db.GetSoundById(id));
        foreach (var s in db.Sounds)
        {
            Assert.NotNull(s.mixerGroup);
            // The equality works both ways: a category containing Music must use the music group,
            // and any other category must not.
            Assert.Equal(s.category.Contains("Music"), s.mixerGroup!.Name == AudioMixer.MusicGroupName);
            // Music is named by reference and comes from the host's assets, like every clip of the synth.
            if (s.category == "Music") Assert.Empty(s.clips);
            // The queries are lazy, so each reference is loaded and given its own frame before its
            // result is read.
            var clips = s.clips.Concat(s.clipRefs.Select(r => AssetSystem.Current.LoadAssetAsync<AudioClip>(r))
                .Select(p => { host.RunFrames(1); return p.Result!; })).ToList();
            Assert.NotEmpty(clips);
            foreach (var clip in clips)
            {
                // Reading Samples renders the clip. The bounds on the peak rule out silence at one
                // end and full scale at the other.
                float peak = clip.Samples.Max(Math.Abs);
                Assert.InRange(peak, 0.05f, 0.9f);
                if (s.category == "Music") Assert.InRange(clip.Length, 6f, 12f); // a few bars that loop
                else Assert.InRange(clip.Length, 0.02f, 1.6f);
            }
        }
    }

    [Fact]
    public void Files_read_ahead_serve_only_a_host_over_the_shipped_folder()
    {
        string dir = Directory.CreateTempSubdirectory("dicemoor-sounds-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(dir, "sounds"));
            // A bare 7 is valid JSON but not a clip list, so the load has to fail on content and
            // not on a missing file.
            File.WriteAllText(Path.Combine(dir, "sounds", "clips.json"), "7");
            // The database file is a good copy, which leaves clips.json as the one damaged file.
            File.Copy(Path.Combine(Dicemoor.Engine.Assets.DataAssets.DefaultRoot, "sounds", "sound_database.json"), Path.Combine(dir, "sounds", "sound_database.json"));
            // Another folder's damaged file is still found, whatever was read ahead from the shipped one.
            SoundDatabaseLoader.ReadAhead();
            using (var other = new Dicemoor.Engine.Hosting.HeadlessHost())
            {
                // The host's data folder is replaced before loading, so the files read ahead from
                // the shipped folder do not match it.
                other.Services.Set(new Dicemoor.Engine.Assets.DataAssets(dir));
                Assert.Throws<Dicemoor.Engine.Assets.AssetDataException>(() => SoundDatabaseLoader.Load(new AudioMixer()));
            }
        }
        finally { Directory.Delete(dir, true); }

        // The state is filled again so that the first load below has something to use and the
        // second does not.
        SoundDatabaseLoader.ReadAhead();
        using var host = new Dicemoor.Engine.Hosting.HeadlessHost();
        var ahead = SoundDatabaseLoader.Load(new AudioMixer());
        var plain = SoundDatabaseLoader.Load(new AudioMixer()); // nothing left ahead: read here
        // The two loads build separate objects, so they are compared as text made from their ids,
        // volumes, groups and clip names.
        static IEnumerable<string> Shape(SoundDatabase db) =>
            db.Sounds.Select(s => $"{s.eventId} {s.category} {s.volume} {s.mixerGroup?.Name} {string.Join(',', s.clips.Select(c => c.Name))} {string.Join(',', s.clipRefs.Select(r => r.Key))}");
        Assert.Equal(Shape(plain), Shape(ahead));
        // Two empty databases would also compare equal, so the result must have content.
        Assert.NotEmpty(Shape(ahead));
    }
}
