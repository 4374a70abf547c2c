/*
 * Filters crewmate remarks through shared cooldowns and then shows them in one of two ways.
 * ShowWorldspace speaks at once through the crewmate's own bubble, while ShowScreenspace queues
 * the remark for the single HUD bubble, which Feed works through one at a time. Both check the
 * timers first and set them as soon as a remark is accepted.
 */
using Remark = Tidehaven.Scripts.CrewmateMessages.Type;

namespace Tidehaven.Scripts;

/// <summary>Lets crewmates remark on their work, in their own bubble or in the HUD's, without flooding the screen.</summary>
public sealed class UIEmote : Component
{
    public const float DisplayDuration = 5f;
    private const float GlobalCooldown = 3f;

    internal UICrewmateMessage _crewmateMessage = null!;

    private readonly Dictionary<Remark, double> _latestTimeByKind = [];
    private readonly Queue<(Remark Type, CrewmateCharacter Crewmate)> _crewmateMessagesQueue = [];
    private double _latestMessageTime = double.NegativeInfinity;
    private RoutineHandle _crewmateMessageRoutine;

    protected override void Start()
    {
        _crewmateMessage.Transform.LocalScale = Vector3.Zero;
        _crewmateMessage.CanvasGroup.Alpha = 0f;
    }

    /// <summary>
    /// The crewmate's own lines come first; the general ones are used when there is no new one.
    /// </summary>
    public static string ChooseRandomMessage(CrewmateData crewmateData, Remark type) =>
        crewmateData.GetRandomNewMessage(type) ?? CrewmateMessages.RandomSelect(type);

    public void ShowWorldspace(Remark type, CrewmateCharacter crewmate)
    {
        if (!CheckEmoteTimer(type))
            return;
        SetTimer(type);
        crewmate._uiMessage.ShowWorldspace(ChooseRandomMessage(crewmate.Data, type), waitForInteraction: false);
    }

    public void ShowScreenspace(Remark type, CrewmateCharacter crewmate)
    {
        if (!CheckEmoteTimer(type))
            return;
        SetTimer(type);
        // The same remark from the same crewmate waits in the queue only once.
        if (_crewmateMessagesQueue.Contains((type, crewmate)))
            return;

        _crewmateMessagesQueue.Enqueue((type, crewmate));
        // A running Feed picks up the new entry by itself; a second one would fight over the
        // bubble.
        if (!_crewmateMessageRoutine.IsRunning)
            _crewmateMessageRoutine = Routines.Run(Feed());
    }

    /// <summary>
    /// After Build at 0 s, Eat is refused at 2 s and allowed at 3 s, while Build must wait until 10
    /// s. A kind not yet used counts as infinitely long ago.
    /// </summary>
    public bool CheckEmoteTimer(Remark type) =>
        Time.Now - _latestMessageTime >= GlobalCooldown
        && Time.Now - _latestTimeByKind.GetValueOrDefault(type, double.NegativeInfinity) >= Cooldown(type);

    public void SetTimer(Remark type) => _latestMessageTime = _latestTimeByKind[type] = Time.Now;

    /// <summary>
    /// Values under the global three seconds have no effect of their own in CheckEmoteTimer.
    /// </summary>
    private static float Cooldown(Remark type) => type switch
    {
        Remark.Hungry or Remark.Eat => 1f,
        Remark.Build or Remark.LongBuild or Remark.Rest => 10f,
        Remark.SupplyWood or Remark.SupplyRock or Remark.SupplyFood => 30f,
        _ => 0f,
    };

    private IEnumerator<Wait> Feed()
    {
        var bubble = _crewmateMessage.Transform;
        // One remark takes about 6.5 seconds, longer than the global cooldown, so others can queue
        // up meanwhile. It leaves the queue before it is shown, so the same remark may be queued
        // again.
        while (_crewmateMessagesQueue.TryDequeue(out var remark))
        {
            _crewmateMessage.Character = remark.Crewmate;
            _crewmateMessage.Message = ChooseRandomMessage(remark.Crewmate.Data, remark.Type);

            bubble.KillTweens();
            _crewmateMessage.CanvasGroup.Alpha = 1f;
            yield return bubble.TweenScale(Vector3.One, 1f).Eased(Ease.OutElastic, 1f, 0.5f);
            yield return Wait.Seconds(DisplayDuration);

            bubble.KillTweens();
            yield return bubble.TweenScale(Vector3.Zero, 0.25f).Eased(Ease.InQuad);
            _crewmateMessage.CanvasGroup.Alpha = 0f;
            yield return Wait.Seconds(0.25f);
        }
    }
}
