namespace Tidehaven.Content;

/// <summary>The invisible parts that level objects are fitted with: triggers, solids, standing spots and voices.</summary>
internal static class Fittings
{
    private const float TriggerHeight = 3f;

    public static SceneObject AddChild(this SceneObject parent, string name, Xyz at, float yaw)
    {
        var child = parent.AddChild(name, at);
        child.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return child;
    }

    /// <summary>Adds a child that is switched off until the game shows it.</summary>
    public static SceneObject AddHiddenChild(this SceneObject parent, string name) => parent.AddChild(name).Hidden();

    public static SceneObject Hidden(this SceneObject owner)
    {
        owner.SetActive(false);
        return owner;
    }

    /// <summary>A box on the ground, of the given size in x and z, that notices bodies.</summary>
    public static BoxCollider AddTrigger(this SceneObject owner, Vector2 size, Vector2 offset = default, float height = TriggerHeight) =>
        owner.AddComponent<BoxCollider>(box =>
            (box.IsTrigger, box.Size, box.Center) = (true, new(size.X, height, size.Y), new(offset.X, height / 2f - 0.5f, offset.Y)));

    public static SphereCollider AddTrigger(this SceneObject owner, float radius) =>
        owner.AddComponent<SphereCollider>(sphere => (sphere.IsTrigger, sphere.Radius, sphere.Center) = (true, radius, Vector3.Up * 0.8f));

    /// <summary>A child volume that reports who comes near, for popups and the like.</summary>
    public static EventTriggerListener AddNearZone(this SceneObject parent, Vector2 size)
    {
        var zone = parent.AddChild("Near");
        zone.AddTrigger(size);
        return zone.AddComponent<EventTriggerListener>();
    }

    /// <summary>A child box that stops bodies. It carves the navigation mesh instead of being baked in, so it may come and go.</summary>
    public static BoxCollider AddSolid(this SceneObject parent, Vector2 size, Vector2 offset = default, float height = TriggerHeight)
    {
        // It reaches below the ground, so that nobody ducks under it where the beach falls away.
        var (extent, center) = (new Vector3(size.X, height + 3f, size.Y), new Vector3(0f, height / 2f - 1.5f, 0f));
        var solid = AddObstacleObject(parent, new Vector3(offset.X, 0f, offset.Y));
        solid.AddComponent<NavObstacle>(hole => (hole.Shape, hole.Size, hole.Center) = (NavObstacleShape.Box, extent, center));
        return solid.AddComponent<BoxCollider>(box => (box.Size, box.Center) = (extent, center));
    }

    /// <summary>A child post that stops bodies and carves the navigation mesh.</summary>
    public static CapsuleCollider AddSolid(this SceneObject parent, float radius)
    {
        var (height, center) = (TriggerHeight + 2f * radius, Vector3.Up * (TriggerHeight / 2f));
        var solid = AddObstacleObject(parent, Vector3.Zero);
        solid.AddComponent<NavObstacle>(hole =>
            (hole.Shape, hole.Radius, hole.Height, hole.Center) = (NavObstacleShape.Capsule, radius, height, center));
        return solid.AddComponent<CapsuleCollider>(post => (post.Radius, post.Height, post.Center) = (radius, height, center));
    }

    /// <summary>A child slab to walk on, whose top is level with its parent.</summary>
    public static BoxCollider AddFloor(this SceneObject parent, Vector2 size, Vector2 offset = default)
    {
        const float Thickness = 0.4f;
        var floor = parent.AddChild("Floor", new Vector3(offset.X, 0f, offset.Y));
        floor.Layer = Layer.TerrainGround;
        floor.SoundingLike(Sounds.PlankSteps);
        return floor.AddComponent<BoxCollider>(box =>
            (box.Size, box.Center) = (new(size.X, Thickness, size.Y), Vector3.Down * (Thickness / 2f)));
    }

    /// <summary>Standing places for the crew, each facing its parent's origin.</summary>
    public static NavigationPositionGroup AddSpots(this SceneObject parent, params IEnumerable<Vector2> spots)
    {
        var holder = parent.AddChild("Spots");
        return holder.AddComponent<NavigationPositionGroup>(group => group._navPositions =
        [
            .. spots.Select(spot => holder.AddChild("Spot", spot.OnGround(0f), MathF.Atan2(-spot.X, -spot.Y) * Maths.Rad2Deg))
                .Select(spot => new NavigationPositionGroup.AccessibleTransform(spot.Transform)),
        ]);
    }

    /// <summary>A sound source that is heard from where its object stands.</summary>
    public static AudioSourcePlus AddVoice(this SceneObject owner, AudioMixerGroup? group = null)
    {
        owner.AddComponent<AudioSource>(source => (source.SpatialBlend, source.Group) = (1f, group ?? AudioMixer.Main.PlayerInteractions));
        return owner.AddComponent<AudioSourcePlus>(voice => (voice.PlayOneShot, voice.Pitch) = (true, new Vector2(0.92f, 1.08f)));
    }

    /// <summary>An animator that rests until the game enables it.</summary>
    public static Animator AddRestingAnimator(this SceneObject owner, AnimatorController controller) =>
        owner.AddComponent<Animator>(animator => (animator.Controller, animator.Enabled) = (controller, false));

    /// <summary>Adds a copy of a template.</summary>
    public static T AddCopy<T>(this SceneObject parent, T template, Xyz at = default, float yaw = 0f) where T : SceneEntity
    {
        var copy = Entity.Clone(template);
        copy.Object.Name = template.Object.Name;
        return parent.AddAt(copy, at, yaw);
    }

    public static T AddAt<T>(this SceneObject parent, T child, Xyz at, float yaw = 0f) where T : SceneEntity
    {
        parent.Add(child);
        child.Transform.LocalPosition = at;
        if (yaw != 0f)
            child.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return child;
    }

    private static SceneObject AddObstacleObject(SceneObject parent, Vector3 at)
    {
        var solid = parent.AddChild("Solid", at);
        solid.Layer = Layer.ObstaclePhysicHigh;
        return solid;
    }
}
