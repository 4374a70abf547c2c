namespace Tidehaven.Scripts;

/// <summary>Item objects thrown about or flown along an arc.</summary>
internal static class ItemFlight
{
    /// <summary>Where things land on a body's back.</summary>
    public static readonly Vector3 PackOffset = new(0f, 0.75f, -0.35f);

    public static ItemObject Spawn(ItemData item, Vector3 position, Quaternion rotation) =>
        GameResources.Instance.ItemObject.Spawn(item, position, rotation, Game.Instance.Transform);

    public static PoolableObject SpawnModel(SceneObject model, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        GameResources.Instance.PoolableObject.Spawn(model, position, rotation, parent ?? Game.Instance.Transform);

    /// <summary>Lets a tumbling object loose that nobody can pick up.</summary>
    public static ItemObject Throw(ItemData item, Vector3 position, Vector3 velocity)
    {
        var thrown = Spawn(item, position, Rng.Rotation);
        thrown.IsPickable = false;
        thrown.UsePhysic = true;
        thrown.Rigidbody.AddVelocity(velocity);
        return thrown;
    }

    /// <summary>Flies a pooled object to a point of the target and parks it, also when the flight is cut short.</summary>
    public static IEnumerator<Wait> Jump(
        PoolableBehaviour flyer, Transform target, Vector3 offset, float height, float seconds, Quaternion? rotation = null)
    {
        try
        {
            yield return AnimationUtils.JumpTo(flyer.Transform, target, offset, rotation, null, height, seconds);
        }
        finally
        {
            if (flyer && Pool.HasInstance)
                flyer.Unspawn();
        }
    }
}

/// <summary>The pace of a stream of items: one at a time at first, then four times as many after every ten steps.</summary>
internal struct ItemStream
{
    private const int StepsPerAcceleration = 10;

    private int _steps;

    public readonly int Batch(float acceleration) => (int)MathF.Min(MathF.Pow(acceleration, _steps / StepsPerAcceleration), 1 << 30);

    public void Step() => _steps++;
}
