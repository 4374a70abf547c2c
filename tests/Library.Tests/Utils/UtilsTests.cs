/*
 * Checks the library's general helpers one by one: singletons, saved records, collections, binary
 * conversion, files, sprites, random picks and logging. Most tests call a helper directly and
 * compare exact results, so stored formats and ordering are pinned down here; changing one of them
 * breaks a test on purpose. The small types at the end exist only to give the generic helpers
 * something to work on.
 */
using System.Text.Json;

namespace Tidehaven.Library.Tests;

public sealed class UtilsTests : WorldTest
{
    [Fact]
    public void A_singleton_asked_for_early_wakes_once_destroys_copies_and_is_forgotten_between_runs()
    {
        var scene = new SceneObject("scene");
        // Comes before the managers, so its Awake asks for the instance before either of them has
        // woken.
        scene.AddComponent<Asker>();
        var first = scene.AddChild("first").AddComponent<Manager>();
        var copy = scene.AddChild("copy").AddComponent<Manager>();

        // Objects made with new wake only when added to the world, which lets the whole tree be
        // built first.
        World.Add(scene);
        Assert.Equal((first, 1, true), (Manager.Instance, first.Wakes, copy.Object.IsDestroyed));

        RestartWorld();
        // Has to be asked before Instance, which creates a manager when none exists.
        Assert.False(Manager.HasInstance);
        Assert.Equal("(MANAGER)", Manager.Instance.Name);
    }

    [Fact]
    public void Records_follow_the_scene_matching_by_value_and_dropping_orphans()
    {
        const string B = "0f8fad5b-d9cb-469f-a165-70867728950e";
        Placed[] objects = [new(UniqueEGuid.FromKey("new")), new(new(B))];
        // One record without an object, then two for the same object that differ only in letter
        // case.
        Saved[] records = [new() { EGuid = UniqueEGuid.FromKey("gone") }, new() { EGuid = new(B.ToUpperInvariant()) }, new() { EGuid = new(B) }];

        var kept = EGuid.LoadProfile(objects, records, (_, _) => { });

        // The result follows the objects' order: a new record for the first, the earliest match
        // for the second, and nothing for the orphan.
        Assert.Equal(objects.Select(placed => placed.EGuid.Guid), kept.Select(record => record.EGuid.Guid));
        Assert.Same(records[1], kept[1]);
        Assert.Equal($$$"""{"EGuid":{"_value":"{{{B}}}"}}""", SaveJson.Serialize(records[2]));
    }

    [Fact]
    public void Equal_priorities_keep_their_arrival_order()
    {
        // Lower numbers come out first; the two entries of 5 show that ties are not reordered.
        PriorityQueue<Look> queue = [new(5, "first"), new(1, "low"), new(5, "second"), new(3, "middle")];

        Assert.Equal(["low", "middle", "first", "second"], queue.Select(look => look.Name));
    }

    [Fact]
    public void Removing_a_path_spares_those_that_share_its_segments()
    {
        var trie = new PathTrie();
        foreach (string path in new[] { "a/b", "a", "c/d", "c/e" }) trie.Insert(path);

        // "c" was never inserted itself, only as the start of other paths, so removing it must
        // leave them alone.
        foreach (string path in new[] { "a/b", "c", "c/d" }) trie.Remove(path);

        Assert.Equal([true, false, true, false, true], new[] { "a", "a/b", "c", "c/d", "c/e" }.Select(trie.StartsWith));
        // Pins the hash to a fixed number, which string.GetHashCode could not pass, since .NET
        // varies it from process to process.
        Assert.Equal(2019784802, PathTrie.GetSubstringHashCode("abc"));
    }

    [Fact]
    public void Placements_pack_into_twelve_bytes_and_a_stray_byte_is_ignored()
    {
        List<Placement> placements = [new(3, -2, 1)];

        // Two ints and a byte make 9 bytes, padded to 12 to keep the ints aligned; -2 appears as
        // FEFFFFFF because the low byte comes first.
        byte[] bytes = ByteArrayConverter.ConvertListToByteArray(placements);
        // 25 bytes hold two whole items and one byte over. The list already had an entry and must
        // be refilled, not added to.
        ByteArrayConverter.ConvertByteArrayToList([.. bytes, .. bytes, 9], placements);

        Assert.Equal("03000000FEFFFFFF01000000", Convert.ToHexString(bytes));
        Assert.Equal([new(3, -2, 1), new(3, -2, 1)], placements);
    }

