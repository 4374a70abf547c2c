namespace Tidehaven.Scripts;

/// <summary>Small verbs that the island's objects share.</summary>
internal static class IslandExtenders
{
    /// <summary>Plays one of the clips at random, unless the source is cooling down.</summary>
    public static void PlayAny(this AudioSourcePlus? source, AudioClip[] clips, float volume = 1f, float pitch = float.NaN)
    {
        if (source == null || clips.Length == 0)
            return;
        source.AudioClips = clips;
        source.PlayRandomized(volume, pitch);
    }

    /// <summary>Plays one of the clips at random, however recently the source played.</summary>
    public static void PlayAnyNow(this AudioSourcePlus? source, AudioClip[] clips, float volume = 1f, float pitch = float.NaN)
    {
        source.OrNull()?.ResetCooldown();
        source.PlayAny(clips, volume, pitch);
    }

    /// <summary>Shows the model at the index and hides the rest; an index outside the list hides them all.</summary>
    public static void ShowOnly(this List<SceneObject> models, int index)
    {
        for (var i = 0; i < models.Count; i++)
            models[i].SetActive(i == index);
    }

    public static void ShowOnly<T>(this List<T> models, int index) where T : Component
    {
        for (var i = 0; i < models.Count; i++)
            models[i].SetActive(i == index);
    }

    /// <summary>Makes a standing body work at the target, and a walking one hold its tool.</summary>
    public static bool WorkUnlessMoving(this CrewmateCharacter body, CrewmateCharacter.Action action, Transform target)
    {
        if (body.Navigator.IsMoving)
        {
            body.StopWork();
            return false;
        }
        body.CurrentAction = action;
        body.StrafingTarget = target;
        return true;
    }

    public static void StopWork(this CrewmateCharacter body)
    {
        if (!body)
            return;
        body.StrafingTarget = null;
        body.CurrentAction = CrewmateCharacter.Action.None;
        body.CharacterAnimation.Stop(true);
    }

    /// <summary>Whether the body's AI is at the given job on an island.</summary>
    public static bool IsAtJob(this CrewmateCharacter body, CrewmateAIExpedition.StateType state) =>
        body.AI.Controller is CrewmateAIExpedition ai && ai.State == state;

    public static bool Holds(this IInventory inventory, IReadOnlyList<DataCount<ItemData>> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (inventory.Items.GetDataCount(items[i].Data) < items[i].Count)
                return false;
        }
        return true;
    }
}
