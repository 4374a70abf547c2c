/*
 * Plays the lighting of the second beacon, with Kaya coaching the player and Meow joining the
 * crew. An activated beacon in the current level meets the requirement. OnCinematic then places
 * the cast at the beacon, walks the player up to it, lights it and closes with the talk about
 * going home, which gains a reminder if the level is unfinished. It ends faded out, and OnEnd
 * fades back in.
 */
namespace Tidehaven.Scripts;

/// <summary>The second beacon lights up for the hero, and Meow invites himself home.</summary>
public sealed class Cutscene0205Beacon : Cutscene
{
    internal CrewmateData _kayaData = null!;
    internal CrewmateData _meowData = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _kayaWarpPosition = null!;
    internal Transform _meowWarpPosition = null!;
    internal Transform _playerPosition01 = null!;
    internal Transform _meowPosition01 = null!;
    internal BuildingInteractableManual _beacon = null!;
    /// <summary>
    /// Used only for the opening shot; turning and lighting go through _beacon, and the requirement
    /// reads the current level's own beacon.
    /// </summary>
    internal BeaconInteractable _beaconLandmark = null!;

    /// <summary>
    /// The pattern fails on null as well as on false, so no current level, no beacon or a beacon
    /// not yet activated each give false without an exception.
    /// </summary>
    protected override bool MeetRequirements() => ExpeditionLevel.Current?.BeaconInteractable is { IsActivated: true };

    protected override IEnumerator<Wait> OnCinematic()
    {
        FadeOut(0f);
        var kaya = GetOrSpawnCharacter(_kayaData);
        var meow = GetOrSpawnCharacter(_meowData);
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarpPosition);
        Warp(kaya, _kayaWarpPosition);
        Warp(meow, _meowWarpPosition);
        yield return OpenOnBeacon(_beacon, _beaconLandmark, Player, kaya, meow);

        yield return Say(kaya, Emotes.Cheer01, "Every stone back in place!\nWe're rather good.");
        // TurnTo takes the target first and then those who turn, the reverse of Face in the other
        // scenes: here the player and Kaya turn to Meow. Swapped arguments would still compile and
        // turn the wrong one.
        TurnTo(meow, Player, kaya);
        yield return PanTo(meow, 1f);
        yield return Pause(0.5f);
        yield return Say(meow, "You found my scratching post!");
        yield return Walk(meow, _meowPosition01);
        TurnTo(meow, Player, kaya);
        TurnTo(_beacon, meow);
        yield return PanBack();
        yield return Say(meow, "And you mended it, too.\nMe-WOW.");

        // Two calls are needed for a mutual look, since each turns only the characters listed
        // after its target.
        TurnTo(kaya, Player);
        TurnTo(Player, kaya);
        yield return Pause(1f);
        yield return Say(kaya, Emotes.Question02, "So how did you\nlight the last one?");
        yield return Say(kaya, Emotes.Talk03, "You stood next to it?\nWell, do that again.");
        yield return Pause(1f);
        // Waited for, so the player is standing in place before the beacon lights, as Kaya's
        // instruction asks.
        yield return Walk(Player, _playerPosition01);
        TurnTo(_beacon, Player, kaya, meow);
        yield return LightUp(_beacon);

        TurnTo(kaya, Player);
        TurnTo(Player, kaya, meow);
        yield return Pause(1f);
        yield return Say(kaya, Emotes.Exclamation01, "It works! I don't believe it!");
        yield return Say(meow, "Such standing! A genius, meow.");
        yield return Say(kaya, Emotes.Talk02, "That's that, then.\nYou can run along home, cat.");
        yield return Say(kaya, Emotes.Talk03, "Lily says something marvellous\nhappens at the village next.");
        yield return Say(meow, "Ooh! I can't wait to see it!");
        // The reminder is spoken only while the level is not completed; otherwise the talk goes
        // straight on to the pause. A current level is taken for granted here, unlike in
        // MeetRequirements.
        if (!GameLevel.Current!.IsCompleted)
            yield return Say(kaya, Emotes.Talk01, "But first, let's make sure\nwe've <color=red>finished this island</color>.");
        yield return Pause(0.5f);

        TurnTo(meow, kaya, Player);
        yield return Pause(1f);
        yield return Say(kaya, Emotes.Question02, "Hang on. Who said\nYOU were coming?");
        TurnTo(kaya, meow);
        yield return Pause(1f);
        yield return Say(meow, "We're a team now, meow!");
        // Not waited for, so the gesture plays under Kaya's last line.
        Emote(kaya, Emotes.Question01);
        yield return SayInPassing(kaya, Emotes.Question02, "Oh, fine.\nJust don't drip in my basket.");
        yield return FadeOut(1f);
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn(1f);
    }
}
