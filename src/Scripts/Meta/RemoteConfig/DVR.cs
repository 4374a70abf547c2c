/*
 * Looks each variable up again on every access, so a changed value shows at the next read; a
 * missing one logs a warning and gives the default here.
 */
using ZelvoGames.Talvoc;

namespace Tidehaven.Scripts;

/// <summary>The tuning variables, read straight from the publisher's store.</summary>
public static class DVR
{
    public static string SURVEY_URL => DynamicVariable<string>.Get("S_SURVEY_URL", Links.Survey);
    public static string SURVEY_LEVEL => DynamicVariable<string>.Get("S_SURVEY_LEVEL", "02.04");
    public static int CRATE_REWARD_MULTIPLIER => DynamicVariable<int>.Get("I_CRATE_REWARD_MULTIPLIER", 100);
    public static int INVENTORY_MAXIMUM => DynamicVariable<int>.Get("I_INVENTORY_MAXIMUM", 1000);
}
