namespace Tidehaven.Tests;

/// <summary>Plays on the real hub, with Lily as its one other resident.</summary>
public abstract class HubTest : GameTest
{
    protected static HubLevel Village => HubLevel.Current!;
    protected static Housing Housing => Village.Housing;
    protected static CutsceneProgression Flags => Game.CutsceneProgression;

    protected static int Held(ItemData item) => Inventory.Items.GetDataCount(item);

    protected static void Give(params DataCount<ItemData>[] items) =>
        Array.ForEach(items, item => Inventory.AddItems(item.Data, item.Count, true));

    protected static BuildingInteractableAutomatic Site(SpecialHubBuildingData kind) =>
        Village.BuildingInteractables.OfType<BuildingInteractableAutomatic>().Single(site => site.SpecialHubBuildingData == kind);

    protected static void Rebuild(GameProfile profile, params SpecialHubBuildingData[] kinds)
    {
        foreach (var kind in kinds)
        {
            profile.Hub.Buildings.Add(new() { EGuid = UniqueEGuid.FromKey("Hub/" + kind.Name), BuildTimeLeft = 0f });
            profile.Hub.UnlockedSpecialHubBuildingDatas.GetOrAddRow(kind).UpgradeRank = 1;
        }
    }

    /// <summary>By default the story is over, every building stands, and no visitor is due.</summary>
    protected void StartOnHub(Action<GameProfile>? edit = null, SpecialHubBuildingData? inRuins = null) => StartGame(profile =>
    {
        Reach(profile, 1, 4);
        Recruit(profile, Cast.Lily);
        Rebuild(profile, [.. HubBuildings.Specials.Where(kind => kind != inRuins)]);
        foreach (var quest in MainQuests.All)
            profile.Hub.Quests.Quests.Add(new() { Data = quest, ObjectivesCompleted = [true, true, true] });
        profile.CurrentLevel = Levels.Hub;
        profile.Hub.Recruitment.TimeLeft = 80000f;
        edit?.Invoke(profile);
    });

    /// <summary>Sets the player down a step south of a spot and walks him onto it.</summary>
    protected void StepOnto(Vector3 spot)
    {
        AdvanceUntil(() => Cutscene.CanStart() && UI.FadeScreenColor.A == 0f);
        Body.Navigator.WarpTo(spot + 2.6f * Vector3.Back, Quaternion.Identity, true);
        Advance(0.5f);
        WalkTo(spot);
    }

    /// <summary>Goes to a building's door and presses one of its buttons.</summary>
    protected void Use(Component building, string button = "Use")
    {
        StepOnto(building.GetComponentInChildren<ContextualButtonsInteractable>()!.Transform.Position);
        Tap(button);
    }

    /// <summary>Taps the pressable button that says this.</summary>
    protected void Tap(string caption)
    {
        AdvanceUntil(() => Pressable(caption) is not null, 5f, $"a button '{caption}'");
        Tap(Pressable(caption)!);
    }

    protected void Close(UICanvas screen)
    {
        Tap(screen.GetComponentsInChildren<Button>().Last(button => button.Name == "Close"));
        AdvanceUntil(() => !screen.IsShown);
    }

    /// <summary>
    /// Plays as an obedient player does: follows tutorials, accepts offers, closes screens and taps through everything else.
    /// </summary>
    protected void PlayAlongUntil(Func<bool> isOver, float seconds = 240f)
    {
        for (var deadline = Time.UnscaledNow + seconds; !isOver(); Advance(0.3f))
        {
            Assert.True(Time.UnscaledNow < deadline,
                "Stuck with these screens open: " + string.Join(", ", UI.ActiveMenus.Select(menu => menu.Name)));
            if (Entity.FindObject<UITutorialInteractive>() is { IsActiveAndEnabled: true } tutorial)
                Input.Tap(tutorial.Steps.FirstOrDefault(step => step.Object.ActiveSelf)?.Target?.WorldCenter.XY ?? Vector2.One);
            else
                Input.Tap((Pressable("Build") ?? Pressable("Recruit") ?? Pressable("Close"))?.RectTransform.WorldCenter.XY ?? Vector2.One);
        }
    }

    protected static Button? Pressable(string caption) =>
        UI.GetComponentsInChildren<Button>().LastOrDefault(button =>
            (button.Name == caption || button.GetComponentInChildren<Label>()?.Text == caption)
            && button != UI.HousingButton && button.IsUsable && UIHitTest.CanPress(button));
}
