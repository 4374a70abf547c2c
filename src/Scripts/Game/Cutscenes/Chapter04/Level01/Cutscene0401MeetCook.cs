/*
 * Runs two things side by side. One is the scene in which the cook hires the hero, played once his
 * landmark is activated: OnCinematic borrows the cook, moves him behind black screens and returns
 * him to his post. The other is a guard loop, begun in Start, in which CookProtection watches the
 * garden trigger and has ThrowOut put the intruder outside; it does not depend on the scene having
 * been played.
 */
namespace Tidehaven.Scripts;

/// <summary>The cook smells bananas and hires whoever brought them. Met or not, he throws everybody out of his garden.</summary>
public sealed class Cutscene0401MeetCook : FruitCutscene
{
    internal CrewmateData _cook = null!;
    internal LandmarkInteractable _cookLandmark = null!;
    internal CrewmateCharacter? _cookCharacter;

    /// <summary>The garden.</summary>
    internal CutsceneTrigger _trigger = null!;

    internal Transform _playerWarp = null!;
    internal Transform _playerProtectionWarp = null!;
    internal Transform _cookWarp = null!;

    protected override void Start()
    {
        Run(CookProtection());
        base.Start();
    }

    protected override bool MeetRequirements() => _cookLandmark.IsActivated;

    protected override IEnumerator<Wait> OnCinematic()
    {
        yield return FadeOut();
        var cook = GetOrSpawnCharacter(_cook);
        // Taken before the cook is turned or moved; the warp at the end, behind black, needs it.
        var (post, heading) = (cook.Transform.Position, cook.Transform.Rotation);
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarp);
        yield return OpenFacing(cook, Player);

        yield return Say(cook, "Bah. A watched jungle\nnever ripens.", Bubble.Stranger);
        yield return Say(cook, "Sniff... sniff sniff...\nWhat is that heavenly smell?", Bubble.Stranger);
        Face(cook, Player);
        yield return Pause(1f);
        yield return Say(cook, Emotes.Talk03, "<size=48><shake>Hey you there!</shake></size>", Bubble.Stranger);
        yield return Say(cook, Emotes.Talk03, "Can it be? Are those...\nmy BANANAS?", Bubble.Stranger);
        yield return FadeOut();

        Warp(cook, _cookWarp);
        yield return Pause(1f);
        FaceEachOther(Player, cook);
        yield return FadeIn(1f);
        yield return Say(cook, Emotes.Talk01, "Up the waterfall? All this time?\nI do my dishes under it!");
        yield return Say(cook, Emotes.Talk02, "You have an eye, my friend.\nTwo, even. Magnifique!");
        yield return Say(cook, Emotes.Talk03, "Come and work for me.\nThe pay is mostly soup.");
        yield return Say(cook, Emotes.Question02, "My masterpiece needs the rarest\ningredients. You will find them,\nyes?");
        yield return Emote(Player, Emotes.Question01);
        yield return Say(cook, Emotes.Cheer02, "Such enthusiasm! You are hired.\nTo the next island, chop chop!");
        yield return FadeOut(1f);

        Warp(cook, post, heading, snap: false);
        yield return Pause(0.5f);
    }

    private IEnumerator<Wait> CookProtection()
    {
        // Ends for good once the cook is null. Waiting for ThrowOut to finish keeps a player who
        // lingers in the garden from starting a second one on top of it.
        while (_cookCharacter != null)
            yield return _trigger.IsInteracting ? Wait.For(ThrowOut(_cookCharacter)) : Wait.Frame;
    }

    private IEnumerator<Wait> ThrowOut(CrewmateCharacter cook)
    {
        UI.SetCinematicMode(true, false);
        var style = Flags.Cutscene0401MeetCook ? Bubble.Cry : Bubble.Arrow;
        // Both are fixed before the cook turns: after Face his forward would point at the player,
        // and he could not be turned back to the way he was looking.
        var (trespasser, ahead) = (Player, cook.Transform.Position + cook.Transform.Forward);
        Face(cook, trespasser);
        yield return PanTo(cook, 1f);

        yield return Say(cook, "<size=48><shake>HEY!</shake></size>", style);
        yield return Say(cook, "What do you think\nyou are standing on?", style);
        yield return Say(cook, "Away from my vegetables!\nShoo! SHOO!", style);
        yield return PanBack();
        FadeOut();
        yield return Pause(0.5f);

        Warp(trespasser, _playerProtectionWarp);
        Face(cook, ahead);
        UI.SetCinematicMode(false, false);
        yield return Pause(0.5f);
        // Not waited for, so the guard loop resumes while the picture is still coming back.
        FadeIn(1f);
    }
}
