namespace Tidehaven.Host;

/// <summary>A scene or level that is built only when it is asked for.</summary>
public sealed class AssetReference(Func<SceneObject> build) : Asset
{
    /// <summary>A fresh detached tree.</summary>
    public SceneObject Build() => build();
}

public enum DownloadStatus { Running, Succeeded, Failed }

/// <summary>A request to the content service, polled until it is done.</summary>
public class ContentOperation
{
    public DownloadStatus Status { get; set; }
    public float Progress { get; set; }
    public string Error { get; set; } = "";
    public bool IsDone => Status != DownloadStatus.Running;
    public bool Succeeded => Status == DownloadStatus.Succeeded;
}

public sealed class ContentOperation<T> : ContentOperation
{
    public T? Result { get; set; }
}

public interface IContentService
{
    /// <summary>The bytes of the labelled group that are not on this machine yet.</summary>
    ContentOperation<long> GetDownloadSize(string label);
    ContentOperation Download(string label);

    /// <summary>Gives a detached tree.</summary>
    ContentOperation<SceneObject> Load(AssetReference reference);
}

/// <summary>Everything ships with the game, so nothing is ever downloaded.</summary>
public class InstalledContent : IContentService
{
    public virtual ContentOperation<long> GetDownloadSize(string label) => new() { Status = DownloadStatus.Succeeded, Progress = 1f };
    public virtual ContentOperation Download(string label) => new() { Status = DownloadStatus.Succeeded, Progress = 1f };

    public virtual ContentOperation<SceneObject> Load(AssetReference reference) =>
        new() { Status = DownloadStatus.Succeeded, Progress = 1f, Result = reference.Build() };
}

public static class ContentService
{
    public static IContentService Current { get => State.Content; set => State.Content = value; }

    /// <summary>How much of the machine a service that loads in the background may take.</summary>
    public static ThreadPriority BackgroundPriority { get => State.BackgroundPriority; set => State.BackgroundPriority = value; }

    /// <summary>Text resources by name.</summary>
    public static Dictionary<string, string> Texts => State.Texts;

    /// <summary>Templates by resource path.</summary>
    public static Dictionary<string, SceneObject> Templates => State.Templates;

    private static PlatformState State => World.Current.System<PlatformState>();
}

public static class Scenes
{
    /// <summary>In the next frame, replaces every root that is not kept across scenes with the scene's children.</summary>
    public static void Load(AssetReference scene) => Routines.After(Wait.Frame, () => LoadNow(scene));

    public static void LoadNow(AssetReference scene)
    {
        foreach (var root in World.Current.Roots.Where(root => !root.OutlivesScene).ToArray()) Entity.DestroyNow(root);

        // The whole scene wakes as one tree, so that its objects find each other; then each becomes a root of its own.
        var tree = World.Current.Add(scene.Build());
        PaintingAhead.Current.PaintSceneAhead(tree);
        foreach (var child in tree.Transform.Children.ToArray()) child.SetParent(null);
    }
}
