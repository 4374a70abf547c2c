/*
 * Opens the level with Kaya and the player landing on the island and hearing a threatening howl
 * from the cavern. Meow is the hidden voice: he is fetched at the start, handed to CallUnseen for
 * the howl, and put back once the picture has faded out. The mountain trigger is disabled for the
 * same stretch. OnEnd fades in on a level whose Meow and trigger are ready for play.
 */
namespace Tidehaven.Scripts;

/// <summary>Something in the mountain would like to eat them.</summary>
public sealed class Cutscene0203Start : Cutscene
{
    internal CrewmateData _kayaData = null!;
    internal CrewmateData _meowData = null!;
    internal MountainCameraTrigger _mountainTrigger = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _kayaWarpPosition = null!;
    internal Transform _helpPosition = null!;

    protected override bool MeetRequirements() => true;

    protected override IEnumerator<Wait> OnCinematic()
    {
        FadeOut(0f);
        _mountainTrigger.Enabled = false;
        HighAngle(false);
        var kaya = GetOrSpawnCharacter(_kayaData);
        var meow = GetOrSpawnCharacter(_meowData);
        // Saved before CallUnseen gets Meow and _helpPosition, since this is the pose he must have
        // again when the player comes to find him.
        var (position, rotation) = (meow.Transform.Position, meow.Transform.Rotation);
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarpPosition);
        Warp(kaya, _kayaWarpPosition);
        yield return OpenOn(kaya);

        yield return Say(kaya, Emotes.Talk02, "The nearest island, as ordered.\nAnd I hit nothing at all.");
        yield return Say(kaya, Emotes.Talk03, "Let's <color=red>search it for clues</color>.");
        yield return Cry(kaya, Emotes.Talk01, "<shake>But...</shake>");
        yield return Say(kaya, Emotes.Talk02, "Tread softly. Lily heard odd\nnoises coming from the cavern.");
        Face(Player, meow);
        Face(kaya, meow);
        yield return Pause(0.5f);

        yield return CallUnseen(
            meow, _helpPosition, 2.5f, "<shake>Mrrreeeooooowww!</shake>",
            "<shake>Come here, little ones...\nI'm going to EAT you!</shake>");

        FaceEachOther(Player, kaya);
        yield return Pause(0.5f);
        yield return SayInPassing(kaya, Emotes.Exclamation03, "Please don't be a spider.\nI LOATHE creepy-crawlies!");
        yield return FadeOut(1f);

        // Done after the fade, so the player does not see Meow jump back to his place or reappear,
        // which would give away who was howling.
        Warp(meow, position, rotation);
        meow.FX.IsVisible = true;
        _mountainTrigger.Enabled = true;
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn();
    }
}
