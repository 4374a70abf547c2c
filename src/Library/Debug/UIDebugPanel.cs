/*
 * Builds a debug menu by reflection and toggles it with a multi-touch gesture. Awake collects the
 * marked methods and then makes one button for each; in other builds it destroys the object
 * instead. The two private lists run in parallel, entry i belonging to button i, and
 * RefreshButtons relies on that when it zips them. Labels and button states are brought up to date
 * whenever the panel is shown and after each button press.
 */
using System.Reflection;

namespace Tidehaven.Library;

/// <summary>
/// A panel with one button for each method of the subclass marked <see cref="DebugAttribute"/>; only in development builds.
/// </summary>
public class UIDebugPanel : Component
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// Room for the declaration index inside one Order value. With more than 100 collected methods,
    /// neighbouring groups would start to mix.
    /// </summary>
    private const int EntriesPerGroup = 100;

    [AttributeUsage(AttributeTargets.Method)]
    public sealed class DebugAttribute : Attribute
    {
        public string? Name;

        /// <summary>A method of the panel whose text replaces the label at each refresh.</summary>
        public string? NameGetter;

        public int Order;

        /// <summary>A method of the panel that says whether the button can be pressed.</summary>
        public string? Validate;

        public DebugAttribute() { }

        public DebugAttribute(string name) => Name = name;
    }

    internal SceneObject _panel = null!;
    internal Button _debugButtonTemplate = null!;

    private readonly List<(MethodInfo Method, DebugAttribute Entry)> _debugButtonInfos = [];
    private readonly List<(Button Button, Label Label)> _debugButtons = [];
    /// <summary>
    /// Whether the last frame had the required number of touches, so that a held gesture toggles
    /// the panel once.
    /// </summary>
    private bool _sameTriggeringGesture;

    protected int RequiredTouches { get; set; } = 4;

    protected override void Awake()
    {
        if (!Application.IsDevelopmentBuild)
        {
            Destroy(Object);
            return;
        }
        CollectEntries();
        CreateButtons();
    }

    protected override void Update()
    {
        var wasTriggered = _sameTriggeringGesture;
        // The count must match exactly. The panel toggles on the frame where it becomes equal, and
        // not again until the count has changed and come back.
        _sameTriggeringGesture = Input.TouchCount == RequiredTouches;
        if (!_sameTriggeringGesture || wasTriggered) return;
        if (_panel.ActiveSelf) Hide();
        else Show();
    }

    public void Show()
    {
        RefreshButtons();
        _panel.SetActive(true);
    }

    public void Hide() => _panel.SetActive(false);

    private void CollectEntries()
    {
        // Metadata tokens follow the order of declaration, which reflection itself does not promise.
        foreach (var method in GetType().GetMethods(Instance).OrderBy(method => method.MetadataToken))
        {
            if (method.GetCustomAttribute<DebugAttribute>() is not { } entry) continue;
            // The button supplies no input, so a method qualifies only if each parameter has a
            // default for Execute to pass.
            if (method.GetParameters().Any(parameter => !parameter.HasDefaultValue))
            {
                Log.Warning($"Debug method \"{method.Name}\" has been skipped: Contains non-optional parameter(s)");
                continue;
            }
            // List.Sort is not stable, so the index is folded into the key to keep declaration
            // order within a group. Order 2 on the fourth collected method gives 2 * 100 + 3 =
            // 203.
            entry.Order = entry.Order * EntriesPerGroup + _debugButtonInfos.Count;
            _debugButtonInfos.Add((method, entry));
        }
        _debugButtonInfos.Sort((a, b) => a.Entry.Order.CompareTo(b.Entry.Order));
    }

    private void CreateButtons()
    {
        var template = _debugButtonTemplate;
        var firstIndex = template.Transform.SiblingIndex;
        UIUtils.RefreshList(
            template.Transform, _debugButtonInfos, template, template.GetComponentInChildren<Label>()!, (button, label, info, i) =>
        {
            // Places the buttons in a row from the template's own position, in sorted order.
            button.Transform.SiblingIndex = firstIndex + i;
            button.Name = $"{info.Method.Name} Button";
            button.Clicked.RemoveAll();
            button.Clicked.Add(() => Execute(info.Method));
            label.Text = info.Entry.Name ?? info.Method.Name.ToTitle();
            _debugButtons.Add((button, label));
        }, destroyInstancesOnly: true);
    }

    private void Execute(MethodInfo method)
    {
        // Reflection does not fill in optional parameters by itself here, so the defaults are
        // passed explicitly.
        Call(method, [.. method.GetParameters().Select(parameter => parameter.DefaultValue)]);
        RefreshButtons();
    }

    private void RefreshButtons()
    {
        foreach (var ((button, label), (_, entry)) in _debugButtons.Zip(_debugButtonInfos))
        {
            // Without a Validate name the button is enabled. A wrong name or return type makes Ask
            // return null, which disables it.
            button.Interactable = string.IsNullOrEmpty(entry.Validate) || Ask(entry.Validate, typeof(bool)) is true;
            if (Ask(entry.NameGetter, typeof(string)) is string name) label.Text = name;
        }
    }

    /// <summary>
    /// Finds a parameterless method by name and calls it, but only if its return type is exactly
    /// the expected one. Otherwise it warns and returns null; an empty name returns null silently.
    /// </summary>
    private object? Ask(string? name, Type expected)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var method = GetType().GetMethod(name, Instance, Type.EmptyTypes);
        if (method == null) Log.Warning($"Wrong function name \"{name}\"");
        else if (method.ReturnType != expected)
            Log.Warning($"Wrong function return type \"{method.ReturnType}\" for \"{name}\", {expected.Name} expected");
        else return Call(method, []);
        return null;
    }

    /// <summary>
    /// The flag lets an exception from the method arrive as itself, not wrapped in a
    /// TargetInvocationException.
    /// </summary>
    private object? Call(MethodInfo method, object?[] arguments) =>
        method.Invoke(this, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}
