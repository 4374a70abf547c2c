/*
 * Rebuilds a list of rows by copying a template under the template's parent. The public overloads
 * differ in how many references they pass on; they wrap the typed callback and hand over to
 * Refresh, which clears old rows, clones one per data item and then fills and shows them.
 * UIUtilsItem carries the references through the cloning and stays on the rows, which is how a
 * later call recognises them. The template stays inactive afterwards.
 */
namespace Tidehaven.Library;

public static partial class UIUtils
{
    /// <summary>Marks a row made by <c>RefreshList</c> and holds its counterparts of the template's references.</summary>
    public class UIUtilsItem : Component
    {
        public Entity?[] Objects = [];
    }

    /// <summary>
    /// Uses an array of the wanted length as dummy data, so the callback gets just the row's part
    /// and index. A count of 0 clears the list, and a negative one throws before any row is
    /// removed.
    /// </summary>
    public static void RefreshList<TObj>(
        Transform template, int count, TObj templateObject, Action<TObj, int>? refresher = null, bool destroyInstancesOnly = false)
        where TObj : Entity =>
        Refresh(template, new bool[count], (own, _, i) => refresher?.Invoke(As<TObj>(own[0]), i), destroyInstancesOnly, templateObject);

    /// <summary>
    /// The component serves both as the template and as the reference handed to the callback.
    /// </summary>
    public static void RefreshList<TData, TObj>(
        TObj templateComponent, IEnumerable<TData> dataList, Action<TObj, TData, int>? refresher = null, bool destroyInstancesOnly = false)
        where TObj : Component =>
        RefreshList(templateComponent.Transform, dataList, templateComponent, refresher, destroyInstancesOnly);

    public static void RefreshList<TData, TObj>(
        Transform template, IEnumerable<TData> dataList, TObj templateObject,
        Action<TObj, TData, int>? refresher = null, bool destroyInstancesOnly = false)
        where TObj : Entity =>
        Refresh(template, dataList, (own, data, i) => refresher?.Invoke(As<TObj>(own[0]), data, i), destroyInstancesOnly, templateObject);

    public static void RefreshList<TData, TObj1, TObj2>(
        Transform template, IEnumerable<TData> dataList, TObj1 templateObject1, TObj2 templateObject2,
        Action<TObj1, TObj2, TData, int>? refresher = null, bool destroyInstancesOnly = false)
        where TObj1 : Entity where TObj2 : Entity =>
        Refresh(template, dataList, (own, data, i) => refresher?.Invoke(As<TObj1>(own[0]), As<TObj2>(own[1]), data, i),
            destroyInstancesOnly, templateObject1, templateObject2);

    public static void RefreshList<TData, TObj1, TObj2, TObj3>(
        Transform template, IEnumerable<TData> dataList, TObj1 templateObject1, TObj2 templateObject2, TObj3 templateObject3,
        Action<TObj1, TObj2, TObj3, TData, int>? refresher = null, bool destroyInstancesOnly = false)
        where TObj1 : Entity where TObj2 : Entity where TObj3 : Entity =>
        Refresh(template, dataList, (own, data, i) => refresher?.Invoke(As<TObj1>(own[0]), As<TObj2>(own[1]), As<TObj3>(own[2]), data, i),
            destroyInstancesOnly, templateObject1, templateObject2, templateObject3);

    public static void RefreshList<TData, TObj1, TObj2, TObj3, TObj4>(
        Transform template, IEnumerable<TData> dataList, TObj1 templateObject1, TObj2 templateObject2, TObj3 templateObject3,
        TObj4 templateObject4, Action<TObj1, TObj2, TObj3, TObj4, TData, int>? refresher = null, bool destroyInstancesOnly = false)
        where TObj1 : Entity where TObj2 : Entity where TObj3 : Entity where TObj4 : Entity =>
        Refresh(template, dataList,
            (own, data, i) => refresher?.Invoke(As<TObj1>(own[0]), As<TObj2>(own[1]), As<TObj3>(own[2]), As<TObj4>(own[3]), data, i),
            destroyInstancesOnly, templateObject1, templateObject2, templateObject3, templateObject4);

    /// <summary>
    /// Gives null when the reference is missing or of another type; the exclamation mark silences
    /// the compiler and checks nothing.
    /// </summary>
    private static T As<T>(Entity? entity) where T : Entity => (entity as T)!;

    private static void Refresh<TData>(
        Transform template, IEnumerable<TData> dataList, Action<Entity?[], TData, int> refresher, bool destroyInstancesOnly,
        params Entity?[] templateReferences)
    {
        var parent = template.Parent!;
        // Runs from the last child down, so the indexes still to be visited hold even if a child
        // leaves the parent at once.
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i);
            // By default every sibling of the template goes, whoever made it. With
            // destroyInstancesOnly, siblings without the marker stay, but marked rows of another
            // template under the same parent go too.
            if (child != template && (!destroyInstancesOnly || child.GetComponent<UIUtilsItem>())) Entity.Destroy(child.Object);
        }

        // Cloning remaps the marker's references, which is how each row learns its own parts.
        template.SetActive(false);
        var marker = template.Object.AddComponent<UIUtilsItem>(added => added.Objects = templateReferences);
        // Rows are gathered first and filled later, so the marker is off the template before any
        // callback runs.
        List<(UIUtilsItem Item, TData Data)> rows = [];
        try
        {
            foreach (var data in dataList)
            {
                var item = Entity.Instantiate(marker, parent);
                rows.Add((item, data));
                // Names count from 1 while the callback's index counts from 0: the first copy of
                // "Row" is "Row 1" with index 0.
                item.Name = $"{template.Name} {rows.Count}";
            }
        }
        finally
        {
            // Removed even when the data sequence throws, so the template is not taken for a row
            // by another list under the same parent.
            Entity.DestroyNow(marker);
        }

        for (var i = 0; i < rows.Count; i++)
        {
            // The copy is still inactive here, so its components come alive with their data
            // already filled in.
            refresher(rows[i].Item.Objects, rows[i].Data, i);
            rows[i].Item.SetActive(true);
        }
    }
}
