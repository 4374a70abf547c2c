namespace Tidehaven.Scripts;

// Beats that several scenes play alike, written in the verbs of the staging. Like those, each starts at once.
public abstract partial class Cutscene
{
    /// <summary>
    /// The usual way out of black: the view glides in, and a second later, once the warped actors stand on their marks, the
    /// screen clears; the result ends that many seconds after the fade.
    /// </summary>
    protected internal static Wait Open(float hold = 1f)
    {
        DollyIn();
        return Opening(static () => { }, hold);
    }

    /// <summary>Opens the same way while the view glides back from the south.</summary>
    protected internal static Wait OpenFromSouth(float hold = 1f)
    {
        BackShift();
        return Opening(static () => { }, hold);
    }

    /// <summary>Opens on the player and a partner face to face, with the others turned to the partner.</summary>
    protected internal static Wait OpenOn(Character partner, params Character[] others)
    {
        DollyIn();
        return Opening(() =>
        {
            FaceEachOther(Player, partner);
            foreach (var other in others)
                Face(other, partner);
        });
    }

    /// <summary>Opens on actors who have turned to something.</summary>
    protected internal static Wait OpenFacing(Component focus, params Character[] actors)
    {
        DollyIn();
        return Opening(() =>
        {
            foreach (var actor in actors)
                Face(actor, focus);
        });
    }

    /// <summary>Opens out of black as somebody comes up to the player and looks at him; the result ends a second later.</summary>
    protected internal static Wait OpenOnArrival(Character newcomer, Transform mark)
    {
        IEnumerator<Wait> Steps()
        {
            yield return Pause(1f);
            Face(Player, newcomer);
            Walk(newcomer, mark);
            yield return FadeIn(1f);
            yield return Arrival(newcomer);
            yield return Pause(1f);
            Face(newcomer, Player);
            yield return Pause(1f);
        }

        DollyIn();
        return Wait.For(Steps());
    }

    /// <summary>
    /// Somebody calls out, unseen, from a place that the camera goes to see; the result ends when the camera is back. The script
    /// shows the caller again.
    /// </summary>
    protected internal static Wait CallUnseen(Character caller, Transform place, float lookSeconds, params string[] calls)
    {
        IEnumerator<Wait> Steps()
        {
            yield return Pause(lookSeconds);
            foreach (var call in calls)
                yield return Say(caller, call, Bubble.Arrow);
            yield return Pause(1f);
            yield return PanBack();
        }

        caller.FX.IsVisible = false;
        Warp(caller, place, snap: false);
        PanTo(caller, 2f);
        return Wait.For(Steps());
    }

    /// <summary>Opens from the south on a rebuilt beacon, still dark but stirring, with the watchers turned to it.</summary>
    protected internal static Wait OpenOnBeacon(BuildingInteractable beacon, BeaconInteractable landmark, params Character[] watchers)
    {
        BackShift();
        return Opening(() =>
        {
            ShowLit(beacon, false);
            landmark.ActiveFX();
            TurnTo(beacon, watchers);
        });
    }

    /// <summary>The beacon lights up for the hero who stands by it; the result ends once everybody has looked at it a while.</summary>
    protected internal static Wait LightUp(BuildingInteractable beacon)
    {
        IEnumerator<Wait> Steps()
        {
            yield return Pause(1f);
            ShowLit(beacon, true);
            yield return Pause(3f);
        }

        return Wait.For(Steps());
    }

    /// <summary>
    /// Sets off for the village at once; the result ends there once control is given back, which a script that outlives its island
    /// has to do itself.
    /// </summary>
    protected internal static Wait ReturnToVillage()
    {
        var island = GameLevel.Current;
        IEnumerator<Wait> Steps()
        {
            yield return Wait.Until(() => GameLevel.Current != null && !ReferenceEquals(GameLevel.Current, island));
            Warp(Player, Vector3.Zero);
            TargetCamera.Instance.TrackedTargetTransform = Player.CameraTrackingTransform;
            UI.PlayerInput.SetActive(true);
            Player.DisableInteractions = false;
            Game.Instance.Player.GetComponent<PlayerInput>()!.Enabled = true;
            UI.SetCinematicMode(false, true);
        }

        Game.Instance.CurrentLevel = GameResources.Instance.HubLevelData;
        return Wait.For(Steps());
    }

    /// <summary>Under the black screen, a second after the view has started to move, sets the stage with a cue, and clears it.</summary>
    private static Wait Opening(Action cue, float hold = 1f)
    {
        IEnumerator<Wait> Steps()
        {
            yield return Pause(1f);
            cue();
            yield return FadeIn(1f);
            if (hold > 0f)
                yield return Pause(hold);
        }

        return Wait.For(Steps());
    }

    /// <summary>The last stage of a beacon's works is the beacon whole but dark; the finished model is the beacon alight.</summary>
    private static void ShowLit(BuildingInteractable beacon, bool isLit)
    {
        var lastStep = beacon.BuildSteps[^1];
        lastStep.EndWipStep!.SetActive(isLit);
        lastStep.WipSteps[^1].SetActive(!isLit);
    }

    /// <summary>
    /// Sets up, in black, an opening in which a speaker walks up to the player: the player on his mark, the speaker five steps
    /// behind hers, and no arrow.
    /// </summary>
    protected internal static void StageWalkUp(Character speaker, Transform playerMark, Transform speakerMark)
    {
        Warp(Player, playerMark);
        Warp(speaker, speakerMark.Position - WalkUpSteps * speakerMark.Forward, speakerMark.Rotation);
        PointAt(null);
        FadeOut(0f);
    }

    private const float WalkUpSteps = 5f;
}
