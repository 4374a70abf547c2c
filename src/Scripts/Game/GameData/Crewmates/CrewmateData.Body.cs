/*
 * Creates and removes the crewmate's body, at once or with a fade, and keeps InstantiatedCharacter
 * pointing at the current one. Both ways of removal clear that reference first, so a body that is
 * still fading out no longer counts as the crewmate's.
 */
namespace Tidehaven.Scripts;

public sealed partial class CrewmateData
{
    /// <summary>The crewmate's body in the scene, if it has one.</summary>
    public CrewmateCharacter? InstantiatedCharacter { get; internal set; }

    public CrewmateCharacter InstantSpawnCharacter(Vector3 position, Quaternion rotation, Transform? parent) =>
        InstantiatedCharacter = Instantiate(_character, position, rotation, parent);

    public CrewmateCharacter SpawnCharacter(Vector3 position, Quaternion rotation, Transform? parent, out RoutineHandle fade)
    {
        var character = InstantSpawnCharacter(position, rotation, parent);
        fade = Routines.Run(FadeIn(character), character.Object);
        return character;
    }

    public void InstantUnspawnCharacter()
    {
        var character = InstantiatedCharacter;
        InstantiatedCharacter = null;
        if (character != null)
            Destroy(character.Object);
    }

    public void UnspawnCharacter(out RoutineHandle fade)
    {
        var character = InstantiatedCharacter ?? throw new InvalidOperationException($"{Id} has no body to unspawn.");
        InstantiatedCharacter = null;
        character.AI.Enabled = false;
        // Stops routines tied to the body, such as an unfinished fade-in. It must come before the
        // fade-out starts, which is tied to the same object and would be killed with them.
        Routines.Kill(character.Object);
        fade = Routines.Run(FadeOut(character), character.Object);
    }

    public void OnCharacterDestroy(CrewmateCharacter character)
    {
        // An old body may finish fading after a new one has spawned; its end must not clear the
        // newer reference.
        if (ReferenceEquals(InstantiatedCharacter, character))
            InstantiatedCharacter = null;
    }

    private static IEnumerator<Wait> FadeIn(CrewmateCharacter character)
    {
        character.FX.IsVisible = false;
        yield return character.FX.FadeVisible(true);
    }

    private static IEnumerator<Wait> FadeOut(CrewmateCharacter character)
    {
        yield return character.FX.FadeVisible(false);
        Destroy(character.Object);
    }
}
