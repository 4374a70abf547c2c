/*
 * Lists crewmate stats and their grades, which ascend from F at 0 to S at 6.
 */
namespace Tidehaven.Scripts;

public enum CrewmateStatRating
{
    F,
    E,
    D,
    C,
    B,
    A,
    S,
}

public enum StatType
{
    Mining,
    Chopping,
    Gathering,
    Building,
    Crafting,
    Fighting,
}
