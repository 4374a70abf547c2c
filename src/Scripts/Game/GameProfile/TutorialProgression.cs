/*
 * Remembers finished tutorial steps; the base class reads and sets them by field name, so renaming
 * a field breaks both callers and old saves.
 */
namespace Tidehaven.Scripts;

/// <summary>One flag per tutorial step, named like the step's scene object.</summary>
public sealed class TutorialProgression : GameProfileProgression
{
    public bool HungerTutorialPopup;
    public bool CookingPotTutorialPopup;
    public bool LongBuildTutorialPopup;
    public bool CaveEnergyTutorialPopup;
    public bool LeaveIslandTutorial;
    public bool BuildingSpendGemTutorial;
    public bool UICardDeck01;
    public bool UICardDeck02;
    public bool UICrew01;
    public bool UIWorldMap01;
    public bool UIShop01;
    public bool UIShop02;
    /// <summary>
    /// Also read by the 0.6.7 migration, which raises storages to at least rank 2 when this is set.
    /// </summary>
    public bool UILaboratory01;
    public bool UIHousingCatalog01;
    public bool UIHousingCatalog02;
    public bool UIHousingPlaceHouse;
}
