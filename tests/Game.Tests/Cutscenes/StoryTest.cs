namespace Tidehaven.Tests;

/// <summary>Plays a chapter's scenes on their real islands.</summary>
public abstract class StoryTest(int chapter) : IslandTest
{
    private readonly List<(string Words, int Lines)> _lines = [];

    protected static CutsceneProgression Seen => Game.CutsceneProgression;

    protected static void OpenTilesAt(params (float X, float Z)[] places)
    {
        foreach (var (x, z) in places)
            Island.Tiles.Single(tile => tile.Transform.Position.XZ == new Vector2(x, z)).PlayUnlock(instant: false, giveReward: false);
    }

    protected static void PutPlayerAt(Component place) => Body.Navigator.WarpTo(place.Transform.Position, Quaternion.Identity, true);

    /// <summary>Starts on an island of the chapter, with only the named scenes of that island still to be seen.</summary>
    protected void Land(int island, string[] unseen, Action<GameProfile>? edit = null, bool isCompleted = false) => StartGame(profile =>
    {
        Reach(profile, chapter, island);
        if (isCompleted)
        {
            profile.UnlockedExpeditionLevels = island == Levels.IslandsPerChapter[chapter - 1]
                ? [.. Levels.IslandsPerChapter.Take(chapter), 1]
                : [.. Levels.IslandsPerChapter.Take(chapter - 1), island + 1];
        }

        Recruit(profile, Cast.Lily);
        foreach (var scene in unseen)
            profile.CutsceneProgression.SetIsDone($"Cutscene0{chapter}0{island}{scene}", false);
        edit?.Invoke(profile);
    });

    protected static string Words(UICrewmateMessage bubble) => bubble._messageText.GetComponent<Label>()!.Text;

    protected bool Heard(string words) => _lines.Exists(line => line.Words.Contains(words));

    /// <summary>
    /// How many lines the bubble that said these words showed, as broken by the story or wrapped for want of room, once it
    /// had grown to its words: a line may arrive after the layout of its frame.
    /// </summary>
    protected int LinesOf(string words) => _lines.FindLast(line => line.Words.Contains(words)).Lines;

    protected void PlayOut<T>() where T : Cutscene
    {
        _lines.Clear();
        TapUntil(() => Seen.GetIsDone(typeof(T).Name) && Cutscene.CanStart() && UI.FadeScreenColor.A == 0f);
        Assert.False(Body.DisableInteractions);
    }

    protected void TapUntil(Func<bool> isOver) => AdvanceUntil(() =>
    {
        if (Time.Frame % 20 == 0 && !Cutscene.CanStart())
        {
            _lines.AddRange(Entity.FindObjects<UICrewmateMessage>().Where(bubble => bubble.Enabled)
                .Select(bubble => (Words(bubble), bubble._messageText.Label.Layout.LineCount)));
            var close = UI.GetComponentsInChildren<Button>().FirstOrDefault(button => button.Name == "Close" && UIHitTest.CanPress(button));
            Input.Tap(close?.RectTransform.WorldCenter.XY ?? Screen.Size * new Vector2(0.5f, 0.42f));
        }
        return isOver();
    }, 120f, "the scene to end");
}
