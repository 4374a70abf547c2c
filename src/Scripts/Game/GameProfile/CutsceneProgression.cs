/*
 * Remembers which story scenes have played, as plain fields of the saved profile. The base class
 * finds these fields by reflection and caches them per record type, so a caller passes a scene's
 * name to GetIsDone or SetIsDone and no separate table has to be kept in step. A field's name
 * therefore serves both as the lookup key and as the key in the save file. A name with no matching
 * public bool field makes the lookup throw.
 */
namespace Tidehaven.Scripts;

/// <summary>One flag per story scene, named like the scene's class.</summary>
public sealed class CutsceneProgression : GameProfileProgression
{
    /// <summary>
    /// A new flag has to be a public bool field, because the lookup passes over properties and
    /// fields of other types. It defaults to false, which is also what a save written before the
    /// flag existed leaves in it.
    /// </summary>
    public bool Cutscene0101Start;
    public bool Cutscene0101MeetLily;
    public bool Cutscene0101LilyStorage;
    public bool Cutscene0101LeaveIsland;
    public bool Cutscene0102Start;
    public bool Cutscene0102MeetTroy;
    public bool Cutscene0102MeetNate;
    public bool Cutscene0102BuildWorkshop;
    public bool Cutscene0102LeaveIsland;
    public bool Cutscene0103Start;
    public bool Cutscene0103MeetJohn;
    public bool Cutscene0103MeetAndy;
    public bool Cutscene0103ChestClue;
    public bool Cutscene0103LeaveIsland;
    public bool Cutscene0104Start;
    public bool Cutscene0104MeetMarvin;
    public bool Cutscene0104CaveEntrance;
    /// <summary>
    /// Saves older than 0.6 hold this flag as Cutscene01CaveStart, and the 0.6 migration carries it
    /// over. Renaming another field needs the same care, or the old key no longer matches and the
    /// scene counts as not yet played.
    /// </summary>
    public bool CutsceneCave01Start;
    public bool Cutscene0104CaveLeave;
    public bool Cutscene0104LeaveIsland;
    public bool Cutscene0105Start;
    public bool Cutscene0105Beacon;
    public bool Cutscene0105LeaveIsland;

    public bool Cutscene0201Start;
    public bool Cutscene0201MeetKaya;
    public bool Cutscene0201LeaveIsland;
    public bool Cutscene0202Start;
    public bool Cutscene0202HatClue;
    public bool Cutscene0203Start;
    public bool Cutscene0203MeetMeow;
    public bool Cutscene0204Start;
    public bool CutsceneCave02Start;
    /// <summary>
    /// Filled from Cutscene02CaveSaveNate when a save older than 0.6 is read.
    /// </summary>
    public bool CutsceneCave02SaveNate;
    public bool Cutscene0204CaveLeave;
    public bool Cutscene0205Start;
    public bool Cutscene0205Beacon;
    public bool Cutscene0205LeaveIsland;

    public bool Cutscene0301Start;
    public bool Cutscene0301MeetHermit;
    public bool Cutscene0301HermitQuest;
    public bool Cutscene0302Start;
    public bool Cutscene0302PathHint;
    public bool Cutscene0302SavePenguinHint;
    public bool Cutscene0302SavePenguin;
    public bool Cutscene0303Start;
    public bool Cutscene0303FindIceMan;
    public bool Cutscene0303MeetOtzi;
    public bool Cutscene0304Start;
    public bool CutsceneCave03BossBattle;
    public bool Cutscene0304CaveLeave;
    public bool Cutscene0305Start;
    public bool Cutscene0305TwinBeacon;
    public bool Cutscene0306Start;
    public bool Cutscene0306FindPenguins;
    public bool Cutscene0306FeedPenguins;
    public bool Cutscene0307Start;
    public bool Cutscene0307TwinBeacon;

    public bool Cutscene0401Start;
    public bool Cutscene0401SecretIngredient;
    public bool Cutscene0401MeetCook;
    public bool Cutscene0402Start;
    public bool Cutscene0402FindWatermelon;
    public bool Cutscene0403Start;
    public bool Cutscene0403FindPineapple;

    public bool CutsceneHubStart;
    public bool CutsceneHubTownHall;
    public bool CutsceneHubBuildNateShop;
    public bool CutsceneHubShop;
    public bool CutsceneHubLaboratory;
    public bool CutsceneHubDock;
    public bool CutsceneHubTownHallLvl2;
    public bool CutsceneHubSteleActivation01;
    public bool CutsceneHubSteleActivation02;
    public bool CutsceneHubSteleActivation03;
    public bool CutsceneHubPrestigeStart;
    public bool CutsceneHubPrestigeChapter01;
}
