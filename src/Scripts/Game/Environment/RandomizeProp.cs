namespace Tidehaven.Scripts;

/// <summary>Gives a prop a random heading and a slightly random size.</summary>
public sealed class RandomizeProp : Component
{
    protected override void Awake()
    {
        Transform.Rotation = Quaternion.Euler(0f, Rng.Range(0f, 360f), 0f);
        Transform.LocalScale = Vector3.One * Rng.Range(0.9f, 1.1f);
    }
}
