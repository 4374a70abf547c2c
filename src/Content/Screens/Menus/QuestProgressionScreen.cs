/*
 * Builds the popup that reports quest progress: a panel with three objective lines, a rewards
 * panel below it and a catcher for the tap that moves on. The moving parts are handed to the
 * UIQuestProgressionPopup component, which is returned to the caller.
 */
namespace Tidehaven.Content;

/// <summary>The popup that ticks an objective off, with the reward that grows out under it when the quest is done.</summary>
public static class QuestProgressionScreen
{
    public static UIQuestProgressionPopup Build(Transform parent)
    {
        var popup = parent.AddScreen<UIQuestProgressionPopup>();
        var panel = popup.AddPanel().Sized(920, 0).AsColumn(18, new Insets(40, 100, 40, 56)).Fitted(width: false);
        // With its pivot at the bottom, the panel keeps its lower edge at -90 and grows upwards as
        // its content gets taller. The rewards panel's top edge lies at -360 + 330 / 2 = -195, so
        // the two don't meet.
        panel.RectTransform.Pivot = Edge.Bottom;
        panel.RectTransform.AnchoredPosition = new(0, -90);
        popup._audioClip = Sounds.ObjectiveDone;
        popup._titleText = panel.AddRibbon("", 760, Tone.Gold);
        panel.AddIcon(Symbols.Quests, 170).Loose().Pinned(Edge.Top, 0, 150).Moving(UIMotion.Kind.Rock, 5, 2);
        popup._uiQuestObjectives = [.. Enumerable.Range(0, 3).Select(_ => panel.AddObjective())];

        var rewards = popup.AddPanel().Named("Rewards").Sized(760, 330).Pinned(Edge.Center, 0, -360);
        rewards.AddRibbon("Quest complete!", 600, Tone.Go);
        var row = rewards.AddNode("Items").Fill(20, 90, 20, 40).AsRow();
        popup._uiRewardItems = [.. Enumerable.Range(0, 3).Select(_ => row.AddRewardSlot())];
        popup._uiRewardBackground = rewards.RectTransform;
        popup._rewardParticles = rewards.AddSparkles(760, 170).Pinned(Edge.Center, 0, -40).Hidden().Object;

        popup.AddTapHint().Pinned(Edge.Center, 0, -680);
        // A tap doesn't close the popup here. It only sets Continue, which the popup has to act
        // on.
        popup.AddCatcher().Scaled(2).Attach<UIReadOnCatcher>().OnClick(popup, static target => target.Continue = true);
        return popup;
    }
}
