/*
 * Waits in a routine for the source and then for the game's UI, and copies the values found into
 * the survey popup, ItemData and CrateInteractable. Adapters supply IsReady and GetValue;
 * ApplyConfig passes each current value as the default, so a key that is missing leaves its
 * setting unchanged.
 */
namespace Tidehaven.Scripts;

/// <summary>Overwrites four tuning values, once per run, with what the adapter's source holds.</summary>
public abstract class RemoteConfig : Singleton<RemoteConfig>
{
    public abstract bool IsReady { get; }

    protected override bool UseDontDestroyOnLoad => true;

    protected override void Start() => Run(ApplyWhenReady());

    public static void Log(string message, LogType logType = LogType.Log) => PrefixedLog.Write("REMOTE CONFIG ► ", message, logType);

    public void ApplyConfig()
    {
        var survey = GameUI.Instance.SurveyPopup;
        // Text that is not a web address is dropped, and the popup keeps its earlier URL.
        if (GetValue("survey_url", survey.URL) is var url && Application.IsWebAddress(url))
            survey.URL = url;
        survey.GameLevelName = GetValue("survey_level", survey.GameLevelName);
        ItemData.RemoteBaseMaxCount = GetValue("inventory_maximum", ItemData.RemoteBaseMaxCount);
        CrateInteractable.RemoteRewardMultiplier = GetValue("crate_reward_multiplier", CrateInteractable.RemoteRewardMultiplier);
        Log("Config applied");
    }

    protected abstract T GetValue<T>(string key, T defaultValue);

    protected static T Defaulting<T>(string key, string reason, T defaultValue)
    {
        Log($"\"{key}\": {reason}, defaulting to \"{defaultValue}\"", LogType.Warning);
        return defaultValue;
    }

    private IEnumerator<Wait> ApplyWhenReady()
    {
        while (!IsReady)
            yield return Wait.Frame;
        Log("Ready");
        // ApplyConfig reads the survey popup through GameUI.Instance, so a ready source alone is
        // not enough.
        while (!GameUI.HasInstance)
            yield return Wait.Frame;
        ApplyConfig();
    }
}
