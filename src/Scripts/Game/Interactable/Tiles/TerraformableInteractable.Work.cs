/*
 * Takes the player from paying tools to digging and runs the crew's digging beside his. His
 * interaction starts PayTools while tools are owed; once none are, he joins _terraformers, which
 * crewmates can enter only from then on. DirectTerraformers keeps those in the list working, but
 * the time left falls through their swings in CharacterActionAnimationHit or through a bought
 * Skip, both of which call RemoveTime. OnEndInteract undoes the player's part alone, while
 * ResetTerraformers lets everybody go at once.
 */
namespace Tidehaven.Scripts;

// Paying the tools, digging and skipping.
public partial class TerraformableInteractable
{
    private const float PaymentTick = 0.025f;

    private readonly List<CrewmateCharacter> _terraformers = [];
    private readonly ButtonSlot _gemButton = new();
    private readonly ButtonSlot _videoButton = new();
    private IInteractor? _playerInteractor;
    private RoutineHandle _paying;
    private RoutineHandle _digging;
    private float _timeSpentToTerraform;

    public static event Library.EventHandler<TerraformableInteractable, int>? ToolsSpent;

    /// <summary>The player walked off after digging for that many seconds.</summary>
    public static event Library.EventHandler<TerraformableInteractable, float>? PlayerTerraformStopped;

    /// <summary>The player ran out of tools with that many still due.</summary>
    public static event Library.EventHandler<TerraformableInteractable, int>? ResourcesLacked;

    private int ToolsHeld => Player.Inventory.Items.GetDataCount(_toolData);

    /// <summary>
    /// The player may step in while tools are still owed, as he is the one who pays. A crewmate
    /// needs a paid tile with digging left and must be at the terraforming job.
    /// </summary>
    public override bool CanInteract(IInteractor interactor) =>
        !IsUnlocked && IsUnlockable
        && (GamePlayer.IsPlayer(interactor)
            || (CanTerraform && interactor is CrewmateCharacter body && body.IsAtJob(CrewmateAIExpedition.StateType.Terraforming)));

    public override void OnBeginInteract(IInteractor interactor)
    {
        if (interactor is not CrewmateCharacter body)
            return;
        if (!GamePlayer.IsPlayer(body))
        {
            AddTerraformer(body);
            return;
        }

        _playerInteractor = interactor;
        ItemCounters.HoldAsCost(_toolData);
        // He may have been standing in the popup's zone since before this tile's turn came.
        _popup.Enabled = true;
        // With tools owed and none in the pack neither branch runs, and the player is only shown
        // the cost.
        if (RequiredToolLeft > 0 && ToolsHeld > 0)
        {
            _paying = Run(PayTools(body));
        }
        else if (CanTerraform)
        {
            _popup.SetScaleUp(true);
            OfferSkips();
            AddTerraformer(body);
        }
    }

    public override void OnEndInteract(IInteractor interactor)
    {
        if (interactor is CrewmateCharacter body)
            RemoveTerraformer(body);
        if (!ReferenceEquals(interactor, _playerInteractor))
            return;
        _playerInteractor = null;
        _popup.SetScaleUp(false);
        ItemCounters.Release(_toolData);
        // Tools handed over so far stay paid, because each batch is booked as it is taken.
        _paying.Kill();
        WithdrawSkips();
    }

    private IEnumerator<Wait> PayTools(CrewmateCharacter body)
    {
        // The batches grow, so that even a large cost is paid in a couple of seconds.
        var total = Math.Min(RequiredToolLeft, ToolsHeld);
        // With 1000 tools to pay, the batches start near 5, grow by a tenth per tick and level off
        // near 20. With 30 they stay at 1.
        var perTick = MathF.Max(total / 200f, 1f);
        var maxPerTick = Math.Max(total / 50, 1);
        while (true)
        {
            while (body.Navigator.IsMoving)
            {
                _popup.SetScaleUp(false);
                yield return Wait.Frame;
            }
            _popup.SetScaleUp(true);

            // Capped by what is owed and by what is held, so that neither count falls below zero.
            var batch = Math.Min(Math.Max(Maths.RoundToInt(perTick * Rng.Range(0.8f, 1.2f)), 1), Math.Min(RequiredToolLeft, ToolsHeld));
            Player.Inventory.RemoveItems(_toolData, batch);
            RequiredToolLeft -= batch;
            ToolsSpent?.Invoke(this, batch);
            AudioSourcePlus.PlayAny(_spendingSounds, pitch: 0.5f + 1.5f * Maths.Clamp01(ToolSpent / (float)_toolCost));
            if (RequiredToolLeft == 0 || ToolsHeld == 0)
                break;
            yield return Wait.Seconds(PaymentTick);
            perTick = MathF.Min(perTick * 1.1f, maxPerTick);
        }

        if (RequiredToolLeft > 0)
        {
            ResourcesLacked?.Invoke(this, RequiredToolLeft);
            ItemCounters.ShowLacking(_toolData);
            Haptics.Light();
            yield break;
        }

        OfferSkips();
        RefreshUITerraforming();
        // A tile with practically no digging time opens as soon as it is paid.
        if (TerraformingTimeLeft > NegligibleSeconds)
            AddTerraformer(body);
        else
            FinishDigging(isFastForward: false);
        Haptics.Medium();
    }

