/*
 * Shows the rebuilt beacon lighting up as the player walks towards it. The player and Lily are
 * placed in the dark, and OpenOnBeacon reveals the scene. The player's walk has to finish before
 * LightUp, since Lily's lines credit his approach. The cinematic ends in black with the camera
 * returned, and OnEnd fades in.
 */
namespace Tidehaven.Scripts;

/// <summary>The beacon is whole again, and wakes when the hero comes near.</summary>
public sealed class Cutscene0105Beacon : Cutscene
{
    internal CrewmateData _lilyData = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _lilyWarpPosition = null!;
    internal Transform _playerPosition01 = null!;
    internal Transform _lilyPosition01 = null!;
    internal BuildingInteractableManual _beacon = null!;
    internal BeaconInteractable _beaconLandmark = null!;

    /// <summary>
    /// False as well when there is no current expedition level or it has no beacon, as the
    /// null-conditional access feeds null into the pattern.
    /// </summary>
    protected override bool MeetRequirements() => ExpeditionLevel.Current?.BeaconInteractable is { IsActivated: true };

    protected override IEnumerator<Wait> OnCinematic()
    {
        FadeOut(0f);
        var lily = GetOrSpawnCharacter(_lilyData);
        yield return SwapControlledCharacterToUnused();
        Warp(Player, _playerWarpPosition);
        Warp(lily, _lilyWarpPosition);
        PointAt(null);
        Face(Player, _beacon);
        Face(lily, _beacon);
        yield return OpenOnBeacon(_beacon, _beaconLandmark);

        yield return Say(lily, Emotes.Talk01, "There. Rebuilt, to the last stone!");
        yield return Say(lily, Emotes.Talk02, "This must be the monument\nMarvin told us about.");
        yield return Say(lily, Emotes.Talk03, "Only... it feels as if\nsomething is still missing.");

        // The four-second pan starts together with the walk and is not awaited, so the script goes
        // on when the player arrives, even if the camera is still moving.
        PanTo(_playerPosition01.Position, seconds: 4f);
        yield return Walk(Player, _playerPosition01);
        Face(Player, _beacon);
        yield return LightUp(_beacon);
        yield return Walk(lily, _lilyPosition01);
        Face(lily, Player);
        yield return Pause(1f);

        yield return Say(lily, Emotes.Talk01, "It lit up when you came close!\nIt never did that for me.");
        yield return Say(lily, Emotes.Thinking01, "I wonder what it just did.\nLet's go back to the village.");
        // Lily has just suggested going home, so she adds this reminder while the island still has
        // something left to do.
        if (!Island.IsCompleted)
            yield return Say(lily, Emotes.Talk01, "We still have things to do\non this island first, though.");

        yield return FadeOut(1f);
        // Moves Lily away from the beacon while the screen is black, so the jump is not seen.
        Warp(lily, Vector3.Zero, snap: false);
        yield return PanBack();
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn(1f);
    }
}
