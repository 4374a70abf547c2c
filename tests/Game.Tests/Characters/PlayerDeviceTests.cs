/*
 * Plays geysers, rising air, ice and camera areas with simulated input and checks where the player
 * or the camera ends up. Start lays the island and hands out the tools a test needs. The tests
 * then walk to a starting spot, hold or release the joystick and compare positions or camera
 * values before and after. Most waits have a short limit, so a device that works too late fails as
 * well.
 */
namespace Tidehaven.Tests;

/// <summary>The player's ways about an island, steered by the joystick alone.</summary>
public sealed class PlayerDeviceTests : GameTest
{
    /// <summary>
    /// Cells are five units wide and the @ is the origin, so the cliff's edge lies at z = 12.5.
    /// Ground marked 2 is six units high.
    /// </summary>
    private const string Cliff = """
        ~~~~~~~
        ~22222~
        ~22222~
        ~ggggg~
        ~ggggg~
        ~gg@gg~
        ~~~~~~~
        """;

    /// <summary>
    /// The ice, marked *, reaches from z = 2.5 to 17.5 and is ringed by ordinary ground, where the
    /// run-up and the last check take place.
    /// </summary>
    private const string Rink = """
        ~~~~~~~
        ~ggggg~
        ~g***g~
        ~g***g~
        ~g***g~
        ~gg@gg~
        ~~~~~~~
        """;

    private static Vector3 Position => Body.Transform.Position;

    private void Start(string map, Action<IslandBuilder> lay, params ToolData[] tools)
    {
        UseIsland("01.01", lay, map);
        // The tools are put into the profile before play begins, at rank 1.
        StartGame(profile => Array.ForEach(tools, tool => profile.Player.Tools.GetOrAddRow(tool).UpgradeRank = 1));
    }

    [Fact]
    public void A_geyser_throws_the_player_up_and_he_glides_onto_the_cliff()
    {
        Start(Cliff, island => island.Geyser((0, 9), (0, 15)), Tools.Paraglider);
        var geyser = Island.GetComponentInChildren<Geyser>()!;
        WalkTo(new Vector3(0f, 0f, 5f));
        // More than four seconds must be left, or the eruption could end while he walks in from z
        // = 5 to the geyser at 9.
        AdvanceUntil(() => geyser.Active && geyser.TimeLeft > 4f, 10f);

        Steer(Vector3.Forward);
        AdvanceUntil(() => Body.ParagliderCharacter.IsParagliding, 4f);
        // By z = 15 he is well past the edge, so when the glider closes he drops onto the cliff
        // and not in front of it.
        AdvanceUntil(() => Position.Z > 15f, 4f);
        LetGo();
        Assert.False(Body.ParagliderCharacter.IsParagliding);
        AdvanceUntil(() => Body.Navigator.IsGrounded, 3f);

        Assert.Equal(6f, Position.Y, 0.2f);
    }

    [Fact]
    public void Rising_air_lifts_the_player_only_while_his_glider_is_open()
    {
        Start(Lawn, island => island.Wind((0, 8), height: 12f), Tools.Paraglider);
        WalkTo(new Vector3(0f, 0f, 8f));

        // A thumb resting on the joystick holds it without walking.
        Input.Press(Screen.Size * new Vector2(0.5f, 0.25f));
        AdvanceUntil(() => Body.ParagliderCharacter.IsParagliding, 0.5f);
        Advance(2f);
        var height = Position.Y;
        Assert.True(height > 5f, $"He rose only to {height}");

        Input.Release();
        // Two frames are enough for the release to close the glider; he then has to fall back to
        // the ground.
        Step(2);
        Assert.False(Body.ParagliderCharacter.IsParagliding);
        AdvanceUntil(() => Body.Navigator.IsGrounded, 4f);
    }

    [Fact]
    public void On_ice_the_player_slides_on_after_letting_go_and_walks_again_beyond_it()
    {
        Start(Rink, _ => { });
        WalkTo(new Vector3(0f, 0f, -1f));
        Steer(Vector3.Forward);
        // Long enough to get from z = -1 onto the ice with some speed, but not across it.
        Advance(1.2f);
        var from = Position;
        LetGo();
        Advance(1f);
        Assert.True(Position.Z - from.Z > 2f, $"He stopped {Position.Z - from.Z} beyond where he let go");

        // This spot lies beside the start, off the ice, where the same release has to stop him
        // almost at once.
        WalkTo(new Vector3(10f, 0f, 0f));
        from = Position;
        Advance(0.5f);
        Assert.True(Vector3.Distance(from, Position) < 0.05f, "Off the ice he stops where he lets go");
    }

    [Fact]
    public void Walking_into_a_viewing_area_blends_the_camera_there_and_back()
    {
        Start(Lawn, island => island.View((0, 12), width: 10f, depth: 6f, pitch: 60f, distance: 30f));
        var (rig, camera) = (TargetCamera.Instance, GameCamera.Instance);
        // Kept from before the visit, since the way back has to end on exactly these values.
        var outside = (rig.Pitch, rig.Distance);

        WalkTo(new Vector3(0f, 0f, 12f));
        Advance(1.2f);
        // Rounded, as the blend may still be a fraction short of its target.
        Assert.Equal((60f, 30f), (MathF.Round(rig.Pitch), MathF.Round(rig.Distance)));
        Assert.Equal(1, camera.CurrentProfile.Priority);

        // The area reaches from z = 9 to 15, so the origin is clearly outside it.
        WalkTo(new Vector3(0f, 0f, 0f));
        Advance(1.2f);
        Assert.Equal(outside, (rig.Pitch, rig.Distance));
        Assert.Same(camera.DefaultProfile, camera.CurrentProfile);
    }
}
