/*
 * Plays the rescue at the bottom of the second cave: the crew finds Nate, he gets his cap back
 * with a flip, points out a chest and runs off. Start prepares Nate for the visit, either sitting
 * and waiting or removed if the scene is done. OnCinematic then moves the three rescuers at
 * different speeds, with walks that run on under the dialogue and are waited for later through
 * Arrival. The speeds it changes have to be back at 1 when it ends.
 */
namespace Tidehaven.Scripts;

/// <summary>At the bottom of the second cave the crew finds Nate, who gets his cap back and runs home.</summary>
public sealed class CutsceneCave02SaveNate : Cutscene
{
    /// <summary>
    /// Hash of the animator parameter that Start sets to true and OnCinematic sets to false when
    /// Nate notices Lily.
    /// </summary>
    private static readonly int IsSittingHash = Animator.Hash("IsSitting");

    internal CrewmateData _kayaData = null!, _lilyData = null!, _nateData = null!;
    internal CutsceneTrigger _cutsceneTrigger = null!;
    internal SceneObject _nateCap = null!;
    internal Transform _playerWarpPosition = null!, _lilyWarpPosition = null!, _kayaWarpPosition = null!;
    internal Transform _playerPosition01 = null!, _lilyPosition01 = null!, _kayaPosition01 = null!;
    internal Transform _lilyPosition02 = null!, _kayaPosition02 = null!;
    internal Transform _natePosition01 = null!;

    protected override void Start()
    {
        base.Start();
        if (IsDone)
            _nateData.InstantUnspawnCharacter();
        else
            _nateData.InstantiatedCharacter!.CharacterAnimation.Animator.SetBool(IsSittingHash, true);
    }

    protected override bool MeetRequirements() => _cutsceneTrigger.IsInteracting;

    protected override IEnumerator<Wait> OnCinematic()
    {
        var (nate, kaya, lily) = (GetOrSpawnCharacter(_nateData), GetOrSpawnCharacter(_kayaData), GetOrSpawnCharacter(_lilyData));
        PanTo(nate, 2f);
        yield return Pause(1f);
        yield return SwapControlledCharacterToUnused();

        HideUnusedCharacters();
        Warp(Player, _playerWarpPosition);
        Warp(kaya, _kayaWarpPosition);
        Warp(lily, _lilyWarpPosition);
        AllFace(nate);
        yield return Pause(1f);
        yield return Cry(nate, "<shake>H-hello? Anybody?\nIt's so dark down here...</shake>");

        (Player.MoveSpeedMultiplier, kaya.MoveSpeedMultiplier, lily.MoveSpeedMultiplier) = (0.3f, 0.75f, 0.75f);
        // The three walks start together and none is waited for here. At 0.3 the player lags well
        // behind the other two, which leaves room for Lily to reach Nate first and talk to him
        // before Arrival(Player).
        Walk(Player, _playerPosition01);
        Walk(kaya, _kayaPosition01);
        Walk(lily, _lilyPosition01);
        yield return PanTo(lily, 1f);

        nate.CharacterAnimation.Animator.SetBool(IsSittingHash, false);
        Face(nate, lily);
        yield return Pause(0.25f);
        Cry(lily, "<size=48><shake>NATE!</shake></size>");
        // Doubles Lily's speed from 0.75 in the middle of her walk, so that she breaks into a run
        // as she shouts.
        lily.MoveSpeedMultiplier = 1.5f;
        yield return Arrival(lily);
        yield return Pause(1f);
        yield return Say(nate, Emotes.Exclamation01, "Lily!");
        yield return Say(lily, Emotes.Exclamation01, "We found you!\nWe really found you!");
        yield return Say(lily, Emotes.Talk01, "Are you hurt?");
        yield return Arrival(Player);
        yield return Pause(1f);

        AllFace(nate);
        // Lily is left out because she still has to run after Nate at 1.5; her speed goes back to
        // 1 after the closing fade.
        Player.MoveSpeedMultiplier = kaya.MoveSpeedMultiplier = 1f;
        Face(nate, kaya);
        yield return Say(kaya, Emotes.Talk01, "So you're the famous Nate.\nHello, kid.");
        Face(nate, lily);
        yield return Say(lily, Emotes.Exclamation02, "What were you thinking,\nrunning off like that?");
        yield return Say(nate, Emotes.Talk01, "I'm sorry. I went to find gems,\nto help you all.\nAnd the shop. A bit.");
        yield return Say(nate, Emotes.Question01, "Then I got stuck, and there was\nnobody to haggle with.");
        yield return Say(nate, Emotes.Talk02, "Thank you for coming.");

        Face(nate, kaya);
        yield return Pause(0.5f);
        yield return Say(kaya, Emotes.Talk03, "We found this on the way.\nYour cap, I believe?");
        yield return Say(nate, Emotes.Talk03, "My cap! Thank you!");
        yield return Cry(nate, Emotes.Talk01, "This calls for a flip.");
        yield return Wait.For(Flip(nate));
        yield return Cry(nate, Emotes.Exclamation01, "<size=48>TA-DA!</size>");

        yield return Say(nate, Emotes.Talk03, "There. Open for business!");
        Face(nate, Player);
        yield return Say(nate, Emotes.Talk02, "And I did find gems,\nyou know.");
        yield return Say(nate, Emotes.Talk03, "They're in the chest behind me.\nNo charge. Just this once.");
        yield return Pause(1f);
        yield return SayInPassing(nate, Emotes.Talk02, "Now, back to the village.\nThe shop's been shut for days!");

        Walk(nate, _natePosition01);
        yield return Pause(1f);
        // Nate's destination is the target, not Nate himself, so the crew looks the way he is
        // running.
        AllFace(_natePosition01);
        yield return PanBack();
        yield return Say(lily, "<shake>Nate! Not on your own!</shake>");
        Walk(lily, _lilyPosition02);
        yield return Pause(2f);

        yield return Walk(kaya, _kayaPosition02);
        FaceEachOther(Player, kaya);
        yield return Pause(1f);
        yield return Say(kaya, Emotes.Talk01, "Phew. I do like\na happy ending.");
        yield return Say(kaya, Emotes.Talk03, "I can't wait to see the village\nthat puts up with him.");
        yield return SayInPassing(kaya, Emotes.Talk02, "Grab that chest,\nand let's get out of here.");
        yield return FadeOut(1f);

        lily.MoveSpeedMultiplier = 1f;
        // Hides Nate for the rest of this visit; on later loads Start unspawns him.
        nate.SetActive(false);

        // Takes a Component so that it accepts both a character, such as Nate, and a bare
        // Transform, such as the spot he runs to.
        void AllFace(Component target)
        {
            Face(Player, target);
            Face(kaya, target);
            Face(lily, target);
        }
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return Pause(1.5f);
        yield return FadeIn();
    }

    private IEnumerator<Wait> Flip(CrewmateCharacter nate)
    {
        // Both values are saved before he turns, because the two Face calls must use his first
        // heading. From (3, 0, 5) with a forward of (0, 0, 1) he faces (3, 0, 4), his back to the
        // crew's side, and then (3, 0, 6) again.
        var (position, forward) = (nate.Transform.Position, nate.Transform.Forward);
        nate.Transform.TweenJump(position, 2f, 1, 1f).LinkedTo(nate.Object);
        Face(nate, position - forward);
        yield return Pause(0.6f);
        Face(nate, position + forward);
        // The cap appears as he turns back, so the spin covers the moment it is put on.
        _nateCap.SetActive(true);
        yield return Pause(1f);
    }
}
