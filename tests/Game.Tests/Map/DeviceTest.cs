/*
 * Boots the real scene for tests of map devices, with its Game component switched off before the
 * scene is handed over. The constructor then advances until the Game instance exists, because
 * Player and Hero read it. Level starts with just a floor, and tests add what else they need.
 */
namespace Tidehaven.Tests;

/// <summary>The real game scene and bodies on bare ground, with no level loaded and so nobody deciding for the crew.</summary>
public abstract class DeviceTest : WorldTest
{
    protected DeviceTest()
    {
        Boot.Start(World, () =>
        {
            var scene = GameScene.Build(NewGame.Profile());
            scene.GetComponentInChildren<Game>()!.Enabled = false;
            return scene;
        });
        AdvanceUntil(() => Game.HasInstance);
        Level = SceneObject.Create("Level").Transform;
        Scenery.Floor(30, Level);
    }

    protected Transform Level { get; }
    protected static GamePlayer Player => Game.Instance.Player;
    protected static CrewmateCharacter Hero => Player.ControlledCharacter;

    /// <summary>
    /// Call this after placing ground under Level, because the build collects its surfaces from
    /// that transform.
    /// </summary>
    protected void BuildNavigation() => Navigation.Instance.Build(Level, Layer.MaskNavMeshBuilding, null, -1);

    protected static CrewmateCharacter Crewmate(Vector3 position)
    {
        var body = Entity.Instantiate(Cast.Lily._character, position, Quaternion.Identity);
        body.AI.Enabled = true;
        body.BuoyantCharacter.Enabled = body.ParagliderCharacter.Enabled = body.StaminaCharacter.Enabled = false;
        return body;
    }

    protected static BoxCollider Zone(Vector3 center, Vector3 size) =>
        Scenery.Place("Zone", center).AddComponent<BoxCollider>(box => (box.IsTrigger, box.Size) = (true, size));
}
