/*
 * Shows the beacon being lit after its landmark is activated, the storm that follows and the
 * flight of the three companions. The penguin is spawned for the occasion, stays behind to invite
 * the Player on, and is dismissed at the end. Two settings of the Player are changed before the
 * first warp and reversed after the last fade, so both ends of OnCinematic belong together. OnEnd
 * lifts that fade.
 */
namespace Tidehaven.Scripts;

/// <summary>The first twin lights up alone and lets the storm loose. Everybody runs, except a penguin.</summary>
public sealed class Cutscene0305TwinBeacon : Cutscene
{
    internal CrewmateData _professorData = null!;
    internal CrewmateData _hermitData = null!;
    internal CrewmateData _otziData = null!;
    internal Character _penguinCharacterPrefab = null!;
    internal Transform _playerWarp = null!;
    internal Transform _professor = null!;
    internal Transform _hermitWarp = null!;
    internal Transform _otziWarp = null!;
    internal Transform _penguinWarp = null!;
    internal Transform _playerPosition01 = null!;
    internal Transform _penguinPosition01 = null!;
    internal BuildingInteractableManual _beacon = null!;
    internal BeaconInteractable _beaconLandmark = null!;
    internal CutsceneEnvironmentTrigger _environmentTrigger = null!;
    internal AnimationClip _penguinSquintEmoteClip = null!;

    protected override bool MeetRequirements() => _beaconLandmark.IsActivated;

    protected override IEnumerator<Wait> OnCinematic()
    {
        FadeOut(0f);
        var professor = GetOrSpawnCharacter(_professorData);
        var hermit = GetOrSpawnCharacter(_hermitData);
        var otzi = GetOrSpawnCharacter(_otziData);
        var penguin = SpawnPenguin(_penguinCharacterPrefab, _penguinWarp);
        // Those who flee, and so the ones handled by both loops below. The penguin is left out
        // because the last part of the scene needs it.
        Character[] companions = [professor, hermit, otzi];
        var statue = _beacon.Transform.Position;
        yield return SwapControlledCharacterToUnused();

        // This and the next line are undone at the end of the method. An early exit added in
        // between would have to undo them too.
        Player.Navigator.ForceHoldPosition = false;
        Player.DisableInteractions = true;
        Warp(Player, _playerWarp);
        Warp(professor, _professor);
        Warp(hermit, _hermitWarp);
        Warp(otzi, _otziWarp);
        PointAt(null);
        yield return OpenOnBeacon(_beacon, _beaconLandmark, Player, professor, hermit, otzi, penguin);

        yield return Say(otzi, "Statue whole again.\nHead on top, even.");
        yield return Say(hermit, Emotes.Cheer02, "Oh, it's beautiful!\nAnd I don't like anything.");
        yield return Say(professor, Emotes.Talk02, "Curious, though. It looks\nnothing like the other beacons.");
        FaceEachOther(Player, professor);
        yield return Say(professor, Emotes.Talk03, "Well, they only light up for you.\nGo on! What could go wrong?");

        // Not waited for, so the camera travels while the Player walks. The walk itself is waited
        // for, so the beacon lights up only when the Player has reached it.
        PanTo(_playerPosition01.Position, 4f);
        yield return Pause(0.5f);
        Face(professor, statue);
        yield return Walk(Player, _playerPosition01);
        Face(Player, statue);
        yield return LightUp(_beacon);
        yield return Cry(Player, Startled("?"));

        // Runs alongside what follows: the storm is switched on 1.5 seconds after the shaking
        // starts, and the professor cries out 1.5 seconds after that.
        Shake(7.5f, 0.15f, 0.1f);
        yield return Pause(1.5f);
        _environmentTrigger.EnableEnvironment(true);
        yield return Pause(1.5f);
        yield return Cry(professor, Emotes.Horror01, "W-what's happening?\nDo they always do this?");
        yield return Pause(1f);
        yield return Say(hermit, Emotes.Horror01, "Take notes later!\n<shake>RUN!</shake>");
        // All three set off together, straight for the origin and without pathfinding. Nobody
        // waits for them to arrive, as the fade begins half a second later.
        foreach (var companion in companions)
            Walk(companion, Vector3.Zero, pathfinding: false);
        yield return Pause(0.5f);
        yield return FadeOut(1f);

        // Finishes the escape behind the fade, wherever each runner had got to, so that only the
        // Player and the penguin are left when the picture returns.
        foreach (var companion in companions)
            Warp(companion, Vector3.Zero);
        yield return PanBack();
        yield return FadeIn(1f);
        yield return Walk(penguin, _penguinPosition01);
        FaceEachOther(Player, penguin);
        Hop(penguin, _penguinSquintEmoteClip);
        yield return Narrate(penguin, "It seems delighted\nthat you noticed it.");
        Perform(penguin, _penguinSquintEmoteClip);
        yield return Narrate(penguin, "It seems to be asking you\nto <color=red>follow it</color> into the storm.");

        yield return FadeOut(1f);
        // Restored after the fade has been waited for, so the Player cannot interact while the
        // scene is still visible.
        Player.Navigator.ForceHoldPosition = true;
        Player.DisableInteractions = false;
        Dismiss(penguin);
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn(1f);
    }
}
