namespace Tidehaven.Scripts;

// Coins and gems that burst from a claimed reward and fly into their counter.
public sealed partial class GameUI
{
    private const float IconFlightSpeed = 1920f;

    private RoutineHandle _goldAnimation;
    private RoutineHandle _gemAnimation;

    public void GoldHudAnimation(int count, Vector3 spawnPos, float animationDuration)
    {
        _goldAnimation = Run(FlyIcons(GameResources.Instance.CoinSprite, _goldCoin, count, spawnPos, animationDuration));
        Run(LiftCounter(_goldCoin, siblingIndex: 0, () => _goldAnimation.IsRunning));
    }

    public void GemHudAnimation(int count, Vector3 spawnPos, float animationDuration)
    {
        _gemAnimation = Run(FlyIcons(GameResources.Instance.GemSprite, _gem, count, spawnPos, animationDuration));
        Run(LiftCounter(_gem, siblingIndex: 1, () => _gemAnimation.IsRunning));
    }

    private IEnumerator<Wait> FlyIcons(Sprite sprite, UICurrency counter, int count, Vector3 spawnPos, float duration)
    {
        var icons = new List<UICurrencyIcon>(count);
        for (var i = 0; i < count; i++)
        {
            var icon = Instantiate(_currencyIcon, _screenSpaceTransform);
            icon.Sprite = sprite;
            icon.SetActive(true);
            icon.Transform.Position = spawnPos;
            var scatter = new Vector3(Rng.Range(-75f, 76f), Rng.Range(-50f, 51f), 0f);
            icon.Transform.TweenPosition(spawnPos + scatter, duration * 0.33f).Eased(Ease.OutBack).LinkedTo(icon.Object);
            icons.Add(icon);
        }

        yield return Wait.Seconds(duration * 0.4f);

        foreach (var icon in icons)
        {
            var landing = counter.CurrencyIconTransform.Position + Vector3.Right * 30f;
            icon.Transform.TweenPosition(landing, IconFlightSpeed).SpeedBased().LinkedTo(icon.Object)
                .OnComplete(() => Destroy(icon.Object));
            yield return Wait.Seconds(0.05f);
        }

        yield return Wait.Seconds(2f);
    }

    /// <summary>
    /// Keeps the counter out of the HUD, which an open screen hides, while icons fly to it. The root runs this rather than the counter,
    /// which may be switched off (a profile that never held gold) and would then never be put back.
    /// </summary>
    private IEnumerator<Wait> LiftCounter(UICurrency counter, int siblingIndex, Func<bool> isFlying)
    {
        while (isFlying())
        {
            if (counter.Transform.Parent == _currency)
                counter.Transform.SetParent(_screenSpaceTransform);
            yield return Wait.Frame;
        }

        counter.Transform.SetParent(_currency);
        counter.Transform.SiblingIndex = siblingIndex;
    }
}
