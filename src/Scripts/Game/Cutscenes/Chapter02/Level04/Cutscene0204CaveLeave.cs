/*
 * Plays the scene outside the cave in which Nate hears about the balloon, reveals a second beacon
 * on the map and is tied up for the trip home. OnCinematic carries the main dialogue and hands two
 * stretches to helpers: AdmireTheBalloon, which varies with the aerial port, and TieHimUp, which
 * moves the camera off and plays the capture as voices. Both move the characters and the camera
 * and must leave them fit for what follows. TieHimUp also does the closing fade, so OnEnd has only
 * to fade in.
 */
namespace Tidehaven.Scripts;

/// <summary>Nate is caught, tells of a second beacon, and is sent home whether he likes it or not.</summary>
public sealed class Cutscene0204CaveLeave : Cutscene
{
    private const float SlideDistance = 7f;
    /// <summary>
    /// How far left of its resting place the rig drifts while Nate is being tied up.
    /// </summary>
    private const float LookAwayDistance = 10f;

    internal CrewmateData _lilyData = null!;
    internal CrewmateData _kayaData = null!;
    internal CrewmateData _nateData = null!;
    internal BuildingInteractableManual _aerialPort = null!;
    internal Transform _balloon = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _lilyWarpPosition = null!;
    internal Transform _kayaWarpPosition = null!;
    internal Transform _nateWarpPosition = null!;
    internal Transform _natePositionBis01 = null!;
    internal Transform _endCutscenePosition01 = null!;

    /// <summary>
    /// Waits on the flag that carries the name of the CutsceneCave02SaveNate scene, since this
    /// dialogue makes sense only once Nate has been found.
    /// </summary>
    protected override bool MeetRequirements() => Flags.CutsceneCave02SaveNate;

    protected override IEnumerator<Wait> OnCinematic()
    {
        FadeOut(0f);
        var lily = GetOrSpawnCharacter(_lilyData);
        var kaya = GetOrSpawnCharacter(_kayaData);
        var nate = GetOrSpawnCharacter(_nateData);
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarpPosition);
        Warp(lily, _lilyWarpPosition);
        Warp(kaya, _kayaWarpPosition);
        Warp(nate, _nateWarpPosition);
        // The resting place must be read before the offset is applied, as it is where the slide
        // ends. With rest at x = 10 and Left as (-1, 0, 0), the rig starts at x = 3 and glides
        // back to 10 while the script goes on to turn the cast and fade in.
        var rest = Rig.Position;
        Rig.Position += SlideDistance * Vector3.Left;
        MoveRig(rest, 4f);
        yield return Pause(1f);
        Face(Player, nate.Transform.Position);
        Face(lily, nate.Transform.Position);
        Face(kaya, nate.Transform.Position);
        Face(nate, lily.Transform.Position);
        yield return FadeIn(1f);
        yield return Pause(1.5f);

        yield return Say(lily, Emotes.Exclamation02, "Nate! Stop running, this instant!");
        yield return Say(lily, Emotes.Talk02, "You can't just bolt out of a cave\nwithout knowing the way!");
        yield return Say(lily, Emotes.Talk03, "Lucky for you I'm quick.");
        yield return Say(nate, Emotes.Talk02, "I only wanted a fast exit.\nTime is money!");
        // AdmireTheBalloon is an iterator, so calling it runs none of its body; Wait.For is what
        // gets it played and holds this script until it ends.
        yield return Wait.For(AdmireTheBalloon(nate));

        yield return Say(nate, Emotes.Talk01, "You know, while I was lost,\nI did some market research.");
        yield return Say(nate, Emotes.Talk02, "I saw an old building out there,\nthe very twin of our beacon.");
        yield return Say(nate, Emotes.Talk03, "<color=red>It's on your map</color>. First tip's free.");
        Face(Player, kaya.Transform.Position);
        Face(kaya, Player.Transform.Position);
        yield return Pause(0.5f);
        Emote(nate, Emotes.Thinking01);
        yield return Say(kaya, "I suppose the wind\ncould manage a detour.");
        Face(Player, nate.Transform.Position);
        Face(kaya, nate.Transform.Position);
        yield return Pause(0.5f);

