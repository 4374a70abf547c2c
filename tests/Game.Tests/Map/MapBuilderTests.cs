/*
 * Checks how a map prepares itself once it enters the world: static ground is gathered, meshes are
 * combined, navigation is built and agents run one after another while time is stopped. The
 * constructor assembles the map outside the world, so each test can add agents and props before
 * World.Add sets the build going. Agents write to the shared _work list, which gives the order of
 * their steps.
 */
using static Tidehaven.Testing.Scenery;

namespace Tidehaven.Tests;

public sealed class MapBuilderTests : WorldTest
{
    private readonly List<string> _work = [];
    private readonly SceneObject _map = new("Map");
    private readonly MapBuilder _builder;

    public MapBuilderTests()
    {
        _builder = _map.AddComponent<MapBuilder>();
        _builder._meshCombiner = new SceneObject("Combiner").AddComponent<MeshCombiner>();
        _builder._staticTransform = _map.AddChild("Static").Transform;
    }

    [Fact]
    public void A_map_is_made_walkable_and_its_active_agents_prepare_in_turn_while_time_stands_still()
    {
        AddAgent("first");
        AddAgent("hidden").SetActive(false);
        AddAgent("second");
        World.Add(_map);
        Floor(20, _map.Transform);
        Assert.True(_builder.IsBuilding);

        AdvanceUntil(() => !_builder.IsBuilding);
        // The agent's wait is counted in frames, so it ends although the time scale is 0. The
        // hidden agent leaves no line because inactive agents are skipped.
        Assert.Equal(["first begins at 0", "first ends", "second begins at 0", "second ends"], _work);
        Assert.Equal((1, true), (Time.Scale, Physics.IsSimulating));
        Assert.True(_map.Transform.Find("Combiner")!.GetComponent<MeshCombiner>()!.IsCombined);
        Assert.True(IsWalkable());

        Entity.DestroyNow(_map);
        Assert.False(IsWalkable());
        Assert.Null(MapBuilder.Current);

        static bool IsWalkable() => Navigation.Instance.SamplePosition(Vector3.Zero, out _, NavigatorSize.Small, false, 0.1f);
    }

    [Fact]
    public void A_map_destroyed_in_the_middle_of_its_build_lets_time_run_again()
    {
        AddAgent("slow");
        World.Add(_map);
        // The first line is written before the agent's three-frame wait, so the map is destroyed
        // while that agent is still unfinished.
        AdvanceUntil(() => _work.Count > 0);

        Entity.DestroyNow(_map);
        Assert.Equal((1, true), (Time.Scale, Physics.IsSimulating));
    }

    [Fact]
    public void A_build_that_fails_is_logged_ends_and_lets_time_run_again()
    {
        AddAgent("broken").Fails = true;
        World.Add(_map);

        AdvanceUntil(() => !_builder.IsBuilding);

        Assert.Equal((1, true), (Time.Scale, Physics.IsSimulating));
        Assert.Contains("broken cannot prepare", Assert.Single(TakeErrors()).Message);
    }

    [Fact]
    public void Static_ground_joins_the_static_root_and_one_random_variant_remains()
    {
        var rock = _map.AddChild("Props", Vector3.One).AddChild("Rock", Vector3.One).AddComponent<MapStaticGround>().Object;
        var variants = _map.AddChild("Variants").AddComponent<RandomizeChildren>().Object;
        for (var i = 0; i < 3; i++) variants.AddChild("Variant").SetActive(false);
        World.Add(_map);
        var stray = SceneObject.Create("Elsewhere").AddChild("Stray").AddComponent<MapStaticGround>().Object;
        Step();

        // Two nested offsets of 1 put the rock at 2 in the world, and it must stay there under its
        // new parent.
        Assert.Equal((_builder.StaticTransform, new Vector3(2)), (rock.Transform.Parent, rock.Transform.Position));
        Assert.Equal("Elsewhere", stray.Transform.Parent!.Name);
        Assert.Empty(Entity.FindObjects<MapStaticGround>());
        // The variants all start inactive, so the survivor must also have been switched on.
        Assert.True(Assert.Single(variants.Transform.Children).Object.ActiveSelf);
    }

    private Agent AddAgent(string name) => _map.AddChild(name).AddComponent<Agent>(agent => agent.Work = _work);

    private sealed class Agent : Component, IMapBuilderAgent
    {
        public List<string> Work = [];
        public bool Fails;

        /// <summary>
        /// This is not an iterator itself, so a failing agent throws at the call, before there is
        /// an enumerator to step through.
        /// </summary>
        public IEnumerator<Wait> Build() => Fails ? throw new InvalidOperationException($"{Name} cannot prepare") : Prepare();

        private IEnumerator<Wait> Prepare()
        {
            Work.Add($"{Name} begins at {Time.Scale}");
            yield return Wait.Frames(3);
            Work.Add($"{Name} ends");
        }
    }
}
