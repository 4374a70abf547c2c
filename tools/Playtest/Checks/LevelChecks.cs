using System.Reflection;

namespace Tidehaven.Playtest;

/// <summary>The rules that every level keeps, and those of the hub and the caves.</summary>
internal static class LevelChecks
{
    private static readonly NullabilityInfoContext Nullability = new();

    public static void RunHub(GameLevelData level, Action<string> report)
    {
        using var sitting = Tour.Open(level);
        var hub = HubLevel.Current!;
        CheckReferences(hub, report);
        CheckIds(hub, report);
        foreach (var root in World.Current.Roots.Where(root => root != hub.Object)) CheckReferences(root, report);
        if (!IsOnMesh(Vector3.Zero, 1f)) report("the origin is not walkable");

        var walker = new Autopilot(sitting);
        foreach (var site in hub.BuildingInteractables.Where(site => site.IsActiveAndEnabled && !walker.CanReach(site.Trigger))) report($"{site.Name} is out of reach");
    }

    public static void RunCave(GameLevelData level, Action<string> report)
    {
        foreach (var (name, enter) in Tour.FloorsOf(level))
        {
            using var sitting = Tour.Open(level, edit: enter);
            var floor = CaveLevel.Current!.CurrentFloor!;
            CheckReferences(floor, problem => report($"floor {name}: {problem}"));

            // With every supply mined away, nothing may be cut off.
            Array.ForEach(floor.GetComponentsInChildren<SupplyInteractable>(), supply => supply.SetActive(false));
            sitting.Wait(0.1f);
            Component[] exits = [.. floor.GetComponentsInChildren<CaveChestInteractable>(true), .. floor.GetComponentsInChildren<CaveHole>(true)];
            var entrance = floor.GetComponentInChildren<CaveFloorEntrance>()!.SpawnPosition.Position;
            if (exits.Length == 0) report($"floor {name} has neither a hole nor a chest");
            foreach (var exit in exits.Where(exit => !IsConnected(entrance, exit.Transform.Position, 2.5f))) report($"floor {name}: {exit.Name} is out of reach");
        }
    }

    /// <summary>
    /// Every authored field that is not marked optional must have been filled in, every list of sounds must hold one, every source
    /// that is played must have something to play, and every data asset must be one that the registry finds by its id. A template that
    /// is filled in when it is copied is not complete.
    /// </summary>
    public static void CheckReferences(SceneEntity root, Action<string> report, bool complete = true)
    {
        foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
        {
            // A target takes the collider beside it when it wakes.
            var authored = component.GetType().GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
                .Where(field => field.IsAssembly && field.Name[0] == '_' && !field.FieldType.IsValueType && field.Name != nameof(Interactable._trigger))
                .Select(field => (Field: field, Value: field.GetValue(component))).ToArray();
            var unset = authored.Where(field => complete && field.Value is null && Nullability.Create(field.Field).ReadState == NullabilityState.NotNull)
                .Select(field => $"{field.Field.Name} is not set");
            foreach (var problem in unset.Concat(Silences(component, authored)).Concat(Mismatches(component, authored)))
                report($"{component.GetType().Name} on {component.Name}: {problem}");
            if (component is Animator animator) CheckAnimator(animator, animator.Object.Path, report);
        }
    }

    private static IEnumerable<string> Silences(Component component, (FieldInfo Field, object? Value)[] authored)
    {
        // Only still water is swum in.
        var heard = authored.Where(field => component is not BuoyancyArea { Buoyancy: not BuoyancyArea.BuoyancyType.Swim } || field.Field.Name != "_swimstepSFX");
        foreach (var (field, _) in heard.Where(field => field.Value is IEnumerable<AudioClip> sounds && !sounds.Any())) yield return $"{field.Name} holds no sound";
        foreach (var (field, _) in authored.Where(field => field.Value is AudioSource { Clip: null })) yield return $"{field.Name} has nothing to play";
        if (component is AudioSource { PlayOnEnable: true, Clip: null }) yield return "Clip is missing, so it plays nothing";
        if (component is FootstepGroundSFX { AudioClips.Length: 0 } or FootstepGroundSFX { LandingAudioClips.Length: 0 })
            yield return "the steps or landings on it are silent";
    }