    private void AddTerraformer(CrewmateCharacter body)
    {
        // Joining twice would subscribe the handler twice, and each swing would then count double.
        if (_terraformers.Contains(body))
            return;
        body.ActionAnimationHit += CharacterActionAnimationHit;
        _terraformers.Add(body);
        if (GamePlayer.IsPlayer(body))
            _timeSpentToTerraform = 0f;
        if (!_digging.IsRunning)
            _digging = Run(DirectTerraformers());
    }

    private void RemoveTerraformer(CrewmateCharacter body)
    {
        if (!_terraformers.Remove(body))
            return;
        // Raised only for a player still in the list. ResetTerraformers empties it without this
        // event, so finishing the tile is not reported as walking off.
        if (GamePlayer.IsPlayer(body))
            PlayerTerraformStopped?.Invoke(this, _timeSpentToTerraform);
        Release(body);
        if (_terraformers.Count == 0)
            _digging.Kill();
    }

    private void ResetTerraformers()
    {
        _digging.Kill();
        _terraformers.ForEach(Release);
        _terraformers.Clear();
    }

    private void Release(CrewmateCharacter body)
    {
        body.ActionAnimationHit -= CharacterActionAnimationHit;
        body.StopWork();
    }

    private IEnumerator<Wait> DirectTerraformers()
    {
        while (CanTerraform)
        {
            for (var i = 0; i < _terraformers.Count; i++)
            {
                var body = _terraformers[i];
                // Only frames in which WorkUnlessMoving returns true count towards the player's
                // time.
                if (body.WorkUnlessMoving(CrewmateCharacter.Action.Terraforming, Transform) && GamePlayer.IsPlayer(body))
                    _timeSpentToTerraform += Time.Delta;
            }
            yield return Wait.Frame;
        }
        ResetTerraformers();
    }

    private void CharacterActionAnimationHit(CrewmateCharacter body)
    {
        var digger = body.Transform;
        Pool.Instance.Spawn(_terraformingFX, digger.Position + digger.Forward * 1.2f, digger.Rotation, Game.Instance.Transform);
        AudioSourcePlus.PlayAny(_terraformingHitSounds);
        // A shovel of rank 3 takes 2^2 = 4 seconds off per swing. The call may unlock the tile and
        // so unsubscribe this very handler.
        RemoveTime(ShovelPower, false);
        if (GamePlayer.IsPlayer(body))
            Haptics.Light();
    }

    private void OfferSkips()
    {
        // The price is worked out again when the button is pressed, since digging goes on under
        // the offer: at 15 minutes per gem, 1900 seconds cost 3 gems and 1700 only 2.
        if (WorkRules.OffersGemSkip(TerraformingTimeLeft, GemsNeeded))
            _gemButton.ShowGems(_gemIcon, GemsNeeded, () =>
                WorkRules.PayGems(GemsNeeded, ResourceOrigin.TerraformableLevel, _gemButton, Skip));
        if (WorkRules.OffersVideoSkip(_terraformingDuration, TerraformingTimeLeft, _shovelData))
        {
            var placement =
                FormattableString.Invariant($"RV.TERRAFORMING.{GameLevel.Current!.Object.Name}.{Coordinates.X}.{Coordinates.Y}");
            _videoButton.ShowVideo(_gemIcon, placement, Skip);
        }
    }

    private void WithdrawSkips()
    {
        _gemButton.Withdraw();
        _videoButton.Withdraw();
    }

    private void Skip()
    {
        // The callback can arrive after the tile is gone. The extra second makes sure that nothing
        // is left over, and RemoveTime stops at zero.
        if (!IsDestroyed)
            RemoveTime(TerraformingTimeLeft + 1f, false);
    }
}