    [Fact]
    public void A_binary_file_loads_only_as_the_type_that_the_caller_states()
    {
        FileUtils.SaveObjectToBinaryFile("record", new Saved { EGuid = new("id") });

        Assert.Equal("id", FileUtils.LoadObjectFromBinaryFile<Saved>("record").EGuid.ToString());
        // The file names the type it was saved as, and a mismatch is an error even though the
        // content is valid JSON.
        Assert.Throws<JsonException>(() => FileUtils.LoadObjectFromBinaryFile<EGuid>("record"));
    }

    [Theory]
    [InlineData("Tidehaven.Library.EGuid\n{\"_value\":\"id\"}")]
    [InlineData("{\"EGuid\":{\"_value\":\"id\"}}")]
    [InlineData("SAVED\n{\"EGuid\":{\"_value\":5}}")]
    [InlineData("SAVED\n{\"EGuid\":[]}")]
    [InlineData("SAVED\n[]")]
    public void A_tampered_binary_file_fails_to_load(string contents)
    {
        // The first line must be the type's full name. Saved is nested, so the name is taken from
        // the type itself rather than spelled out in the cases.
        DataFiles.WriteText("record", contents.Replace("SAVED", typeof(Saved).ToString()));

        Assert.Throws<JsonException>(() => FileUtils.LoadObjectFromBinaryFile<Saved>("record"));
    }

    [Fact]
    public void A_packed_sprite_picks_its_region_of_the_page_in_a_material()
    {
        var page = new Texture("Page", 200, 100, () => new byte[200 * 100 * Texture.BytesPerPixel]);
        var (packed, whole) = (new Material(Shaders.Sprite), new Material(Shaders.Sprite));

        packed.SetSpriteTexture(new Sprite("Icon", page, new Rect(50, 25, 100, 50)));
        whole.SetSpriteTexture(new Sprite(page));

        // Offset is 50/200 and 25/100, scale 100/200 and 50/100: the region as a share of the
        // page.
        Assert.Equal((page, new Vector2(0.25f), new Vector2(0.5f)), (packed.MainTexture, packed.TextureOffset, packed.TextureScale));
        Assert.Equal((page, Vector2.Zero, Vector2.One), (whole.MainTexture, whole.TextureOffset, whole.TextureScale));
    }

    [Fact]
    public void The_same_seed_picks_the_same_matching_items()
    {
        int[] Pick()
        {
            // Seeding inside the function restarts the sequence for each call.
            Rng.Seed(7);
            return [.. Enumerable.Range(0, 20).ToList().GetRandom(4, number => number % 2 == 0)];
        }

        Assert.Equal(Pick(), Pick());
        Assert.Equal(4, Pick().Distinct().Count(number => number % 2 == 0));
    }

    [Fact]
    public void A_register_reports_only_its_first_request_and_last_release()
    {
        var register = new Register();

        // Requests are tracked by number: repeating 1 adds nothing, releasing 1 leaves 2 holding,
        // and releasing 3, which never asked, changes nothing.
        Assert.Equal(
            [true, false, false, false, false, true],
            [register.Set(true, 1), register.Set(true, 1), register.Set(true, 2), register.Set(false, 1), register.Set(false, 3), register.Set(false, 2)]);
    }

    [Fact]
    public void The_file_log_takes_entries_from_any_thread_and_escapes_them_in_the_page()
    {
        // Creates the logger before the worker writes, so that the entry is caught.
        _ = FileLogger.Instance;
        var worker = new Thread(() => Log.Warning("<b>\nlow tide"));
        worker.Start();
        worker.Join();
        Step();

        Assert.Matches(@"^\[2030.01.07 09.00.00\.\d{3} \(UTC\+00:00\)\] WARNING \| <b>\nlow tide\n  \n$", File.ReadAllText(FileLogger.LogsPath));
        string[] page = File.ReadAllLines(FileLogger.HtmlLogsPath);
        // The page ends with the entry on a single line; a raw line break in the message would
        // raise this count.
        Assert.Equal(18, page.Length);
        Assert.Matches("""^<tr class="WARNING">.*&lt;b&gt;<br>low tide<br>""", page[^1]);
    }

    private sealed record Placed(EGuid EGuid) : IEGuidProvider;

    private sealed class Saved : EGuidObject;

    private sealed record Look(int Priority, string Name) : IPriorityQueueItemClass<Look>;

    private record struct Placement(int X, int Z, byte Turns);

    private sealed class Asker : Component
    {
        protected override void Awake() => _ = Manager.Instance;
    }

    private sealed class Manager : Singleton<Manager>
    {
        public int Wakes { get; private set; }

        /// <summary>
        /// Counts wake-ups, so a manager woken early by a request and again by the scene would show
        /// 2.
        /// </summary>
        protected override void OnAwake() => Wakes++;
    }
}
