/*
 * Waits for Lily to reach her storing job, lets her finish it, then borrows her from her AI for a
 * short explanation. MeetRequirements looks her up afresh and leaves her in a field that the scene
 * then relies on.
 */
namespace Tidehaven.Scripts;

/// <summary>Lily brings in her first load and explains whose it is.</summary>
public sealed class Cutscene0101LilyStorage : Cutscene
{
    internal CrewmateData _lilyData = null!;
    internal Transform _lilyEndStorage = null!;
    internal Transform _cameraDestination = null!;

    private CrewmateCharacter? _lilyCharacter;

    private bool LilyIsStoring => _lilyCharacter != null && _lilyCharacter.IsAtJob(CrewmateAIExpedition.StateType.Storing);

    protected override bool MeetRequirements()
    {
        _lilyCharacter = _lilyData.InstantiatedCharacter;
        return LilyIsStoring;
    }

    protected override IEnumerator<Wait> OnCinematic()
    {
        var lily = _lilyCharacter!;
        Player.DisableInteractions = true;
        PanTo(_cameraDestination, seconds: 1f);
        // Lets the load go in before her AI is switched off; stopping it earlier would cut the job
        // short.
        yield return Wait.Until(() => !LilyIsStoring);

        // Her AI would otherwise compete with the scripted walk.
        lily.AI.Enabled = false;
        yield return Walk(lily, _lilyEndStorage);
        Face(Player, lily.Transform.Position);
        Face(lily, Player.Transform.Position);

        yield return Say(lily, Emotes.Talk01, "There! Everything I gather\ngoes into the storage.");
        yield return Say(lily, "I only ever put things in.\nStop beside it\nand help yourself!");

        lily.AI.Enabled = true;
        Player.DisableInteractions = false;
    }
}
