/*
 * Leads the player through the mountain to the man in the ice, with two possible starts. If the
 * second block is already open, the characters begin beyond the digging; otherwise DigThrough
 * walks them up and has the player open what is still shut. Both ways meet for the look at the ice
 * man, the professor's speech in Examine and the penguin's plea. Nested routines are yielded
 * through Wait.For, so each ends before the script goes on. Player interactions are off
 * throughout, and the ice collider is on again before the picture returns.
 */
namespace Tidehaven.Scripts;

/// <summary>The penguin has the player dig into the mountain, where a man stands frozen in the ice.</summary>
public sealed class Cutscene0303FindIceMan : Cutscene
{
    internal CrewmateData _professorData = null!;
    internal Character _penguinCharacter = null!;
    internal RescuableCharacter _rescuableCharacter = null!;
    internal Transform _iceMan = null!;
    internal Transform _iceCollider = null!;
    /// <summary>
    /// Dug in order: the second block is picked only once this one is unlocked.
    /// </summary>
    internal TerraformableInteractable _montainBlock01 = null!;
    internal TerraformableInteractable _montainBlock02 = null!;
    internal UIContextualButtons _prefabContextualButton = null!;
    internal Sprite _digIcon = null!;
    internal Transform _playerWarp = null!;
    internal Transform _professorWarp = null!;
    internal Transform _playerPosition01 = null!;
    internal Transform _playerPosition02 = null!;
    internal Transform _playerPosition03 = null!;
    internal Transform _professorPosition01 = null!;
    internal Transform _penguinPosition01 = null!;
    internal Transform _penguinPosition02 = null!;
    internal Transform _penguinPosition03 = null!;
    internal AnimationClip _penguinSquintEmoteClip = null!;
    internal AnimationClip _penguinEmoteHappyBounce = null!;

    protected override void Start()
    {
        if (IsDone)
            Dismiss(_penguinCharacter);
        base.Start();
    }

    /// <summary>
    /// Either event is enough. A rescue can therefore start the scene with one or both blocks still
    /// shut, which is why the digging is part of it.
    /// </summary>
    protected override bool MeetRequirements() => _rescuableCharacter.IsRescued || _montainBlock02.IsUnlocked;

    protected override IEnumerator<Wait> OnCinematic()
    {
        var penguin = _penguinCharacter;
        yield return FadeOut();
        var professor = GetOrSpawnCharacter(_professorData);
        yield return SwapControlledCharacterToUnused();
        HideUnusedCharacters();
        Player.DisableInteractions = true;

        // With the second block open there is nothing left to dig, so the camera is put on the ice
        // man at once by a pan of zero length, hidden by the black.
        if (_montainBlock02.IsUnlocked)
        {
            Warp(Player, _playerPosition02);
            Warp(professor, _penguinPosition01);
            Warp(penguin, _penguinPosition01);
            PanTo(_iceMan, 0f);
        }
        else
        {
            Warp(Player, _playerWarp);
            Warp(professor, _professorWarp);
            DollyIn();
            yield return Pause(1f);
            FaceEachOther(Player, penguin);
        }

        yield return FadeIn(1f);
        yield return Pause(1f);
        // The same test as before the fade, so the digging follows only the start that was set up
        // for it.
        if (!_montainBlock02.IsUnlocked)
            yield return Wait.For(DigThrough(penguin));

        // Both set off together, but only the penguin's walk is waited for.
        Walk(Player, _playerPosition03);
        yield return Walk(penguin, _penguinPosition02);
        Face(Player, _iceMan);
        Face(penguin, _iceMan);
        PanTo(Player, 0.5f);
        yield return Pause(1f);
        Hop(penguin, _penguinSquintEmoteClip);
        yield return Narrate(penguin, "It seems to have\nhad quite a fright.");

        Walk(professor, _professorPosition01);
        yield return Walk(penguin, _penguinPosition03);
        Face(penguin, _iceMan);
        // Her walk was started before the penguin's and may take longer. Her speech must not begin
        // until she stands at her mark.
        yield return Arrival(professor);
        yield return Pause(0.5f);
        yield return Wait.For(Examine(professor));

        // She leaves first, and the pause gives her time to clear the mark that the penguin walks
        // to next.
        Walk(professor, _professorWarp);
        yield return Pause(1.5f);
        yield return Walk(penguin, _professorPosition01);
        FaceEachOther(Player, penguin);
        yield return Pause(0.5f);
        yield return Narrate(penguin, "It agrees with the professor.");
        Perform(penguin, _penguinEmoteHappyBounce);
        yield return Narrate(penguin, "It wants you to help\nthe man in the ice.");

        Walk(penguin, _professorWarp);
        yield return Pause(1f);
        yield return FadeOut();
        yield return PanBack();
        // Done in the dark, like the pan back and the hiding of the penguin, so that play resumes
        // with the player at this mark and the camera back.
        Warp(Player, _professorPosition01);
        yield return Pause(0.5f);
        penguin.SetActive(false);
        Player.DisableInteractions = false;
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        // DigThrough switches this off before the walks. After the other start the line merely
        // sets it active, so both ways end alike.
        _iceCollider.SetActive(true);
        yield return FadeIn();
    }

