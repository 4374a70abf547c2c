namespace Tidehaven.Scripts;

/// <summary>A scene of the cook's errand, in which the fruit that he is after is shown, mostly floating down a river.</summary>
public abstract class FruitCutscene : Cutscene
{
    private const float DriftLength = 15f, DriftSeconds = 15f;

    protected static ItemObject Show(ItemData fruit, Transform at, Quaternion? rotation = null) =>
        GameResources.Instance.ItemObject.Spawn(fruit, at.Position, rotation ?? Quaternion.Identity, Game.Instance.Transform);

    /// <summary>Floats the fruit along the world's z axis.</summary>
    protected static Tween Drift(ItemObject fruit, float toZ, float seconds = DriftSeconds, Ease ease = Ease.Linear)
    {
        var body = fruit.Transform;
        return Tweens.To(() => body.Position.Z, z => body.Position = body.Position.WithZ(z), toZ, seconds)
            .Eased(ease).Targeting(body).LinkedTo(fruit.Object);
    }

    /// <summary>The hero notices the fruit; the result ends once the camera has caught up with it on its way downstream.</summary>
    protected static Wait Notice(ItemObject fruit, Transform spawn)
    {
        IEnumerator<Wait> Steps()
        {
            yield return Pause(1f);
            Face(Player, fruit);
            yield return Pause(1f);
            Say(Player, Startled("!"), Bubble.Plain);
            yield return Pause(1f);
            Drift(fruit, spawn.Position.Z - DriftLength);
            yield return PanTo(fruit, 2f);
        }

        return Wait.For(Steps());
    }

    /// <summary>The fruit is noticed and watched downstream for a while; then the view comes back and the player turns to the cook.</summary>
    protected static Wait WatchItDrift(ItemObject fruit, Transform spawn, float seconds, Character cook)
    {
        IEnumerator<Wait> Steps()
        {
            yield return Notice(fruit, spawn);
            yield return Pause(seconds);
            Face(Player, cook);
            yield return PanBack();
            yield return Pause(1f);
        }

        return Wait.For(Steps());
    }

    /// <summary>Stops the fruit first, or its next use would go on drifting.</summary>
    protected static void PutAway(ItemObject fruit)
    {
        fruit.Transform.KillTweens();
        fruit.Unspawn();
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn();
    }
}
