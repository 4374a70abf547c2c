/*
 * Exercises what a camera sees and what the scene makes of it: visibility hooks, bending, screen
 * and ray conversion, material copies, mesh combining and sight-line cover. The constructor places
 * one main camera 50 units back on the Z axis, and the tests set models before it and then move,
 * mask or switch things. Some tests step the world to let hooks arrive, others ask a property or
 * Cover directly and need no frame.
 */
namespace Tidehaven.Host.Tests;

public sealed class RenderingTests : WorldTest
{
    /// <summary>
    /// Its winding makes it face up: (UnitZ - 0) x (UnitX - 0) = +Y. The combining test relies on
    /// this when it asks for a positive Y of each triangle's normal.
    /// </summary>
    private static readonly Mesh Triangle =
        new("Triangle", new MeshData { Vertices = [default, Vector3.UnitZ, Vector3.UnitX], Indices = [0, 1, 2] });

    /// <summary>A square of two triangles, upright and facing the camera.</summary>
    private static readonly Mesh Pane = new("Pane", new MeshData
    {
        Vertices = [new(-1f, -1f, 0f), new(1f, -1f, 0f), new(-1f, 1f, 0f), new(1f, 1f, 0f)],
        Indices = [0, 2, 1, 1, 2, 3],
    });

    private readonly Camera _camera;

    /// <summary>
    /// Left unturned, the camera looks along +Z, so a model at the origin is 50 units ahead and one
    /// at z = -60 is behind it.
    /// </summary>
    public RenderingTests()
    {
        var eye = SceneObject.Create("Camera");
        eye.Transform.Position = new Vector3(0f, 0f, -50f);
        _camera = eye.AddComponent<Camera>(camera => camera.IsMain = true);
    }

    [Fact]
    public void Visibility_hooks_follow_the_frustum_the_mask_and_the_switches()
    {
        var renderer = Model(new Vector3(30f, 0f, 0f));
        // The watcher is disabled throughout, so the test also shows that visibility hooks reach a
        // component that is switched off.
        var watcher = renderer.Object.AddComponent<Watcher>(watcher => watcher.Enabled = false);
        // Clears the record, acts and runs two frames. The second frame would betray a hook that
        // is repeated while nothing changes, since "++" is not "+".
        void Expect(string changes, Action act)
        {
            watcher.Changes = "";
            act();
            Step(2);
            Assert.Equal(changes, watcher.Changes);
        }

        Expect("", () => { });
        Expect("+", () => renderer.Transform.Position = Vector3.Zero);
        Expect("-", () => _camera.CullingMask = 0);
        Expect("+", () => _camera.CullingMask = ~0);
        Expect("-", () => renderer.SetActive(false));
        Expect("+", () => renderer.SetActive(true));
        Expect("-", () => _camera.Enabled = false);
        Expect("+", () => _camera.Enabled = true);
        // Ten units behind the eye at z = -50, with camera, mask and object all switched on, so
        // that only the frustum can hide it.
        Expect("-", () => renderer.Transform.Position = new Vector3(0f, 0f, -60f));
    }

