namespace Tidehaven.Scripts;

/// <summary>Keeps one of its children, picked at random, and destroys the others.</summary>
public sealed class RandomizeChildren : Component
{
    protected override void Awake()
    {
        if (Transform.ChildCount == 0) return;
        var kept = Transform.GetChild(Rng.Range(0, Transform.ChildCount));
        foreach (var child in Transform.Children.ToArray())
        {
            if (child == kept) child.SetActive(true);
            else Destroy(child.Object);
        }
    }
}
