namespace Tidehaven.Library;

/// <summary>Full-screen input blockers, and lists of rows copied from a template.</summary>
public static partial class UIUtils
{
    private const int BlockerSortingOrder = 30000;

    /// <summary>A transparent layer over the whole canvas that swallows every press. The caller destroys it.</summary>
    public static SceneObject CreateBlocker(Component target)
    {
        var canvas = target.GetComponentInParent<Canvas>() ?? throw new InvalidOperationException($"{target.Name} is on no active canvas.");
        var blocker = RectTransform.Create("Blocker", canvas.Root.Transform);
        blocker.Place(Vector2.Zero, Vector2.One, default, default);
        blocker.Object.AddComponent<Canvas>(own =>
            (own.OverrideSorting, own.SortingLayer, own.SortingOrder) = (true, canvas.SortingLayer, BlockerSortingOrder));
        blocker.Object.AddComponent<Image>(image => (image.RaycastTarget, image.Color) = (true, Color.Clear));
        blocker.Object.AddComponent<Raycaster>();
        return blocker.Object;
    }

    /// <summary>A blocker that a tap removes.</summary>
    public static SceneObject CreateBlocker(Component target, out Button button)
    {
        var blocker = CreateBlocker(target);
        button = blocker.AddComponent<Button>();
        button.Clicked.Add(() => Entity.Destroy(blocker));
        return blocker;
    }

    /// <summary>Blocks until the screen is tapped or the token is cancelled.</summary>
    public static async Task CreateBlockerAsync(Component target, CancellationToken cancellationToken)
    {
        var blocker = CreateBlocker(target);
        var closed = new TaskCompletionSource();
        blocker.AddComponent<Button>().Clicked.Add(Close);
        using var registration = cancellationToken.Register(Close);
        await closed.Task;

        void Close()
        {
            Entity.Destroy(blocker);
            closed.TrySetResult();
        }
    }
}