    [Fact]
    public void Culling_sees_what_bending_lowers_into_view()
    {
        var tower = Model(new Vector3(0f, 30f, 60f));
        SceneObject.Create("Pivot").AddComponent<WorldBend>(bend => bend.Size = 8.72f);
        // The WorldBend is already there, yet the tower stays out of view: the bend counts in
        // culling only for a camera that carries a CameraBend. No frame is run between the two
        // readings, so IsVisible has to answer for the camera as it is when asked.
        Assert.False(tower.IsVisible);

        _camera.Object.AddComponent<CameraBend>();
        Assert.True(tower.IsVisible);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_points_rays_and_the_drawing_matrix_agree(bool isOrthographic)
    {
        (_camera.IsOrthographic, _camera.Viewport) = (isOrthographic, new Rect(0.5f, 0f, 0.5f, 0.5f));
        _camera.Transform.Rotation = Quaternion.Euler(42f, 20f, 0f);
        var point = _camera.Transform.TransformPoint(new Vector3(1f, 2f, 40f));

        // The expected numbers follow from a picture of 540 by 960 pixels: the viewport spans x
        // 270 to 540 and y 0 to 480, so its centre is (405, 240) and its half sizes are 135 and
        // 240. Clip coordinates from -1 to 1 are scaled by these, and the pixel's Z is the depth
        // of 40 along the view.
        var pixel = _camera.WorldToScreenPoint(point);
        var clip = Vector4.Transform(point, _camera.View.ViewProjection);
        var ray = _camera.ScreenPointToRay(pixel.XY);

        Assert.True(pixel is { X: > 405f and < 540f, Y: > 240f and < 480f }, $"Right of and above the viewport's centre, not {pixel}");
        Scenery.AssertNear(pixel, new Vector3(405f + 135f * clip.X / clip.W, 240f + 240f * clip.Y / clip.W, 40f));
        // Walking the ray by its own origin's distance to the point works for both projections,
        // wherever the ray starts.
        Scenery.AssertNear(point, ray.GetPoint(Vector3.Distance(ray.Origin, point)));
    }

    [Fact]
    public void A_renderers_own_material_leaves_the_shared_one_and_its_clones_alone()
    {
        var renderer = Model(Vector3.Zero);
        // Reading Material gives the renderer a copy of its own, which SharedMaterial then returns
        // too; that is why the values are read back through SharedMaterial below. The clone must
        // get a separate copy, or its 0.1 would overwrite the 0.5.
        renderer.Material.SetFloat("_Alpha", 0.5f);
        renderer.Material.Shader = Shaders.AlphaToon;
        var clone = Entity.Instantiate(renderer);
        clone.Material.SetFloat("_Alpha", 0.1f);

        Assert.Equal((0.5f, 0.1f), (renderer.SharedMaterial.GetFloat("_Alpha"), clone.SharedMaterial.GetFloat("_Alpha")));
        renderer.SharedMaterial = Materials.Toon;
        // After a shared material is assigned again, the next read of Material must copy anew. If
        // it wrote through, Toon would turn red for everything that uses it.
        renderer.Material.Color = Color.Red;
        Assert.Equal((Color.White, Shaders.Toon, false),
            (Materials.Toon.Color, Materials.Toon.Shader, Materials.Toon.HasProperty(ShaderProperty.Alpha)));
    }

    [Fact]
    public void Combining_keeps_places_and_facing_and_hides_only_the_sources()
    {
        var root = SceneObject.Create("Static");
        var (plain, mirrored, hidden) = (Model(new Vector3(5f, 0f, 0f)), Model(new Vector3(-5f, 1f, 0f)), Model(new Vector3(99f)));
        // The negative scale turns the triangle over: its edges become Z and -2X, whose cross
        // product points down. The combiner has to reverse the winding of such a source, or the
        // facing check at the end fails.
        mirrored.Transform.LocalScale = new Vector3(-2f, 1f, 1f);
        hidden.SetActive(false);
        Array.ForEach([plain, mirrored, hidden], source => source.Transform.SetParent(root.Transform));
        // The combiner stands at (3, 3, 3), so vertices merely copied in world space would end up
        // shifted by that much; they must be brought into the output's own space.
        var combiner = Scenery.Place("Combiner", new Vector3(3f)).AddComponent<MeshCombiner>(combiner => combiner.SearchRoots = [root]);

        combiner.CombineAll();

        var output = Assert.Single(combiner.GetComponentsInChildren<MeshRenderer>());
        // The hidden source keeps Enabled because it was not combined; the bounds below prove that
        // it added nothing at (99, 99, 99).
        Assert.Equal((false, false, true, true), (plain.Enabled, mirrored.Enabled, hidden.Enabled, combiner.IsCombined));
        Assert.Equal(Bounds.Union(plain.Bounds, mirrored.Bounds), output.Bounds);
        // Resolves each index to a world corner, so that three in a row make a triangle. The
        // mirrored corner UnitX is expected at -5 - 2 * 1 = -7 on X and 1 on Y.
        var corners = Array.ConvertAll(output.Mesh!.Indices, index => output.Transform.TransformPoint(output.Mesh.Vertices[index]));
        Assert.Contains(new Vector3(-7f, 1f, 0f), corners);
        Assert.All(corners.Chunk(3), triangle => Assert.True(Vector3.Cross(triangle[1] - triangle[0], triangle[2] - triangle[0]).Y > 0f));
    }

    /// <summary>
    /// A solid mesh is crossed by the first sight line to whoever stands in the place, so its tree is built on a worker with its
    /// triangles, before any sight line asks; a see-through one never counts, and gets none until asked. A tree built ahead is
    /// under way from before the mesh is built, so a first ask after that waits for it; one that builds it allocates at least the
    /// tree's order of triangles.
    /// </summary>
    [Theory]
    [InlineData("Toon", true)]
    [InlineData("Toon/Alpha", false)]
    [InlineData("Toon/Overlay", false)]
    [InlineData("Unlit", false)]
    public void A_combined_mesh_has_its_sight_tree_built_ahead_only_if_it_is_solid(string shader, bool isBuiltAhead)
    {
        const int triangles = 4096;
        // Triangle k has three vertices of its own at x = k, because i / 3 is a whole-number
        // division: i = 7 is corner 1 of triangle 2, at (2, 1, 0).
        var strip = new Mesh("Strip", new MeshData
        {
            Vertices = [.. Enumerable.Range(0, 3 * triangles).Select(i => new Vector3(i / 3, i % 3 == 1 ? 1f : 0f, i % 3 == 2 ? 1f : 0f))],
            Indices = [.. Enumerable.Range(0, 3 * triangles)],
        });
        var root = SceneObject.Create("Static");
        var model = Scenery.Place("Model", Vector3.Zero).AddComponent<MeshRenderer>(renderer => renderer.Mesh = strip);
        model.SharedMaterial = new Material(Shader.Find(shader)!);
        model.Transform.SetParent(root.Transform);
        var combiner = Scenery.Place("Combiner", Vector3.Zero).AddComponent<MeshCombiner>(combiner => combiner.SearchRoots = [root]);

        combiner.CombineAll();

        var mesh = Assert.Single(combiner.GetComponentsInChildren<MeshRenderer>()).Mesh!;
        Assert.Equal(isBuiltAhead, mesh.IsSightBuiltAhead);
        // The mesh has to be finished first, otherwise asking for the tree could build the
        // triangles on this thread and their memory would be counted as the tree's.
        Assert.True(SpinWait.SpinUntil(() => mesh.IsBuilt, TimeSpan.FromSeconds(10)), "The mesh is built on a worker");
        // The counter covers this thread only, so a tree built on a worker costs next to nothing
        // here, while one built by the asking allocates at least 4 * 4096 = 16384 bytes.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _ = mesh.SightTree;
        Assert.Equal(!isBuiltAhead, GC.GetAllocatedBytesForCurrentThread() - before >= sizeof(int) * triangles);
    }

    [Theory]
    [InlineData("in front", 0f, 0f, 1f, false, "Pane")]
    [InlineData("in front, turned", 0f, 0f, 1f, true, "Pane")]
    [InlineData("beside the sight line", 2.5f, 0f, 1f, false, null)]
    [InlineData("behind the point", 0f, 10f, 1f, false, null)]
    [InlineData("fading", 0f, 0f, 0.5f, false, null)]
    public void A_solid_between_the_eye_and_a_point_covers_it(string where, float x, float z, float alpha, bool isTurned, string? cover)
    {
        // The eye is at z = -50 and the point at z = 5, so the sight line runs along x = 0. A pane
        // at x = 2.5 reaches from 1.5 to 3.5 and is missed; one at z = 10 lies beyond the point.
        var pane = Scenery.Place("Pane", new Vector3(x, 0f, z)).AddComponent<MeshRenderer>(renderer => renderer.Mesh = Pane);
        pane.Material.Color = Color.White.WithAlpha(alpha);
        if (isTurned)
            pane.Transform.EulerAngles = new Vector3(0f, 40f, 0f);
        var point = new Vector3(0f, 0f, 5f);

        Assert.True(cover == RenderScene.Current.Cover(_camera.View, point)?.Object.Name, $"A pane {where}");
        // Leaving out the pane itself, or masking out each layer, must give null in the covering
        // cases too.
        Assert.Null(RenderScene.Current.Cover(_camera.View, point, except: pane.Transform));
        Assert.Null(RenderScene.Current.Cover(_camera.View, point, cullingMask: 0));
    }

    [Fact]
    public void A_solid_that_the_bend_lowers_out_of_the_sight_line_covers_nothing()
    {
        var pane = Scenery.Place("Pane", new Vector3(0f, 0f, -30f)).AddComponent<MeshRenderer>(renderer => renderer.Mesh = Pane);
        SceneObject.Create("Pivot").AddComponent<WorldBend>(bend => bend.Size = 7f);
        var point = new Vector3(0f, 0f, 5f);
        // Proves that the pane stands in the line while only the WorldBend exists, so the null
        // below can come from nothing but the camera's bend.
        Assert.Equal(pane, RenderScene.Current.Cover(_camera.View, point));

        _camera.Object.AddComponent<CameraBend>();
        Assert.Null(RenderScene.Current.Cover(_camera.View, point));
    }

    private static MeshRenderer Model(Vector3 position) =>
        Scenery.Place("Model", position).AddComponent<MeshRenderer>(renderer => renderer.Mesh = Triangle);

    /// <summary>
    /// Appends a sign for each hook, so that the string shows order and repeats, not just the last
    /// state.
    /// </summary>
    private sealed class Watcher : Component
    {
        public string Changes = "";

        protected override void OnBecameVisible() => Changes += "+";

        protected override void OnBecameInvisible() => Changes += "-";
    }
}
