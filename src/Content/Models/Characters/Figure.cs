namespace Tidehaven.Content;

/// <summary>A character's looks: one skinned mesh on a skeleton, and the clips that suit it.</summary>
internal sealed class Figure(string name, Skeleton skeleton, Action<FigureBuilder> dress)
{
    public const string BodyName = "Body";
    public const string HatName = "Hat";

    public Skeleton Skeleton => skeleton;
    public Mesh Mesh { get; } = MeshBuilder.Model(name, mesh => dress(new FigureBuilder(mesh, skeleton)));
    public float Scale { get; init; } = 1f;
    public CharacterAnimationInfo Animation { get => field ?? CharacterAnimators.Person; init; }

    /// <summary>A hat that can come off, modelled around the centre of the head.</summary>
    public Mesh? LooseHat { get; init; }

    /// <summary>A detached model with its bones and an animator.</summary>
    public SceneObject Build()
    {
        var model = new SceneObject("Model");
        var bones = skeleton.Build(model);
        var body = model.AddChild(BodyName).AddComponent<SkinnedMeshRenderer>(renderer => renderer.Mesh = Mesh);
        body.SharedMaterial = Materials.Toon;
        body.Bind(bones);
        if (LooseHat is not null)
            model.Bone(Bones.Head).AddModel(LooseHat, skeleton.HeadCentre - Vector3.Up * skeleton.NeckY).Name = HatName;
        model.Transform.LocalScale = new Vector3(Scale);
        model.AddComponent<Animator>(animator => animator.Controller = Animation.AnimatorOverrideController);
        return model;
    }

    /// <summary>The figure as one rigid mesh, frozen at a fraction of a clip, and holding a tool if it is given one.</summary>
    public Mesh Posed(AnimationClip clip, float time, Mesh? held = null) => new($"{name} {clip.Name}", () =>
    {
        var model = Build();
        if (held is not null)
            CharacterTemplates.AddGrip(model).AddModel(held);
        var animator = model.GetComponent<Animator>()!;
        animator.Controller = AnimatorController.Playing(clip);
        animator.Advance(time * clip.Length);
        return Snapshots.Flatten(model);
    });
}

internal static class FigureExtensions
{
    /// <summary>A bone of a character, or its loose hat.</summary>
    public static SceneObject Bone(this SceneEntity character, string name) =>
        character.GetComponentsInChildren<Transform>(includeInactive: true).First(bone => bone.Name == name).Object;
}
