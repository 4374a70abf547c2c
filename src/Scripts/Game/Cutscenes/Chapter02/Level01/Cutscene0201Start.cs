/*
 * Plays the opening of the level: Lily and the player catch their breath, a cry for help comes
 * from out of sight, and Lily names the goal of breaking the big rock. OnCinematic places the cast
 * while the picture is faded out, runs the dialogue, then fades out again to put Kaya and the
 * mountain trigger back as the level needs them. OnEnd only brings the picture back, so that
 * restoring has to be finished before OnCinematic ends.
 */
namespace Tidehaven.Scripts;

/// <summary>Lily has hardly caught her breath when a voice calls from behind the rock.</summary>
public sealed class Cutscene0201Start : Cutscene
{
    internal CrewmateData _lilyData = null!;
    internal CrewmateCharacter _kayaCharacter = null!;
    internal MountainCameraTrigger _mountainTrigger = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _lilyWarpPosition = null!;
    internal Transform _helpPosition = null!;

    protected override bool MeetRequirements() => true;

    protected override IEnumerator<Wait> OnCinematic()
    {
        FadeOut(0f);
        _mountainTrigger.Enabled = false;
        HighAngle(false);
        var kaya = GetOrSpawnCharacter(_kayaCharacter.Data);
        // Kaya's pose is read before CallUnseen is handed _helpPosition, because the Warp after
        // the closing fade needs the place where she stood at the start.
        var (position, rotation) = (_kayaCharacter.Transform.Position, _kayaCharacter.Transform.Rotation);
        var lily = GetOrSpawnCharacter(_lilyData);
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarpPosition);
        Warp(lily, _lilyWarpPosition);
        yield return Open();

        yield return Cry(lily, "Phew...");
        FaceEachOther(Player, lily);
        yield return Pause(1f);
        yield return Say(lily, Emotes.Talk02, "What a crossing.\nEven my boots are tired.");
        yield return Cry(lily, Emotes.Talk01, "First, a nice quiet little...");
        Face(Player, kaya);
        Face(lily, kaya);
        yield return Pause(0.25f);

        yield return CallUnseen(
            kaya, _helpPosition, 2f, "<shake>Heeeeeeelp!</shake>", "<shake>Somebody! Anybody!\nGet me out of here!</shake>");

        FaceEachOther(Player, lily);
        yield return Pause(0.5f);
        yield return Say(lily, Emotes.Talk02, "So much for the nap.\nSomeone needs us!");
        yield return Say(lily, Emotes.Thinking01, "But there's an awful lot of rock\nbetween us and them.");
        yield return Say(lily, Emotes.Talk03, "Let's find a way to\n<color=red>break that big rock</color>!");
        yield return FadeOut(1f);

        Warp(kaya, position, rotation);
        kaya.FX.IsVisible = true;
        // The trigger is off for the whole scene; without this line it would stay disabled once
        // play resumes.
        _mountainTrigger.Enabled = true;
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn();
    }
}
