/*
 * Opens the level with the penguin noticing the second beacon on the summit and hurrying off
 * towards it. OnCinematic spawns the penguin behind an instant fade, lets it walk in, shows the
 * beacon and dismisses the penguin after the closing fade. Since it lives only for this scene,
 * nothing of it remains when OnEnd fades in.
 */
namespace Tidehaven.Scripts;

/// <summary>The penguin spots the second twin on the summit, and cannot wait.</summary>
public sealed class Cutscene0307Start : Cutscene
{
    internal Character _penguinCharacterPrefab = null!;
    internal BuildingInteractableManual _twinBeacon = null!;
    internal Transform _playerWarp = null!;
    internal Transform _penguinWarp = null!;
    internal Transform _penguinPosition01 = null!;
    internal Transform _penguinPosition02 = null!;
    internal AnimationClip _penguinSquintEmoteClip = null!;

    protected override bool MeetRequirements() => true;

    protected override IEnumerator<Wait> OnCinematic()
    {
        FadeOut(0f);
        var penguin = SpawnPenguin(_penguinCharacterPrefab, _penguinWarp);
        Warp(Player, _playerWarp);
        Warp(penguin, _penguinWarp);
        yield return OpenOnArrival(penguin, _penguinPosition01);

        Hop(penguin, _penguinSquintEmoteClip);
        yield return Narrate(penguin, "It is pleased you followed,\nand didn't blow away.");
        Perform(penguin, _penguinSquintEmoteClip);
        yield return Narrate(penguin, "It holds its flippers a little\napart. You are THAT close.");
        yield return Pause(0.5f);
        // The penguin looks at the beacon for two seconds before it reacts, so the Player sees
        // where it is looking before the camera goes there.
        Face(penguin, _twinBeacon);
        yield return Pause(2f);
        Hop(penguin);
        yield return Say(penguin, Startled("!"), Bubble.Plain);
        yield return Narrate(penguin, "It has spotted something\nup on the summit.");

        yield return PanTo(_twinBeacon, 3f);
        yield return Pause(2f);
        yield return PanBack();
        yield return Pause(1f);
        // It was still turned to the beacon, so it has to face the Player again before the last
        // remark.
        Face(penguin, Player);
        Perform(penguin, _penguinSquintEmoteClip);
        yield return Narrate(penguin, "It can hardly wait.\nIn fact, it doesn't.");
        // Waited for, so the fade starts only when the penguin has reached its second position.
        // Dismissing it any earlier would cut the walk short.
        yield return Walk(penguin, _penguinPosition02);
        yield return FadeOut();
        Dismiss(penguin);
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn();
    }
}
