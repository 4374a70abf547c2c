/*
 * Runs the craft cycle as one routine, Craft, which counts the product's duration down at the
 * speed of whoever is working and then calls FinishCycle. Ingredients are taken only there, so a
 * cycle broken off halfway costs nothing. The flags _playerWorks and _crewmateWorks decide on each
 * frame whether the countdown goes on; with both down, the routine stops itself through
 * StopCrafting.
 */
namespace Tidehaven.Scripts;

// The craft cycle.
public partial class Factory
{
    private RoutineHandle _craft;
    private float _progress;

    public float Progress
    {
        get => _progress;
        set
        {
            _progress = value;
            _uiFactoryPopup.OrNull()?.Refresh();
        }
    }

    private bool HasWorker => _playerWorks || _crewmateWorks;
    private int StoreRoom => MaxOutputs - ItemsOut.GetDataCount(_factoryProduct);

    /// <summary>
    /// Both workers add up: powers of 1 and 0.5 finish a 3-second product in 2 seconds. A worker on
    /// the move counts as 0, which pauses the countdown without losing it.
    /// </summary>
    private float ProductionSpeed =>
        (_playerWorks ? PowerOf(PlayerBody) : 0f) + (_crewmateWorks && WorkingCrewmateAI is { } ai ? PowerOf(ai.Character) : 0f);

    private static float PowerOf(CrewmateCharacter body) => body.Navigator.IsMoving ? 0f : body.ActualFactoryPower;

    private void StartCrafting()
    {
        SetAnimation(true);
        // A second worker joins the running cycle instead of starting it over.
        if (!_craft.IsRunning)
            _craft = Run(Craft());
    }

    private void StopCrafting()
    {
        Progress = 0f;
        _craft.Kill();
        SetAnimation(false);
    }

    private void SetAnimation(bool isOn)
    {
        _workingFX.OrNull()?.SetActive(isOn);
        if (_animator != null)
            _animator.Enabled = isOn;
    }

    private IEnumerator<Wait> Craft()
    {
        while (Enabled)
        {
            // Lowers the player's flag, so the countdown below ends on its first check unless a
            // crewmate is still working.
            if (_playerWorks && !CheckPlayerCanGoOn())
                ResetInteraction();
            if (!_playerWorks && CrewmateAutoWorks
                && (WorkingCrewmateAI is not { } ai || OutFull || !InventoryCanMakeOneRecipe(ai.Inventory)))
            {
                WorkingCrewmateAI?.Character.StopWork();
                CrewmateAutoWorks = false;
                yield return Wait.Frame;
            }

            float duration = _factoryProduct.Duration;
            var left = duration;
            Progress = 0f;
            do
            {
                if (!HasWorker)
                {
                    // This kills the very routine it is called from, so nothing but the exit may
                    // follow.
                    StopCrafting();
                    yield break;
                }
                left = MathF.Max(left - Time.Delta * ProductionSpeed, 0f);
                // The test on left also avoids dividing 0 by 0 for a product without duration.
                // With a duration of 2 and 1.5 left, progress is 0.25.
                Progress = left > 0f ? 1f - left / duration : 1f;
                yield return Wait.Frame;
            }
            while (left > 0f);

            // Must come before FinishCycle: once released, the crewmate no longer pays, and the
            // batch is 0 unless the player works.
            if (WorkingCrewmateAI?.Controller is CrewmateAIExpedition { State: not CrewmateAIExpedition.StateType.Crafting })
            {
                WorkingCrewmateAI = null;
                CrewmateAutoWorks = false;
            }
            FinishCycle();
        }
    }

    /// <summary>Tells the player, through the HUD, whatever keeps him from another cycle.</summary>
    private bool CheckPlayerCanGoOn()
    {
        var canGoOn = ProductHasRoom;
        foreach (var pair in _factoryProduct.Recipe)
        {
            // Goes on after a shortage, so that each lacking ingredient is shown.
            if (Pack.Items.GetDataCount(pair.Data) >= pair.Count)
                continue;
            ItemCounters.ShowLacking(pair.Data);
            canGoOn = false;
        }
        if (!ProductHasRoom)
            ItemCounters.ShowFull(_factoryProduct);
        return canGoOn;
    }

    private void ResetInteraction()
    {
        Progress = 0f;
        // The flag is read here before it is lowered below.
        if (_playerWorks)
        {
            PlayerBody.CharacterAnimation.Stop(true);
            PlayerBody.KillActionLoop();
        }
        _playerWorks = false;

        // A helper stops with the player, but one who brought his own items would stand there for good.
        _crewmateWorks &= CrewmateAutoWorks;
    }

    private void FinishCycle()
    {
        var packHasRoom = Pack.CanCollect(_factoryProduct, out var packRoom);
        // A working player with room gets the product himself; otherwise it goes to the store
        // while that has space.
        var toStore = !OutFull && !(_playerWorks && packHasRoom);
        // Guarantees that an assigned crewmate exists wherever the next line reads his inventory.
        CrewmateAutoWorks &= WorkingCrewmateAI != null;
        var payer = _playerWorks ? Pack : CrewmateAutoWorks ? WorkingCrewmateAI!.Inventory : null;

        var batch = payer is null ? 0 : Math.Min(_maxItemsCraftedAtOnce, toStore ? StoreRoom : packRoom);
        if (payer is not null)
        {
            // The batch is settled over the whole recipe before anything is taken. With a limit of
            // 5, room for 3 and 9 logs at 2 each, it is min(5, 3, 4) = 3, and 6 logs are paid.
            foreach (var pair in _factoryProduct.Recipe)
                batch = Math.Min(batch, payer.Items.GetDataCount(pair.Data) / pair.Count);
            foreach (var pair in _factoryProduct.Recipe)
            {
                payer.RemoveItems(pair.Data, pair.Count * batch);
                if (_playerWorks)
                    ItemsSpended?.Invoke(this, pair.Data, pair.Count * batch);
            }
        }

        if (toStore)
            ItemsOut.Add(_factoryProduct, batch);
        else
            Pack.AddItems(_factoryProduct, batch, false);
        ItemsCrafted?.Invoke(_factoryProduct, batch, _playerWorks);
        Run(ShowProduct(toStore));
        AudioSourcePlus.PlayAnyNow(_craftingAudioClips, volume: 0.5f, pitch: 1f);
    }

    private IEnumerator<Wait> ShowProduct(bool toStore)
    {
        // Only for show: the counts have already moved in FinishCycle.
        if (toStore)
            _storageOut.RefreshPiles();
        var target = toStore ? _storageOut.PileAnchor(_factoryProduct) : PlayerBody.Transform;
        var lift = Vector3.Up * 0.5f;
        var flyer = ItemFlight.Spawn(_factoryProduct, CraftTransform.Position + lift, Quaternion.Identity);
        yield return Wait.For(ItemFlight.Jump(flyer, target, lift, height: 1.5f, seconds: 0.25f));
        if (!toStore)
            AudioSourcePlus.PlayAnyNow(_collectingAudioClips);
        _uiFactoryPopup?.Refresh();
    }
}
