/*
 * Plays Kaya's briefing on the first floor of the second cave and shows the player a way down.
 * Unlike scenes with fixed marks, it is staged around the spot where the player happens to stand.
 * OnCinematic picks a hole, sets Kaya in front of the player and pans to the hole and back, and
 * OnEnd fades in.
 */
namespace Tidehaven.Scripts;

/// <summary>On the first floor of the second cave, Kaya starts the search for Nate.</summary>
public sealed class CutsceneCave02Start : Cutscene
{
    /// <summary>
    /// Distance in front of the player at which Kaya is placed.
    /// </summary>
    public const float LilyOffsetCutscene = 2f;

    internal CrewmateData _kayaData = null!;
    internal CaveHole[] _caveHoles = [];

    protected override bool MeetRequirements() => true;

    protected override IEnumerator<Wait> OnCinematic()
    {
        yield return FadeOut();
        // Takes the last hole that is not null: [A, B, null] gives B. With an empty array or
        // nothing but nulls, the result is Vector3.Zero, and the pan goes there.
        var hole = _caveHoles.LastOrDefault(candidate => candidate != null)?.Transform.Position ?? Vector3.Zero;
        var kaya = GetOrSpawnCharacter(_kayaData);
        // Read before the swap and used to place Player after it, which keeps the scene where the
        // player was standing.
        var (position, rotation) = (Player.Transform.Position, Player.Transform.Rotation);
        yield return SwapControlledCharacterToUnused();

        Warp(Player, position, rotation);
        // Turning Forward by the player's rotation puts Kaya straight ahead: from (1, 0, 4),
        // looking along (0, 0, 1), she lands at (1, 0, 6).
        Warp(kaya, position + rotation * Vector3.Forward * LilyOffsetCutscene);
        FaceEachOther(kaya, Player);
        yield return FadeIn(1f);

        yield return Say(kaya, Emotes.Talk02, "There. One cave entrance!");
        yield return Say(kaya, Emotes.Clap02, "And a big hand for Mark,\nwho only buried it once.");
        yield return Say(kaya, Emotes.Talk03, "Now, we're not here to sightsee.\nYour friend is down there.");
        yield return Say(kaya, Emotes.Talk01, "Look for a way down.\nTry under the rocks.");

        Face(kaya, hole);
        yield return Pause(0.5f);
        yield return PanTo(hole, 2f);
        yield return Pause(1f);
        yield return PanBack();
        yield return Pause(0.25f);

        Face(kaya, Player);
        yield return Pause(0.25f);
        yield return SayInPassing(kaya, Emotes.Talk03, "Picks up. Let's go!");
        yield return FadeOut(1f);
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn();
    }
}