    /// <summary>What the code finds by name or by id, and what it expects of the effects and animators that it is given.</summary>
    private static IEnumerable<string> Mismatches(Component component, (FieldInfo Field, object? Value)[] authored)
    {
        if (component is UITutorialPopup or UITutorialInteractive && typeof(TutorialProgression).GetField(component.Name) is null)
            yield return "the tutorial step has no flag of its name";

        // A pooled effect goes back to its pool when its particles stop, which a looping system never does.
        foreach (var effect in authored.Select(field => field.Value).Append(component).OfType<PoolableParticleFX>()
            .Where(effect => effect.GetComponent<ParticleSystem>() is not { Loop: false }))
            yield return $"uses the effect {effect.Name}, which never stops by itself";
        foreach (var (target, name) in Asked(component).Where(asked => asked.Animator?.Controller is { } graph && !Knows(graph, asked.Name)))
            yield return $"sets {name}, which the animator of {target!.Name} lacks";

        var registry = GameResources.Instance;
        var values = authored.Select(field => field.Value).OfType<object>().ToArray();
        foreach (var data in Reach.All<IData>(values, typeof(DataAsset)).Where(data => data is not CrewmateSkinData && registry.GetData<IData>(data.Id) != data))
            yield return $"uses {data.Id}, which the registry does not know as such";
    }

    /// <summary>Every clip that an animator can play moves only what lies below it, and each of its events has a receiver.</summary>
    public static void CheckAnimator(Animator animator, string who, Action<string> report)
    {
        if (animator.Controller is null) return;
        var bones = animator.Object.GetComponentsInChildren<Transform>(includeInactive: true).Where(node => node != animator.Transform)
            .Select(node => node.Name).Append("").ToHashSet();
        var receivers = Enumerable.Empty<Component>();
        for (var node = animator.Transform; node is not null; node = node.Parent) receivers = receivers.Concat(node.Object.GetComponents<Component>());
        var methods = receivers.SelectMany(receiver => receiver.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            .Select(method => method.Name).ToHashSet();

        // A figure that only stands about runs a character's graph, but nothing ever starts an action on it.
        var character = animator.GetComponent<CharacterAnimation>();
        var acts = character is not null || animator.Controller.Parameters.All(parameter => parameter.Name != nameof(CharacterAnimatorHash.IsActing));
        object[] graphs = [.. new object?[] { animator.Controller, character?._characterAnimationInfo }.OfType<object>()];
        foreach (var clip in Reach.All<AnimationClip>(graphs, ClipGraphs))
        {
            foreach (var bone in clip.Targets.Where(bone => !bones.Contains(bone))) report($"{who}: {clip.Name} moves {bone}, which is not there");
            foreach (var clipEvent in clip.Events.Where(clipEvent => !methods.Contains(clipEvent.Method) && (acts || clipEvent.Method != EndOfAction)))
                report($"{who}: nothing receives {clip.Name}'s {clipEvent.Method}");
        }
    }

    private const string EndOfAction = nameof(CharacterAnimation.OnActionAnimationEnded);

    /// <summary>What can hold clips: state graphs, blends and a character's clip table.</summary>
    public static readonly Type[] ClipGraphs = [typeof(Motion), typeof(AnimatorController), typeof(CharacterAnimationInfo)];

    /// <summary>The parameters that the game's code sets on the animators it is given, and the states (marked) that it plays on them.</summary>
    private static IEnumerable<(Animator? Animator, string Name)> Asked(Component component) => component switch
    {
        SupplyInteractable supply => from step in supply._steps
                                     let animator = step.GetComponentInChildren<Animator>(includeInactive: true)
                                     from name in (string[])["Hit", "Show"]
                                     select (animator, name),
        TerraformableInteractable tile => tile._unlockAnimators.Select(animator => ((Animator?)animator, "Unlock")),
        HiddenByTerraformable hidden => [(hidden._unlockAnimator, "state Show")],
        ChestInteractable chest => [(chest._animator, "InstantOpen")],
        Bird bird => [(bird._animator, "IsFlying")],
        UITextPopup popup => [(popup._animator, "Speed"), (popup._animator, "state Damage"), (popup._animator, "state Soft"), (popup._animator, "state Block")],
        _ => [],
    };

    private static bool Knows(AnimatorController graph, string name) => name.StartsWith("state ")
        ? graph.Layers.Any(layer => layer.States.Any(state => state.Name == name[6..]))
        : graph.Parameters.Any(parameter => parameter.Name == name);

    public static void CheckIds(GameLevel level, Action<string> report)
    {
        foreach (var group in level.GetComponentsInChildren<IEGuidProvider>(includeInactive: true).GroupBy(saved => saved.EGuid.Guid))
        {
            if (group.Key == Guid.Empty || group.Count() > 1) report($"no id of its own: {string.Join(", ", group.Cast<Component>().Select(saved => saved.Name))}");
        }
    }

    public static bool IsOnMesh(Vector3 point, float within) => Navigation.Instance.SamplePosition(point, out _, NavigatorSize.Small, false, within);

    public static bool IsConnected(Vector3 from, Vector3 to, float within)
    {
        var path = new NavPath();
        return Navigation.Instance.SamplePosition(to, out var hit, NavigatorSize.Small, false, within)
            && Navigation.Instance.CalculatePath(from, hit.Position, path, NavigatorSize.Small, false) && path.Status == NavPathStatus.Complete;
    }
}
