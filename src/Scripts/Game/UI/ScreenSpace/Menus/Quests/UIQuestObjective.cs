/*
 * Holds the widgets of one objective for its owners to fill, and animates the check mark.
 */
namespace Tidehaven.Scripts;

/// <summary>One objective's sentence and its check mark.</summary>
public sealed class UIQuestObjective : Component
{
    internal Label _sentence = null!;
    internal Image _completeCheckMarkImage = null!;

    public Label Sentence => _sentence;
    public Image CompleteCheckMarkImage => _completeCheckMarkImage;
    public SceneObject CompleteCheckMark => _completeCheckMarkImage.Object;

    public void PlayCheckMarkAnimation()
    {
        CompleteCheckMark.SetActive(true);
        // Starting from 0 lets the mark draw itself in even if it was already full.
        _completeCheckMarkImage.TweenFill(1f, 1f).From(0f).LinkedTo(this);
    }
}
