namespace Tidehaven.Scripts;

// Calling the crew to eat, and feeding them.
public partial class CookingPotInteractable
{
    private const float ShareOfCrewSentToEat = 0.4f;
    private const float EatingSeconds = 0.45f;

    /// <summary>There is a meal that is good enough for the crew's food stage.</summary>
    public bool HasFood => MealsCount > 0 && MaxCookedItemStage >= Crew.FoodEnergyStage;

    protected override void Update()
    {
        var crew = Crew.CrewmateAIs;
        if (IsPlaying || !HasFood || crew.Count == 0 || !CrewmateAIExpedition.ShouldSendCrewmateToEat)
            return;

        var crafting = 0;
        for (var i = 0; i < crew.Count; i++)
        {
            if (crew[i].Controller is CrewmateAIExpedition { RequestedToEat: true })
                return;
            if (crew[i].Controller is CrewmateAIExpedition { State: CrewmateAIExpedition.StateType.Crafting })
                crafting++;
        }

        var diners = Math.Max(Math.Min(Maths.RoundToInt(crew.Count * ShareOfCrewSentToEat), _eatingNavPositionGroup.NavPositions.Count), 1);
        for (var i = 0; i < diners; i++)
        {
            // Crafters are pulled from their factories only when there are not enough others.
            if (PickDiner(crew, craftersAllowed: diners + crafting - crew.Count) is { } diner)
                diner.RequestedToEat = true;
        }
        NotifyCanInteractChanged();
    }

    /// <summary>Hands the crewmate one meal and raises the crew's food energy once he has eaten it.</summary>
    public RoutineHandle Feed(CrewmateAI crewmateAI) => Routines.Run(Serve(crewmateAI.Character), crewmateAI.Object);

    private CrewmateAIExpedition? PickDiner(IReadOnlyList<CrewmateAI> crew, int craftersAllowed)
    {
        CrewmateAIExpedition? closest = null;
        var best = float.MaxValue;
        for (var i = 0; i < crew.Count; i++)
        {
            if (crew[i].Controller is not CrewmateAIExpedition { RequestedToEat: false } candidate)
                continue;
            var isCrafting = candidate.State == CrewmateAIExpedition.StateType.Crafting;
            var distance = Vector3Utils.SqrDistanceXZ(crew[i].Transform.Position, Transform.Position);
            if (distance >= best || (isCrafting && craftersAllowed <= 0))
                continue;
            (closest, best) = (candidate, distance);
            if (isCrafting)
                craftersAllowed--;
        }
        return closest;
    }

    private IEnumerator<Wait> Serve(CrewmateCharacter diner)
    {
        // The plainest meal that still does some good, and of those the most filling.
        var meal = Enumerable.Range(0, _mealsData.Count).Select(i => _mealsData[i].Data)
            .Where(kind => kind.Rank >= Crew.FoodEnergyStage)
            .OrderBy(kind => kind.Rank).ThenByDescending(kind => kind.EnergyValue).FirstOrDefault();
        if (meal is null)
        {
            Log.Error("Didn't find a meal to eat");
            yield break;
        }

        // The meal leaves the table at once, so it is eaten before any save, and also when the diner is taken away mid-bite.
        var isEaten = false;
        void Digest()
        {
            if (isEaten || !Game.HasInstance || !Game.IsPlaying)
                return;
            isEaten = true;
            Crew.FoodEnergy = MathF.Min(Crew.FoodEnergy + meal.EnergyValue / Math.Max(Crew.CrewmateAIs.Count, 1), meal.Rank + 0.01f);
        }

        Game.Saving += Digest;
        try
        {
            yield return RemoveMealJumpTo(diner.Transform, GetMealSpot(meal)!);
            AudioSourcePlus.PlayAnyNow(_eatingAudioClips);
            diner.CharacterAnimation.Play(CharacterActionAnimation.Spin, EatingSeconds, 0, CharacterAnimation.ActionLayer.UpperBody);
            yield return Wait.Seconds(EatingSeconds);
        }
        finally
        {
            Game.Saving -= Digest;
            Digest();
        }
    }
}
