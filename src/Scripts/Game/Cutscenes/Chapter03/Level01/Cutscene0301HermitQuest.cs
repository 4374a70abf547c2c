/*
 * Plays the hermit's thanks once her belongings are all uncovered and the meeting with her is
 * over. A player who is near her house is first greeted on the spot; then the screen goes black,
 * the characters are put on their marks and the closing talk follows. Cutscene0301MeetHermit can
 * set IsInstantFromOtherCutscene beforehand, which drops the greeting and changes the first lines
 * of the talk.
 */
namespace Tidehaven.Scripts;

/// <summary>Her things are out of the snow, and the hermit pays with a warning and a mark on the map.</summary>
[ExecutionOrder(1)] // After the belongings have hidden themselves, or a loaded game would find them all uncovered.
public sealed class Cutscene0301HermitQuest : Cutscene
{
    /// <summary>
    /// Compared with a strict less-than: at 19.9 units the greeting plays, at exactly 20 it is left
    /// out.
    /// </summary>
    private const float GreetingDistance = 20f;

    internal CrewmateData _professorData = null!;
    internal CrewmateData _hermitData = null!;
    internal List<HiddenByTerraformable> _stuffs = [];
    internal Transform _playerWarpPosition = null!;
    internal Transform _professorWarpPosition = null!;
    internal Transform _hermitWarpPosition = null!;

    /// <summary>Whether the snow was gone before the meeting, so that this scene follows straight on from it.</summary>
    public bool IsInstantFromOtherCutscene { get; set; }

    /// <summary>
    /// One belonging still hidden is enough for false. An empty list gives true, and then only the
    /// flag of the meeting holds the scene back.
    /// </summary>
    public bool IsAllStuffCleared() => _stuffs.TrueForAll(static belonging => !belonging.IsHidden);

    protected override bool MeetRequirements() => IsAllStuffCleared() && Flags.Cutscene0301MeetHermit;

    protected override IEnumerator<Wait> OnCinematic()
    {
        var hermit = GetOrSpawnCharacter(_hermitData);
        // The distance runs to the hermit's mark, not to the hermit, so her strolls among the
        // belongings do not change the outcome.
        if (!IsInstantFromOtherCutscene && Vector3.Distance(Player.Transform.Position, _hermitWarpPosition.Position) < GreetingDistance)
        {
            // The pan runs while she turns and speaks. It is waited for afterwards, in case her
            // line is over first.
            var pan = PanTo(hermit, 2f);
            Face(hermit, Player);
            yield return Say(hermit, Emotes.Cheer02, "You did it!\nI have a garden again!");
            yield return pan;
            yield return Cry(hermit, Emotes.Clap02, "Not bad at all.");
        }

        yield return FadeOut();
        var professor = GetOrSpawnCharacter(_professorData);
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarpPosition);
        Warp(professor, _professorWarpPosition);
        Warp(hermit, _hermitWarpPosition);
        DollyIn();
        yield return Pause(1f);
        FaceEachOther(Player, hermit);
        Face(professor, hermit);
        yield return Pause(1f);
        yield return FadeIn(1f);
        yield return Pause(1f);

        if (IsInstantFromOtherCutscene)
        {
            yield return Say(hermit, Emotes.Cheer02, "Very good!");
            yield return Say(hermit, Emotes.Talk02, "Thanks again for the digging.\nDon't expect a third.");
        }
        else
        {
            yield return Say(hermit, Emotes.Cheer02, "All that snow, just for me.\nThank you. Truly.");
            yield return Say(hermit, Emotes.Talk02, "Now I can\nshow you the way.");
        }

        yield return Say(hermit, Emotes.Talk01, "There's no time to waste.");
        yield return Say(hermit, Emotes.Talk03, "If you meet <shake>the monster</shake>,\ndon't fight. Run.");
        Face(Player, professor);
        Face(hermit, professor);
        yield return Cry(professor, Emotes.Horror01, "<shake>The monsters!</shake>");
        FaceEachOther(Player, hermit);
        yield return Say(hermit, Emotes.Talk02, "I'll mark your next stop\non the map. Now shoo.");
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn();
    }
}
