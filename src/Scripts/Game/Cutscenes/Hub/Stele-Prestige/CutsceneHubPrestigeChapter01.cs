/*
 * Stages the Oracle's speech at night, relights the first prestige light and unlocks the first
 * level of chapter 2, which the player then sees on the world map. OnCinematic drives the scene,
 * with SummonOracle providing an invisible speaker and Speak wrapping the lines in the stele's
 * effect. It hides the crew and ends in the dark; the inherited OnEnd shows the crew, fades in and
 * opens the map.
 */
namespace Tidehaven.Scripts;

/// <summary>The Oracle tells of the first guardian and opens the memory of the second.</summary>
public sealed class CutsceneHubPrestigeChapter01 : CutsceneHubPrestige
{
    internal GameLevelData _island0105Data = null!;
    internal ParticleSystem _chapter02VFX = null!;

    protected override bool MeetRequirements() => _island0105Data.IsCompleted(true);

    protected override IEnumerator<Wait> OnCinematic()
    {
        // Goes black at once, so that nightfall, the warp and the vanishing crew are not seen.
        FadeOut(0f);
        BringNight();
        // Put out here so that it can be lit in view of the player later. The stele must have a
        // prestige light for chapter 1, or Stop fails on null.
        var light = Stele.GetPrestigeLightByChapter(1)!;
        light.Stop();
        var oracle = SummonOracle();
        Warp(Player, _playerPosition01);
        DollyIn();
        SetCrewVisible(false);
        yield return Pause(1f);
        yield return FadeIn(1f);
        yield return Pause(2f);
        PanTo(Stele, 3.5f);
        yield return Pause(2f);

        yield return Speak(oracle, "Well done, little sailor.", "Your deeds have carried my voice\nall the way to the guardian.");
        yield return PanTo(light.Transform.Position, 1f);
        yield return Pause(0.5f);
        light.Play();
        yield return Pause(5f);
        yield return PanTo(Stele, 0.5f);

        yield return Speak(
            oracle,
            "Long ago, the guardian came down\nto keep courage alive.",
            "With his last breath he dreamed\nthe beacon that you rebuilt.",
            "Then something broke it.",
            "What, I do not know.\nEven I have to sleep.",
            "Enter the second guardian's memory.\n<color=red>Stand in the circle.</color>");
        yield return Walk(Player, _playerPosition02);
        Face(Player, _playerPosition02.Forward);
        yield return Pause(1f);

        var portal = RaiseEffect(_chapter02VFX, Stele.GetLightByChapter(2)!.Transform.Position);
        portal.Transform.LocalScale = new Vector3(0.25f);
        portal.Play();
        yield return Pause(4f);
        portal.Stop();
        yield return Pause(2f);
        // Unlocked before the map opens, so that the visit below can show the new level.
        Game.Instance.SetExpeditionLevelUnlocked(2, 1, true);
        yield return Wait.Frame;

        // Sailing off now would take the hub away from under this script.
        UI.WorldMap.ForbidTravel = true;
        // Opens the map now and keeps the wait for its closing, which leaves time to move the
        // player back behind the open screen.
        var mapClosed = Visit(UI.WorldMap);
        yield return Wait.Frame;
        Warp(Player, _playerPosition01);
        yield return mapClosed;
        yield return Pause(1f);

        yield return Speak(oracle, "The way is open.", "Go, and do not\nlose a second.");
        yield return FadeOut(1f);
        Destroy(portal.Object);
        Destroy(oracle.Object);
        BringDay();
        yield return PanBack();
    }

    /// <summary>
    /// Returns one wait for the whole speech: 1.5 seconds of effect, the lines in order, then 2
    /// seconds of silence. Callers must yield it, or their next step would overlap the speech.
    /// </summary>
    private static Wait Speak(Character oracle, params string[] lines)
    {
        IEnumerator<Wait> Steps()
        {
            Stele.SpeakingSteleFX.Play();
            yield return Pause(1.5f);
            foreach (var line in lines)
                yield return Say(oracle, line, Bubble.Narration);
            Stele.SpeakingSteleFX.Stop();
            yield return Pause(2f);
        }

        return Wait.For(Steps());
    }

    private Character SummonOracle()
    {
        var oracle = Instantiate(_steleCharacterPrefab, Game.Instance.Transform);
        oracle.Name = "SteleSpeaker(Clone)";
        oracle.FX.IsVisible = false;
        // A navigator could pull the body back to walkable ground, but the voice has to hang 3
        // units above the stele: a stele at (4, 0, 6) puts it at (4, 3, 6).
        oracle.Navigator.Enabled = false;
        oracle.Transform.Position = Stele.Transform.Position + 3f * Vector3.Up;
        return oracle;
    }
}
