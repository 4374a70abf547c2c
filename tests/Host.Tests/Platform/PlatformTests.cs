/*
 * Tests what the host does with saves, files, preferences, links and memory. The save tests run
 * JSON through the private types at the end, whose defaults and nullable annotations decide the
 * expected results. The file tests put directories in the way to force a write to fail at a chosen
 * point, and the preference test restarts the world so that values must come back from disk.
 */
using System.Text.Json;

namespace Tidehaven.Host.Tests;

public sealed class PlatformTests : WorldTest
{
    [Fact]
    public void A_record_is_saved_by_field_in_order_and_round_trips_exactly()
    {
        // The text pins the format: keys in field order, infinity as a string, the enum as a
        // number and bytes as a list. The marked _secret is included although it isn't public, and
        // Cache is left out.
        const string Json = """{"Ticks":9223372036854775807,"Never":"Infinity","Third":0.3333333333333333,"Day":5,"Bytes":[1,255],"Rows":[null,{"Count":2}],"Best":{"Count":7},"_secret":"x"}""";

        Assert.Equal(Json, SaveJson.Serialize(SaveJson.Deserialize<Record>(Json)));
    }

    [Fact]
    public void Absent_keys_keep_their_defaults_and_null_lists_and_records_read_back_empty()
    {
        var record = SaveJson.Deserialize<Record>("""{"Rows":null,"Best":null,"Unknown":1}""");

        // Best was null in the text but reads back as a new row, recognisable by its default count
        // of 7.
        Assert.Equal((42L, 0, 7), (record.Ticks, record.Rows.Count, record.Best.Count));
    }

    [Fact]
    public void Null_entries_are_dropped_from_lists_whose_entries_cannot_be_null()
    {
        var ledger = SaveJson.Deserialize<Ledger>("""{"Rows":[null,{"Count":2},null],"Spare":[null],"Maybe":[null]}""");

        // The nullable annotation decides: Maybe may hold null and keeps its entry, Spare may not
        // and ends up empty.
        Assert.Equal((1, 2, 0, 1), (ledger.Rows.Count, ledger.Rows[0].Count, ledger.Spare.Length, ledger.Maybe.Length));
    }

    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("""{"Ticks":"soon"}""")]
    [InlineData("""{"Rows":{}}""")]
    [InlineData("""{"Bytes":[256]}""")]
    public void A_wrongly_typed_save_is_refused(string json) => Assert.ThrowsAny<JsonException>(() => SaveJson.Deserialize<Record>(json));

    [Fact]
    public void A_write_that_fails_leaves_the_previous_file_whole()
    {
        DataFiles.WriteText("profile", "old");
        // A directory with the draft's name makes the write fail before the real file is touched.
        Directory.CreateDirectory(DataFiles.PathOf("profile.tmp"));

        Assert.ThrowsAny<SystemException>(() => DataFiles.WriteText("profile", "new"));
        Assert.Equal("old", DataFiles.ReadText("profile"));
    }

    [Fact]
    public void A_write_that_fails_leaves_no_draft_behind()
    {
        // Here the draft can be written, but a directory that isn't empty stands where it should
        // go, so the failure comes at the last step and the draft has to be removed.
        Directory.CreateDirectory(Path.Combine(DataFiles.PathOf("profile"), "inside"));

        Assert.ThrowsAny<IOException>(() => DataFiles.WriteText("profile", "new"));
        Assert.False(File.Exists(DataFiles.PathOf("profile.tmp")));
    }

    [Fact]
    public void Preferences_survive_a_restart_and_a_damaged_file_gives_defaults_with_a_warning()
    {
        Preferences.SetInt("Volume", 3);
        RestartWorld();
        Assert.Equal(3, Preferences.GetInt("Volume"));

        // Cut off in the middle of a key, as after an interrupted write. Loading must go on with
        // defaults and say so in the log.
        File.WriteAllText(DataFiles.PathOf(Preferences.FileName), "{\"Volu");
        RestartWorld();
        Assert.Equal(9, Preferences.GetInt("Volume", 9));
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Warning);
    }

    [Theory]
    [InlineData("https://example.org/a", true)]
    [InlineData("", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("file:///etc/passwd", false)]
    public void Only_web_addresses_are_opened(string address, bool expected)
    {
        bool opened = false;
        // Replaces the opener so that the test only notes the call and starts no browser.
        Application.LinkOpener = _ => opened = true;

        Application.OpenUrl(address);

        Assert.Equal(expected, opened);
    }

    [Fact]
    public void Giving_memory_back_returns_the_pages_of_what_died_old_to_the_system_and_tells_how_long_the_frame_stood()
    {
        const long Megabyte = 1 << 20;
        List<TimeSpan> pauses = [];
        Application.MemoryGivenBack += pauses.Add;

        // Small objects that live through two collections end up in the oldest generation, as a level's building does.
        var old = Enumerable.Range(0, 4096).Select(_ => new byte[16 * 1024]).ToList();
        GC.Collect();
        GC.Collect();
        // The figure describes the latest collection, so it is read right after one, while the 64
        // MB of arrays are still held.
        var withThem = GC.GetGCMemoryInfo().TotalCommittedBytes;
        GC.KeepAlive(old);
        // Without this the local could keep the list alive to the end of the method, and nothing
        // would be freed.
        old = null;

        Application.GiveBackMemory();

        // At least 48 of the 64 MB must go back to the system; the rest is leeway for what the
        // runtime keeps.
        Assert.InRange(GC.GetGCMemoryInfo().TotalCommittedBytes, 0, withThem - 48 * Megabyte);
        Assert.InRange(Assert.Single(pauses), TimeSpan.FromTicks(1), TimeSpan.FromSeconds(5));
    }

    private sealed class Row
    {
        /// <summary>
        /// A default other than zero lets the tests tell a newly made row from one read with no
        /// count.
        /// </summary>
        public int Count = 7;
    }

    private sealed class Ledger
    {
        public List<Row> Rows = [];
        public Row[] Spare = [];
        public Row?[] Maybe = [];
    }

    private sealed class Record
    {
        public long Ticks = 42;
        public float Never;
        public double Third;
        public DayOfWeek Day;
        public byte[] Bytes = [];
        public List<Row?> Rows = [];
        public Row Best = new();
        [Transient] public int Cache;
        [Saved] internal string _secret = "";
    }
}
