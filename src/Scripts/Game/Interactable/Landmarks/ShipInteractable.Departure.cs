/*
 * Plays the ship's departure as one routine, from the island's completion report to the player's
 * first moment on the next level. AnimateDeparture fades to black, lets Board place and embark the
 * party, lets Sail move the ship until the screen is dark again, then changes the level and calls
 * Arrive once the new one is current. Player control and cinematic mode are switched on the way
 * and restored only in Arrive, so a step that ends the routine early must restore them itself.
 */
namespace Tidehaven.Scripts;

// Boarding, sailing off and arriving.
public partial class ShipInteractable
{
    public const float WaterHeight = -1.2f;
    public const float MaxSpeed = 5f;
    public const float LinearAcceleration = 2.5f;

    private const float FadeSeconds = 0.5f;
    private const float MaxBoardingSeconds = 5f;
    private const float SailingSeconds = 3f;

    /// <summary>Plays the departure. It is bound to nothing, since it ends on the next level.</summary>
    public RoutineHandle DoAnimationDeparture() => Routines.Run(AnimateDeparture());

    private IEnumerator<Wait> AnimateDeparture()
    {
        var island = ExpeditionLevel.Current!;
        ReportIslandCompleted(island);
        yield return GameUI.Instance.FadeScreen(true, FadeSeconds);
        yield return Wait.Seconds(1.5f);
        // The routine is not tied to the ship, so it has to check for itself that the ship still
        // exists before moving it.
        if (IsDestroyed)
            yield break;

        GameUI.Instance.SetCinematicMode(true, true);
        Game.Instance.Crew.FoodEnergy = 0.5f;
        yield return Wait.For(Board());
        yield return Wait.For(Sail());
        SetPlayerInControl(false);
        yield return Wait.Seconds(1f);

        // Taken before the level changes, because Arrive needs the data of the island that was
        // left.
        var left = island.Data;
        Game.Instance.CurrentLevel = GameLevel.GetNextLevel(left, false);
        GameCamera.Instance.ResetPlayerTracking(CameraReturnSeconds);
        // The new level may take several frames to appear; until then Current is null or still the
        // old island.
        while (GameLevel.Current == null || ReferenceEquals(GameLevel.Current, island))
            yield return Wait.Frame;
        Arrive(left, GameLevel.Current);
    }

    private static void ReportIslandCompleted(ExpeditionLevel island)
    {
        var (chapter, number) = (island.Data.ChapterNumber, island.Data.ChapterLevelNumber);
        if (chapter == 1 && number == 1)
            Analytics.Instance.TutorialStepCompleted();
        Analytics.Instance.LevelCompleted(number, chapter);
        island.ExpeditionLevelGameStats.SendExpeditionLevelStats();
        Analytics.Instance.CheckpointReached("IslandCompleted", number, chapter, Game.Instance.GameStats.GetDaysInChapter(chapter));
    }

    private IEnumerator<Wait> Board()
    {
        var captain = Player.ControlledCharacter;
        var crew = Game.Instance.Crew.CrewmateAIs.Select(ai => ai.Character).ToList();
        foreach (var body in crew)
        {
            // With its AI off, a crewmate gets no competing orders while boarding.
            body.AI.Enabled = false;
            body.Navigator.Stop();
            // Whoever was sitting has to be on his feet by the time the screen clears.
            body.CharacterAnimation.Animator.Speed = 5f;
        }

        var berth = _dock.ShipDeparture;
        Trigger.Enabled = false;
        // Half the model's height is added to the water level: a model 4 units high gets y = 4 / 2
        // - 1.2 = 0.8.
        Transform.Position = berth.Position.WithY(_modelBox.Size.Y / 2f + WaterHeight);
        Transform.Rotation = berth.Rotation;
        _animator.Enabled = true;
        _cameraTween = GameCamera.Instance.To(0.5f, Transform.Position, 26f, float.NaN, 40f, float.NaN);
        yield return Wait.Frame;
        _dock.EnablePlatform();
        yield return Wait.Frame;

        List<CrewmateCharacter> party = [captain, .. crew];
        var spots = _navigationPositionGroup.NavPositions;
        // Bodies beyond the last spot share it: with 3 spots, a party of 5 gets 0, 1, 2, 2, 2. At
        // least one spot must exist.
        Vector3 Spot(int index) => spots[Math.Min(index, spots.Count - 1)].Pos;
        // Adding this offset sets the party on the quay in its boarding formation, so each body
        // then walks the same way to its own spot.
        var toQuay = _dock.CharacterTransform.Position - berth.Position;
        foreach (var (index, body) in party.Index())
            body.Navigator.WarpTo(Spot(index) + toQuay, Quaternion.Identity, true);
        yield return Wait.Seconds(0.25f);

        crew.ForEach(body => body.CharacterAnimation.Animator.Speed = 1f);
        GameUI.Instance.FadeScreen(false, FadeSeconds);
        captain.Navigator.ForceHoldPosition = false;
        foreach (var (index, body) in party.Index())
            body.Navigator.MoveTo(Spot(index), false);
        // A body that cannot reach its spot delays the departure by 5 seconds at most.
        var deadline = Time.Now + MaxBoardingSeconds;
        yield return Wait.Until(() => Time.Now >= deadline || !party.Exists(body => body.Navigator.IsMoving));

        foreach (var body in party)
        {
            body.Navigator.Stop();
            body.Navigator.LookAt(Transform.Position + Transform.Forward * 10f, true);
        }
        yield return Wait.Seconds(1f);
    }

    private IEnumerator<Wait> Sail()
    {
        var speed = 0f;
        var isFading = false;
        for (var left = SailingSeconds; left > 0f;)
        {
            left -= Time.Delta;
            // Top speed comes after 5 / 2.5 = 2 seconds, so the 3 seconds cover about 5 + 5 = 10
            // units.
            speed = MathF.Min(speed + Time.Delta * LinearAcceleration, MaxSpeed);
            Transform.Position += Transform.Forward * (speed * Time.Delta);
            // Starts the fade once, half a second before the end, so that it runs out together
            // with the voyage.
            if (left < FadeSeconds && !isFading)
            {
                isFading = true;
                GameUI.Instance.FadeScreen(true, FadeSeconds);
            }
            yield return Wait.Frame;
        }
    }

    private static void Arrive(GameLevelData left, GameLevel reached)
    {
        // Both conditions must hold: a hub reached from a level with another number still takes
        // the else branch.
        if (reached is HubLevel && left.ChapterLevelNumber == 3)
            Game.Instance.Crew.RemoveAllGuests();
        else
            Game.Instance.SetExpeditionLevelUnlocked(1, reached.Data.ChapterLevelNumber, false);

        Player.ControlledCharacter.Navigator.WarpTo(Vector3.Zero, Quaternion.Identity, true);
        TargetCamera.Instance.TrackedTargetTransform = Player.ControlledCharacter.CameraTrackingTransform;
        GameUI.Instance.PlayerInput.SetActive(true);
        SetPlayerInControl(true);
        GameUI.Instance.SetCinematicMode(false, true);
    }

    /// <summary>
    /// Moves four switches together, so a call with false needs a later call with true.
    /// </summary>
    private static void SetPlayerInControl(bool inControl)
    {
        var body = Player.ControlledCharacter;
        Player.DisableMoveInput = !inControl;
        Player.GetComponent<PlayerInput>()!.Enabled = inControl;
        body.ActionRange?.SetActive(inControl);
        body.DisableInteractions = !inControl;
    }
}
