/*
 * Sends a crewmate to random places on the hub for as long as this controller is enabled. OnEnable
 * starts the endless Stroll routine, and OnDisable kills it, stops the walk and restores the
 * speed.
 */
namespace Tidehaven.Scripts;

/// <summary>On the hub there is no work: crewmates stroll about.</summary>
public class CrewmateAIHub(CrewmateAI ai) : CrewmateAIController(ai)
{
    private const float StrollSpeed = 2f;
    private const float JogSpeed = 4f;
    private const float StrollChance = 0.8f;

    private RoutineHandle _strollingCoroutineHandle;
    private float _oldMoveSpeed;

    public override IInventory Inventory => Character.Inventory;

    public override void OnUpdate() => CheckUnstuckWarp();

    public override void OnEnable()
    {
        DisablePlayerAbilities();
        // Must be saved before Stroll starts, since the routine overwrites MoveSpeed with 2 in
        // about four walks out of five and 4 in the rest.
        _oldMoveSpeed = Character.MoveSpeed;
        _strollingCoroutineHandle = Routines.Run(Stroll(), AI.Object);
    }

    public override void OnDisable()
    {
        Character.MoveSpeed = _oldMoveSpeed;
        _strollingCoroutineHandle.Kill();
        Character.Navigator.Stop();
    }

    private IEnumerator<Wait> Stroll()
    {
        while (true)
        {
            if (HubLevel.Current?.GetRandomNavigationArea() is { } area)
            {
                Character.MoveSpeed = Rng.Value < StrollChance ? StrollSpeed : JogSpeed;
                AI.MoveToDestination(area.GetRandomPositionInArea());
            }
            while (Character.Navigator.IsMoving)
                yield return Wait.Seconds(0.1f);
            // Also reached when there is no area to walk to, so the endless loop still yields on
            // each pass.
            yield return Wait.Seconds(Rng.Range(0.5f, 8f));
        }
    }
}