        yield return Say(nate, Emotes.Talk03, "Splendid. When do we leave?");
        yield return Say(lily, Emotes.Exclamation03, "WE don't. YOU are going\nstraight back to the village!");
        yield return Say(nate, Emotes.Talk01, "Please? I'll pay half fare!");
        yield return Say(lily, Emotes.Exclamation03, "No means no!");
        yield return Wait.For(TieHimUp(lily, kaya, nate));
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn(1f);
    }

    private IEnumerator<Wait> AdmireTheBalloon(CrewmateCharacter nate)
    {
        var hasPort = _aerialPort.IsDone;
        // With the port built, Nate first walks to another spot, the camera following him since
        // PanTo is not waited for. Without it he looks at the balloon from where he stands.
        if (hasPort)
        {
            PanTo(nate, 1f);
            yield return Walk(nate, _natePositionBis01, pathfinding: false);
        }
        Face(nate, _balloon.Position);
        yield return Pause(1f);
        yield return Say(nate, Emotes.Exclamation01,
            hasPort ? "Whoa! A whole port built for a balloon?!" : "Whoa! Since when do we own a balloon?!");

        yield return PanTo(_balloon.Position, 2f);
        yield return Pause(1f);
        yield return PanBack();
        // Undoes the walk above. Nate has to be back at _nateWarpPosition because TieHimUp sends
        // Lily to a point reckoned from it.
        if (_aerialPort.IsDone)
            yield return Walk(nate, _nateWarpPosition, pathfinding: false);
        Face(nate, Player.Transform.Position);
        yield return Pause(0.5f);
    }

    /// <summary>The camera tactfully looks away, and the rest is only heard.</summary>
    private IEnumerator<Wait> TieHimUp(CrewmateCharacter lily, CrewmateCharacter kaya, CrewmateCharacter nate)
    {
        var rest = Rig.Position;
        // The long drift is not waited for, so it runs on under the shouting and the first moves
        // of the capture.
        MoveRig(rest + LookAwayDistance * Vector3.Left, 11f);
        yield return Cry(nate, Emotes.Exclamation02, "You can't stop me!");
        yield return Cry(nate, Emotes.Talk01, "I'm coming. That's my final offer.");
        // Aims one unit behind Nate's spot: with the warp position at (4, 0, 2) and a forward of
        // (0, 0, 1), Lily walks to (4, 0, 1).
        Walk(lily, _nateWarpPosition.Position - _nateWarpPosition.Forward);
        yield return Pause(1f);

        // Nate and Kaya are hidden and placed together at _endCutscenePosition01, from where they
        // speak the remaining lines. Their navigators are switched off before the position is
        // written directly.
        foreach (var unseen in (CrewmateCharacter[])[nate, kaya])
        {
            unseen.FX.IsVisible = unseen.Navigator.Enabled = false;
            unseen.Transform.Position = _endCutscenePosition01.Position;
        }
        yield return Say(nate, "Lily? What are you doing?\nWhat's the rope for?", Bubble.Name);
        yield return Say(nate, "<shake>Hey! Let me go!</shake>", Bubble.Name);
        yield return Say(kaya, "Nice tackle, Lily.", Bubble.Name);
        yield return Say(kaya, "Hold him still,\nI'll take the legs.", Bubble.Name);
        yield return Say(nate, "<shake>Stop! I'll sue!</shake>", Bubble.Name);
        yield return Say(kaya, "Pull it a little tighter.\nHe's still negotiating.", Bubble.Name);
        yield return Say(kaya, "There. One parcel for the village.", Bubble.Name);
        yield return FadeOut(1f);

        // Runs behind the fade. Kaya gets her navigator back before she is warped to her place,
        // and a time of 0 puts the rig at rest at once. Nate becomes visible again but is not
        // warped, so he stays at _endCutscenePosition01.
        kaya.FX.IsVisible = kaya.Navigator.Enabled = true;
        Warp(kaya, _kayaWarpPosition);
        MoveRig(rest, 0f);
        nate.FX.IsVisible = nate.Navigator.Enabled = true;
    }
}
