namespace Tidehaven.Scripts;

/// <summary>How a speech bubble behaves.</summary>
[Flags]
public enum Bubble
{
    /// <summary>Closes by itself, with neither name nor arrow.</summary>
    Plain = 0,
    Tap = 1,
    Name = 2,
    Arrow = 4,
    Line = Tap | Name | Arrow,
    Cry = Name | Arrow,

    /// <summary>A line by somebody who has not been introduced.</summary>
    Stranger = Tap | Arrow,
    Narration = Tap,
}

// The vocabulary of the scripts. Every call starts at once: yield its result to wait for it, or drop it to go straight on.
public abstract partial class Cutscene
{
    private const float EmoteBlend = 0.3f;

    private SceneObject? _buttonBarHolder;

    /// <summary>The body that the player drives at this moment; it changes when a script swaps him off an actor.</summary>
    protected internal static CrewmateCharacter Player => Game.Instance.Player.ControlledCharacter;

    protected internal static CharacterEmotes Emotes => GameResources.Instance.CharacterEmotes;
    protected internal static CutsceneProgression Flags => Game.Instance.CutsceneProgression;
    protected internal static Crew Crew => Game.Instance.Crew;
    protected internal static GameUI UI => GameUI.Instance;
    protected internal static ExpeditionLevel Island => ExpeditionLevel.Current!;

    /// <summary>The camera rig's root. It rests at the world origin, and moving it offsets the whole view.</summary>
    protected internal static Transform Rig => GameCamera.Instance.Transform;

    /// <summary>Opens a bubble; the result ends when it has closed.</summary>
    protected internal static RoutineHandle Say(Character speaker, string text, Bubble style = Bubble.Line) =>
        speaker.UIMessage.ShowWorldspace(text, style.HasFlag(Bubble.Tap), style.HasFlag(Bubble.Name), style.HasFlag(Bubble.Arrow));

    /// <summary>Opens a bubble with an emote; the result ends when the bubble has closed.</summary>
    protected internal static RoutineHandle Say(Character speaker, AnimationClip emote, string text, Bubble style = Bubble.Line)
    {
        Emote(speaker, emote);
        return Say(speaker, text, style);
    }

    /// <summary>Opens a bubble with an emote; the result ends with the emote, whether or not the bubble is still open.</summary>
    protected internal static RoutineHandle SayInPassing(Character speaker, AnimationClip emote, string text, Bubble style = Bubble.Line)
    {
        Say(speaker, text, style);
        return Emote(speaker, emote);
    }

    /// <summary>Opens a bubble with a held emote: the script goes on only when both have ended.</summary>
    protected internal static RoutineHandle SayHeld(Character speaker, AnimationClip emote, string text, Bubble style = Bubble.Line)
    {
        HoldEmote(speaker, emote);
        return Say(speaker, text, style);
    }

    /// <summary>A bubble that closes by itself.</summary>
    protected internal static RoutineHandle Cry(Character speaker, string text) => Say(speaker, text, Bubble.Cry);

    protected internal static RoutineHandle Cry(Character speaker, AnimationClip emote, string text) =>
        Say(speaker, emote, text, Bubble.Cry);

    /// <summary>Markup for a large, shaking sign such as "?" or "!".</summary>
    protected internal static string Startled(string sign) => $"<size=64><shake>{sign}</shake></size>";

    protected internal static RoutineHandle Emote(Character actor, AnimationClip emote) =>
        actor.CharacterAnimation.CrossFade(emote, EmoteBlend, 1f);

    /// <summary>Plays an emote and holds the script's next wait until it has ended too.</summary>
    protected internal static void HoldEmote(Character actor, AnimationClip emote) => Routines.Hold(Emote(actor, emote));

    protected internal static void Act(Character actor, CharacterActionAnimation action, float seconds) =>
        actor.CharacterAnimation.Play(action, seconds, 0, CharacterAnimation.ActionLayer.Default);

    protected internal static Wait Pause(float seconds) => Wait.Seconds(seconds);

    protected internal static Tween FadeOut(float seconds = 0.5f) => UI.FadeScreen(true, seconds);

    protected internal static Tween FadeIn(float seconds = 0.5f) => UI.FadeScreen(false, seconds);

    protected internal static Tween Flash(float seconds) => UI.FlashScreen(Color.White, seconds);

    /// <summary>Moves the camera to a point and leaves it there.</summary>
    protected internal static Tween PanTo(Vector3 point, float seconds) =>
        GameCamera.Instance.To(seconds, point, float.NaN, float.NaN, float.NaN, float.NaN);

    /// <summary>Moves the camera to something and keeps tracking it.</summary>
    protected internal static Tween PanTo(Component target, float seconds) =>
        GameCamera.Instance.To(seconds, target.Transform, float.NaN, float.NaN, float.NaN, float.NaN);

    protected internal static Tween PanBack(float seconds = 0.5f) => GameCamera.Instance.ResetPlayerTracking(seconds);