    /// <summary>
    /// Gets the player to the second block and through it. With both blocks shut there are two
    /// prompts, with the first already open only one. The caller skips this routine when the second
    /// is open.
    /// </summary>
    private IEnumerator<Wait> DigThrough(Character penguin)
    {
        _iceCollider.SetActive(false);
        Perform(penguin, _penguinSquintEmoteClip);
        yield return Narrate(penguin, "It wants you to follow it.");
        yield return Pause(0.5f);
        Walk(penguin, _penguinPosition01);
        yield return Pause(1f);
        Face(Player, penguin);
        // Waits for the walk begun above, which went on while the player turned.
        yield return Arrival(penguin);
        Face(penguin, _montainBlock01);

        if (!_montainBlock01.IsUnlocked)
        {
            yield return Walk(Player, _playerPosition01);
            Face(Player, _montainBlock01);
            yield return Wait.For(AskToDig());
        }

        yield return Walk(Player, _playerPosition02);
        yield return Wait.For(AskToDig());
        Perform(penguin, _penguinEmoteHappyBounce);
        yield return Narrate(penguin, "It looks happy.");
        yield return Pause(0.5f);
    }

    /// <summary>
    /// Puts up the dig prompt and returns only after it is answered. The pause runs while the
    /// prompt is already up, so the shortest stay is 0.5 before and 0.5 after.
    /// </summary>
    private IEnumerator<Wait> AskToDig()
    {
        var press = AskToPress(_prefabContextualButton, _digIcon, "Dig", OnClickDigButton);
        yield return Pause(0.5f);
        yield return press;
        yield return Pause(0.5f);
    }

    /// <summary>
    /// One handler serves both prompts by looking at the first block at the moment of the press:
    /// shut, it opens the first, otherwise the second. This needs the first to count as unlocked
    /// before the second prompt is answered.
    /// </summary>
    private void OnClickDigButton() => (_montainBlock01.IsUnlocked ? _montainBlock02 : _montainBlock01).PlayUnlock(false, false);

    /// <summary>
    /// The professor's speech, kept apart from the walking. She must be at her mark when it starts,
    /// and it leaves her and the player face to face.
    /// </summary>
    private IEnumerator<Wait> Examine(Character professor)
    {
        yield return SayHeld(professor, Emotes.Exclamation02, "Great glaciers!");
        yield return SayHeld(professor, Emotes.Question02, "You've found a man.\nIn an ice cube.");
        FaceEachOther(Player, professor);
        yield return SayHeld(professor, Emotes.Talk03, "If I weren't a scientist,\nI would be screaming.");
        yield return SayHeld(professor, Emotes.Talk02, "We might be able\nto thaw him out.");
        yield return SayHeld(professor, Emotes.Talk02, "He may be violent, of course.\nI am, before breakfast.");
        yield return SayHeld(professor, Emotes.Talk01, "He'll like us better if we\nbring him <color=red>wood and leaves</color>.");
        Face(professor, _iceMan);
        yield return SayHeld(professor, Emotes.Exclamation01, "What a discovery!");
        yield return SayHeld(professor, Emotes.Talk03, "I'll ask my sister.\nShe defrosts everything.");
        FaceEachOther(Player, professor);
        yield return SayHeld(professor, Emotes.Cheer02, "Well done, you!");
    }
}
