/*
 * Loads the build's version once, on first use, and keeps it for the rest of the run. The label's
 * text is joined from version and number, as "1.2" and "34" give "v1.2.34".
 */
using System.Text.Json;

namespace Tidehaven.Scripts;

/// <summary>The version and build number, as the build writes them.</summary>
public sealed class BuildInfos
{
    public string Version = "";
    public string Number = "";
}

/// <summary>Reads the build's version, and shows it as a label in development builds.</summary>
public sealed class VersionInfos : Component
{
    public const string FileName = "BuildInfos";

    internal Label _text = null!;

    public static string Version => field ??= $"{BuildInfos.Version}.{BuildInfos.Number}";
    public static BuildInfos BuildInfos => field ??= Read();

    /// <summary>
    /// Serves only the error message; the text itself comes from ContentService under the bare file
    /// name.
    /// </summary>
    private static string FileFullPath => Path.Combine(Application.DataFolder, "Resources", FileName + ".json");

    protected override void Start()
    {
        _text.Text = "v" + Version;
        if (!Application.IsDevelopmentBuild)
            SetActive(false);
    }

    private static BuildInfos Read()
    {
        try
        {
            return SaveJson.Deserialize<BuildInfos>(ContentService.Texts[FileName]);
        }
        catch (Exception error) when (error is KeyNotFoundException or JsonException)
        {
            Log.Error($"Error on {FileFullPath} read: {error.Message}\n{error.StackTrace}");
            // An absent or malformed file still yields a version, ".?", because Version stays
            // empty.
            return new BuildInfos { Number = "?" };
        }
    }
}
