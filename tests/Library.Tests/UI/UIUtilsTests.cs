/*
 * Covers two UI helpers: a blocker that covers the screen until a tap or a cancellation ends its
 * task, and a list refresh that clones a template row for each item and removes the clones of the
 * refresh before.
 */
namespace Tidehaven.Library.Tests;

public class UIUtilsTests : UITest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Blocker_swallows_taps_until_it_is_tapped_or_cancelled(bool cancels)
    {
        using var cancellation = new CancellationTokenSource();
        var blocking = UIUtils.CreateBlockerAsync(Node(), cancellation.Token);
        var button = Target<Button>();
        Assert.False(UIHitTest.CanPress(button));

        if (cancels) cancellation.Cancel();
        else Tap(Middle);
        Step();
        Assert.True(UIHitTest.CanPress(button));
        // Cancelling also counts as success, not as a cancelled task. The wait allows for the task
        // completing slightly after the step.
        Assert.True(SpinWait.SpinUntil(() => blocking.IsCompletedSuccessfully, TimeSpan.FromSeconds(5)));
    }

    [Theory]
    [InlineData(true, "Title,Row,Row 1=c,Row 2=d")]
    [InlineData(false, "Row,Row 1=c,Row 2=d")]
    public void Refreshing_a_list_replaces_its_rows_and_fills_each_through_its_own_parts(bool instancesOnly, string children)
    {
        var container = Node();
        Node(container).Name = "Title";
        var template = Node(container);
        template.Name = "Row";
        var label = Node(template).Object.AddComponent<Label>();

        // The second, shorter refresh shows that rows are replaced: a leftover from the first
        // would appear as a, b or x.
        foreach (var words in (string[][])[["a", "b", "x"], ["c", "d"]])
            UIUtils.RefreshList(template, words, label, (own, word, _) => own.Text = word, instancesOnly);
        Step();

        // The template is listed by name alone because it ends up inactive. Title survives only
        // with instancesOnly, which limits removal to cloned rows.
        var described = container.Children.Select(child =>
            child.Object.ActiveSelf && child.GetComponentInChildren<Label>() is { } own ? $"{child.Name}={own.Text}" : child.Name);
        Assert.Equal(children, string.Join(',', described));
        Assert.Null(template.GetComponent<UIUtils.UIUtilsItem>());
    }
}