    /// <summary>Offsets the view; with the player at the world origin, that centres it on the point.</summary>
    protected internal static Tween MoveRig(Vector3 offset, float seconds)
    {
        Rig.KillTweens();
        return Rig.TweenPosition(offset, seconds);
    }

    /// <summary>Pulls the view back at once and glides it in again.</summary>
    protected internal static Tween DollyIn(float distance = 5f, float seconds = 4f)
    {
        Rig.Position = -distance * Rig.Forward;
        return MoveRig(Vector3.Zero, seconds);
    }

    /// <summary>Shifts the view south at once and glides it back to where it was.</summary>
    protected internal static Tween BackShift(float seconds = 4f)
    {
        var rest = Rig.Position;
        Rig.Position += 5f * Vector3.Back;
        return MoveRig(rest, seconds);
    }

    protected internal static void HighAngle(bool active, float seconds = 1f) => GameCamera.Instance.SetHighAngleShot(active, seconds, 0);

    protected internal static void Shake(float seconds, float magnitude, float interval) =>
        TargetCamera.Instance.Shake(seconds, magnitude, interval);

    /// <summary>Places an actor at the next physics step, by default on the nearest walkable ground.</summary>
    protected internal static void Warp(Character actor, Transform marker, bool snap = true) =>
        Warp(actor, marker.Position, marker.Rotation, snap);

    protected internal static void Warp(Character actor, Vector3 position, Quaternion? rotation = null, bool snap = true) =>
        actor.Navigator.WarpTo(position, rotation ?? Quaternion.Identity, snap);

    /// <summary>Sends an actor to a point; the result ends when it has stopped.</summary>
    protected internal static Wait Walk(Character actor, Vector3 point, bool pathfinding = true)
    {
        actor.Navigator.MoveTo(point, pathfinding);
        return Arrival(actor);
    }

    protected internal static Wait Walk(Character actor, Transform marker, bool pathfinding = true) =>
        Walk(actor, marker.Position, pathfinding);

    /// <summary>Walks to a marker and turns the way it faces.</summary>
    protected internal static RoutineHandle WalkAndTurn(Character actor, Transform marker) => MoveAndLookAt(actor.Navigator, marker);

    protected internal static Wait Arrival(Character actor) => Wait.Until(() => actor == null || !actor.Navigator.IsMoving);

    protected internal static void Face(Character actor, Vector3 point) => actor.Navigator.LookAt(point, true);

    protected internal static void Face(Character actor, Component target) => actor.Navigator.LookAt(target.Transform, true);

    protected internal static void FaceEachOther(Character one, Character other)
    {
        Face(one, other);
        Face(other, one);
    }

    protected internal static void TurnTo(Component target, params ReadOnlySpan<Character> actors)
    {
        foreach (var actor in actors)
            Face(actor, target.Transform.Position);
    }

    /// <summary>Shows the aid arrow above something; none hides it.</summary>
    protected internal static void PointAt(Component? target) => Game.Instance.AidArrow.SetTargetTileArrow(target?.Transform);

    /// <summary>Opens a screen, waits until the player has closed it, and hides the HUD that closing brings back.</summary>
    protected internal static Wait Visit(UICanvas screen)
    {
        IEnumerator<Wait> Steps()
        {
            while (screen.Enabled)
                yield return Wait.Frame;
            HideHud();
        }

        screen.Show();
        return Wait.For(Steps());
    }

    /// <summary>Hands the player a tool at its first rank; the result ends when its card has been put away.</summary>
    protected internal static Wait GiveTool(ToolData tool)
    {
        Game.Instance.Player.Inventory.AddTool(tool, 1);
        UI.CardUnlock.Enabled = true;
        UI.CardUnlock.DisplayCard(tool, false);
        return Wait.Until(() => !UI.CardUnlock.IsPlaying);
    }

    protected internal static void ShowAidArrow(bool isShown) => Game.Instance.AidArrow.SetActive(isShown);

    protected internal static void HideHud() => UI.IsHUDHidden = true;

    /// <summary>Shows one contextual button over the scene; the result ends once it has been pressed.</summary>
    protected Wait AskToPress(UIContextualButtons barTemplate, Sprite icon, string label, Action? onPressed = null)
    {
        RemoveButtonBar();
        _buttonBarHolder = RectTransform.Create("FullScreen", UI.ScreenSpaceTransform).Object;
        _buttonBarHolder.AddComponent<ExpandFullscreen>();
        var bar = Instantiate(barTemplate, _buttonBarHolder.Transform, false);

        UIContextualButton? button = null;
        button = bar.SetNeutralButton(icon, label, () =>
        {
            bar.ResetContextualButton(button!);
            button = null;
            onPressed?.Invoke();
        });
        return Wait.Until(() => button is null);
    }

    private void RemoveButtonBar()
    {
        if (_buttonBarHolder != null)
            Destroy(_buttonBarHolder);
        _buttonBarHolder = null;
    }
}
