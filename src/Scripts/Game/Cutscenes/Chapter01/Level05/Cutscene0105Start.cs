/*
 * Lets Mark comment on the party and the axe before the player sets out to chop wood. After the
 * staged walk-up, two facts are read once and steer the talk: whether Andy is in the party and
 * whether the axe has been upgraded. Lines shared by all cases run between the chosen ones. The
 * cinematic ends in black, and OnEnd fades in.
 */
namespace Tidehaven.Scripts;

/// <summary>Faced with a forest, Mark reviews who is in the party and what they chop with.</summary>
public sealed class Cutscene0105Start : Cutscene
{
    internal CrewmateData _markData = null!;
    internal CrewmateData _andyData = null!;
    internal ToolData _axeData = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _markWarpPosition = null!;
    internal Transform _markPosition01 = null!;

    protected override bool MeetRequirements() => true;

    protected override IEnumerator<Wait> OnCinematic()
    {
        var mark = GetOrSpawnCharacter(_markData);
        yield return SwapControlledCharacterToUnused();
        StageWalkUp(mark, _playerWarpPosition, _markWarpPosition);
        yield return Open(hold: 0f);
        yield return Walk(mark, _markPosition01);
        Face(mark, Player);
        yield return Pause(0.5f);

        yield return Say(mark, Emotes.Talk01, "Trees. Nothing but trees.\nWhat a waste of an island.");
        // Read together, so that the lines below agree with each other. Rank 1 counts as not
        // upgraded; rank 2 is the first that does.
        var (hasAndy, hasSharpAxe) = (Crew.PartyCrewmates.Contains(_andyData), _axeData.UpgradeRank > 1);
        yield return hasAndy
            ? Say(mark, Emotes.Talk02, "Good thing you brought Andy.")
            : Say(mark, Emotes.Thinking01, "And no Andy in the crew, I see.");
        yield return Say(mark, Emotes.Talk01, "Nobody cuts wood like Andy.");
        // Covers all four combinations, and only the chosen arm calls Say. With Andy at home and
        // an axe of rank 2 the pair is (false, true), so Mark misses Andy above and here says that
        // at least the axe is upgraded.
        yield return (hasAndy, hasSharpAxe) switch
        {
            (true, true) => Say(mark, Emotes.Talk02, "You've upgraded your axe, too.\nSplendid!"),
            (false, true) => Say(mark, Emotes.Talk02, "At least you've upgraded your axe.\nSplendid!"),
            (true, false) => Say(mark, Emotes.Talk02, "Pity you haven't\nupgraded your axe."),
            (false, false) => Say(mark, Emotes.Thinking01, "No upgraded axe, either. Hm."),
        };
        yield return Say(mark, Emotes.Talk03, "With Andy and a good axe,\ntrees fall over by themselves.");
        if (!hasAndy || !hasSharpAxe)
        {
            yield return Say(mark, Emotes.Talk02, "We'll manage, but it would\nbe easier with both.");
            yield return Say(mark, Emotes.Talk03, "You can look for him\nin the village.");
            yield return Say(mark, Emotes.Talk02, "New recruits drop by\nthere every day.");
        }

        // Said in every case, whatever the party and the axe are like.
        yield return Say(mark, Emotes.Talk01, "I did spot some fine old stones\npast the woods. Worth a look!");
        yield return FadeOut();
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn(1f);
    }
}
