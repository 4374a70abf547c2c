/*
 * Runs the hub scene that starts the shop's construction, then opens the harbor. The inherited
 * StartCutscene polls MeetRequirements until it holds, plays OnCinematic, sets the flag and runs
 * OnEnd. The last poll leaves its finding in _nateInRange, which picks the script's branch. The
 * flag is keyed by the class name, so renaming the class would make a finished scene count as
 * unplayed.
 */
namespace Tidehaven.Scripts;

/// <summary>Nate talks the player into starting his shop, which is built while they sail to the third island.</summary>
public sealed class CutsceneHubBuildNateShop : HubCutscene
{
    internal CrewmateData _nateData = null!;
    internal UIContextualButtons _prefabContextualButton = null!;
    internal Sprite _buildIcon = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _nateWarpPosition = null!;
    internal DockInteractable _dockInteractable = null!;
    internal BuildingInteractableAutomatic _shopBuilding = null!;
    internal CutsceneTrigger _shopTrigger = null!;

    private bool _nateInRange;

    protected override void Start()
    {
        // The flag has to be set before the base Start, which reads IsDone: a standing shop then
        // still settles the scene's quests, but the script is skipped.
        if (_shopBuilding.IsBuilt)
            MarkDone();
        base.Start();
        Run(OpenHarborOnceDone());
    }

    protected override bool MeetRequirements()
    {
        if (!Flags.CutsceneHubTownHall)
            return false;

        _shopTrigger.SetActive(true);
        // Both limits are exclusive: a distance of 2.5 counts, exactly 4 does not, and without an
        // instantiated Nate the result is false.
        _nateInRange = _nateData.InstantiatedCharacter.OrNull() is { } nate
            && Vector3.Distance(Player.Transform.Position, nate.Transform.Position) is > 1f and < 4f;
        return _shopTrigger.IsInteracting || _nateInRange;
    }

    protected override IEnumerator<Wait> OnCinematic()
    {
        var nate = GetOrSpawnCharacter(_nateData);
        yield return SwapControlledCharacterToUnused();

        if (_nateInRange)
        {
            FaceEachOther(Player, nate);
            yield return PanTo((Player.Transform.Position + nate.Transform.Position) / 2f, 2f);
            yield return Say(nate, Emotes.HandWave01, "Ah, my favourite customer!\nWell, future customer.");
            yield return Say(nate, Emotes.Question02, "You'll help me build my shop?\nTruly?");
            yield return Say(nate, Emotes.Thankful01, "You have a heart of gold.\nAnd I know my gold.");
            yield return Say(nate, Emotes.Talk02, "Come along, quickly,\nbefore you think it over!");
        }

        yield return FadeOut();
        // Only the meeting moved the camera, and a pan to a point stays there, so it is undone
        // while the screen is black.
        if (_nateInRange)
            yield return PanBack();

        Warp(Player, _playerWarpPosition);
        Warp(nate, _nateWarpPosition);
        Face(Player, _shopBuilding);
        Face(nate, _shopBuilding);
        // Warps take effect at the next physics step; this second keeps them hidden.
        yield return Pause(1f);
        yield return FadeIn();

        if (!_nateInRange)
            yield return Say(nate, Emotes.Question02, "Oh! Have you come\nto help build my shop?");
        yield return Say(nate, Emotes.Talk03, "This is the spot. Sea view,\nand everyone has to walk past.");
        yield return Say(nate, Emotes.Talk02, "Would you <color=red>start the building</color>?\nI'll supervise.");

        // The button shows at once and its press calls StartBuild. A press during the half second
        // below still counts, because the wait tests a state that stays set.
        var pressed = AskToPress(_prefabContextualButton, _buildIcon, "Build", _shopBuilding.StartBuild);
        yield return Pause(0.5f);
        yield return pressed;
        yield return Pause(0.5f);

        Cry(nate, Emotes.Exclamation01, Startled("!"));
        yield return Pause(1.5f);
        Face(nate, Player);
        yield return Pause(0.5f);
        yield return Say(nate, Emotes.Clap01, "Such speed! Such style!\nAnd free of charge!");
        yield return Pause(0.25f);

        Face(Player, nate);
        yield return Say(nate, Emotes.Talk01, "The rest will take a while.\nBilly can see to it.");
        yield return Say(nate, Emotes.Talk03, "Meanwhile, <color=red>sail from the harbor</color>\nand find the others.");
        yield return Pause(0.25f);
        yield return Say(nate, Emotes.Talk01, "Thank you, friend.\nI always repay my debts.\nEventually.");
        // Ends in black so that the camera and cast are reset unseen; OnEnd has to fade back in.
        yield return FadeOut();
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        _dockInteractable.ContextualButtonsInteractable.SetActive(true);
        Game.Instance.SetExpeditionLevelUnlocked(1, 3, false);
        yield return FadeIn();
    }

    private IEnumerator<Wait> OpenHarborOnceDone()
    {
        // A frame late, so as to have the last word over the shop scene's start-up.
        yield return Wait.Frame;
        // IsDone is read just once here, so a pending scene leaves the harbor closed until OnEnd
        // opens it.
        if (!Flags.Cutscene0103Start)
            _dockInteractable.ContextualButtonsInteractable.SetActive(IsDone);
    }
}
