namespace Tidehaven.Scripts;

/// <summary>Small moves that most screens share: copying rows from a template, and dropping them again.</summary>
public static class UIExtender
{
    /// <summary>Makes an active copy of a template as its parent's last child.</summary>
    public static T CloneBeside<T>(this T template) where T : Component
    {
        var copy = Entity.Instantiate(template, template.Transform.Parent, keepWorldPose: false);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Activates row <paramref name="index"/>, copying the template when the list is too short.</summary>
    public static T TakeRow<T>(this List<T> rows, int index, T template) where T : Component
    {
        while (rows.Count <= index)
            rows.Add(template.CloneBeside());
        rows[index].SetActive(true);
        return rows[index];
    }

    /// <summary>Deactivates every row from <paramref name="index"/> on.</summary>
    public static void HideRowsFrom<T>(this IReadOnlyList<T> rows, int index) where T : Component
    {
        for (var i = index; i < rows.Count; i++)
            rows[i].SetActive(false);
    }

    /// <summary>Destroys every row's object and empties the list.</summary>
    public static void DestroyRows<T>(this List<T> rows) where T : Component
    {
        foreach (var row in rows.Where(row => row != null))
            Entity.Destroy(row.Object);
        rows.Clear();
    }

    /// <summary>Activates exactly the first <paramref name="count"/> objects, as a row of stars does.</summary>
    public static void ShowFirst(this IReadOnlyList<SceneObject> objects, int count)
    {
        for (var i = 0; i < objects.Count; i++)
            objects[i].SetActive(i < count);
    }

    /// <summary>Shows or hides the plate that a text or icon sits on.</summary>
    public static void SetParentActive(this Component child, bool active) => child.Transform.Parent!.SetActive(active);

    /// <summary>Hands the UI camera to the component's canvas, if that is a root canvas that needs one.</summary>
    internal static void UseUICamera(this Component component)
    {
        if (component.TryGetComponent<Canvas>(out var canvas) && canvas.IsRoot && canvas.Mode != CanvasMode.Screen)
            canvas.WorldCamera = TargetCamera.Instance.UICamera;
    }
}
