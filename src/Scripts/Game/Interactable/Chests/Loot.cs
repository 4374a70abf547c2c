namespace Tidehaven.Scripts;

/// <summary>
/// What an opened chest or crate still owes the player. It is recorded as open seconds before the last item lands,
/// so whatever is outstanding is paid before any save and when the container goes away.
/// </summary>
internal sealed class Loot
{
    private readonly List<(ItemData Item, int Count)> _items = [];
    private readonly List<MealData> _meals = [];

    public void Owe(IEnumerable<DataCount<ItemData>> items, IEnumerable<MealData> meals)
    {
        _items.AddRange(items.Select(pair => (pair.Data, pair.Count)));
        _meals.AddRange(meals);
        Game.Saving += Settle;
    }

    /// <summary>Pays part of one entry, unless that has been settled already.</summary>
    public void Pay(int index, int count)
    {
        var (item, owed) = _items[index];
        count = Math.Min(count, owed);
        if (count < 1)
            return;
        _items[index] = (item, owed - count);
        using (Analytics.SetResourceOrigin(ResourceOrigin.ChestLevel))
            Game.Instance.Player.Inventory.AddItems(item, count, true);
    }

    public void PayMeals()
    {
        _meals.ForEach(meal => Game.Instance.Player.Inventory.AddMeal(meal));
        _meals.Clear();
    }

    public void Settle()
    {
        Game.Saving -= Settle;
        if (!Game.HasInstance || !Game.IsPlaying)
            return;
        for (var i = 0; i < _items.Count; i++)
            Pay(i, int.MaxValue);
        PayMeals();
    }

    /// <summary>Throws one of <paramref name="batch"/> objects out of the container and flies it to the player, for show.</summary>
    public static IEnumerator<Wait> Fountain(
        Transform container, ItemData item, int batch, AudioClip[] sounds, bool force, Action? landed = null)
    {
        var (spread, lift) = batch switch { < 50 => (2f, 12.5f), < 100 => (3f, 14.5f), _ => (5f, 16.5f) };
        var velocity = new Vector3(Rng.Range(-spread, spread), Rng.Range(5f, lift), Rng.Range(-spread, spread));
        var thrown = ItemFlight.Throw(item, container.Position + Vector3.Up, velocity);
        yield return Wait.Seconds(Rng.Range(1.25f, 1.75f));
        if (thrown)
        {
            thrown.UsePhysic = false;
            yield return Game.Instance.Player.Inventory.JumpToObject(thrown, sounds, force);
        }
        landed?.Invoke();
    }
}
