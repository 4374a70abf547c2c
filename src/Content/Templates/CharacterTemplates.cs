namespace Tidehaven.Content;

/// <summary>Everything that walks and talks. Each call builds a fresh, detached tree.</summary>
internal static partial class CharacterTemplates
{
    /// <summary>The always-active object that carries the player. The hero's body stands beside it in the scene, not below it.</summary>
    public static GamePlayer Player(CrewmateCharacter hero)
    {
        var root = new SceneObject("Player");
        var player = root.AddComponent<GamePlayer>();
        player._playerCharacter = hero;
        player._joystickMagnitudeToSpeedRamp = Curve.Linear(0.2f, 0.4f, 1f, 1f);
        root.AddComponent<PlayerInput>();
        return player;
    }

    public static Character Penguin() => Speaker("Penguin", Figures.Penguin, bubbleHeight: 1.9f);

    /// <summary>A voice with no body to see or bump into, which stays wherever it is put.</summary>
    public static Character InvisibleSpeaker(string name = "Oracle")
    {
        var speaker = Speaker(name, Figures.Penguin, bubbleHeight: 1.9f);
        speaker.Object.Layer = Layer.CharacterPhysicPassCharacter;
        speaker.GetComponent<CharacterControllerNavigator>()!._useGravity = false;
        speaker.GetComponentInChildren<Renderer>()!.Enabled = false;
        return speaker;
    }

    /// <summary>A nest's bird. The nest gives it its home and its scare trigger.</summary>
    public static Bird Bird()
    {
        var root = new SceneObject("Bird");
        var model = root.Add(Figures.Bird.Build());
        var bird = root.AddComponent<Bird>();
        bird._meshRenderer = model.GetComponentInChildren<Renderer>()!;
        bird._animator = model.GetComponent<Animator>()!;
        bird._animator.Controller = CharacterAnimators.Bird;
        return bird;
    }

    /// <summary>A figure that can be steered and animates to match: the start of every character and enemy.</summary>
    public static SceneObject Walker(string name, Figure figure)
    {
        var root = new SceneObject(name);
        var model = root.Add(figure.Build());
        model.AddComponent<ClipPlayer>();
        model.AddComponent<CharacterAnimation>()._characterAnimationInfo = figure.Animation;
        model.GetComponentInChildren<Renderer>()!.Object.AddComponent<AutoInitializeVisibilityTrigger>()._root = root;

        root.Layer = Layer.CharacterPhysicDefault;
        root.AddComponent<CharacterController>();
        root.AddComponent<CharacterControllerNavigator>()._smoothRotationTime = 0.05f;
        root.AddComponent<GroundBehaviourDetector>();
        root.AddComponent<NavigatorCharacterAnimationTarget>();
        var footsteps = root.AddComponent<FootstepSourceSFX>();
        footsteps._footstepsAudioSourcePlus = AddVoice(root, "Footsteps", AudioMixer.Main.Npc);
        footsteps._landingAudioSourcePlus = AddVoice(root, "Landing", AudioMixer.Main.Npc);
        return root;
    }

    private static Character Speaker(string name, Figure figure, float bubbleHeight) =>
        AddSpeech<Character>(Walker(name, figure), bubbleHeight);

    private static T AddSpeech<T>(SceneObject walker, float bubbleHeight) where T : Character, new()
    {
        walker.GetComponentInChildren<Animator>()!.Object.AddComponent<CharacterFX>();
        var character = walker.AddComponent<T>();
        character._uiMessage = Hang(WorldPopups.SpeechBubble(), walker, bubbleHeight);
        return character;
    }

    private static T Hang<T>(T widget, SceneObject walker, float height) where T : Component
    {
        walker.Add(widget.Transform.Root).LocalPosition = Vector3.Up * height;
        return widget;
    }

    private static AudioSourcePlus AddVoice(SceneObject parent, string name, AudioMixerGroup group)
    {
        var voice = parent.AddChild(name);
        voice.AddComponent<AudioSource>(source => (source.Group, source.SpatialBlend) = (group, 1f));
        return voice.AddComponent<AudioSourcePlus>(source => (source.PlayOneShot, source.Pitch) = (true, new Vector2(0.92f, 1.08f)));
    }
}
