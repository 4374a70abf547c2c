/*
 * Holds one JSON object of settings in memory, in a Store that belongs to the current world, and
 * answers every lookup from it. The Store reads the file when it is built. Setters and deletions
 * go through Edit, which marks the object changed, and Flush writes the whole object back only if
 * that mark is set.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tidehaven.Host;

/// <summary>Integers and texts by key, written to the data folder on <see cref="Save"/> and when the run ends.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static Store Current => World.Current.System<Store>();

    public static bool HasKey(string key) => Current.Values.ContainsKey(key);
    /// <summary>
    /// A missing key yields a null node and a value of another kind fails TryGetValue, so both end
    /// in the fallback: after SetString("volume", "7"), GetInt("volume", 3) returns 3.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) => Current.Values[key] is JsonValue stored && stored.TryGetValue(out int value) ? value : fallback;

    public static string GetString(string key, string fallback = "") =>
        Current.Values[key] is JsonValue stored && stored.TryGetValue(out string? value) ? value : fallback;

    public static void SetInt(string key, int value) => Current.Edit()[key] = value;
    public static void SetString(string key, string value) => Current.Edit()[key] = value;
    public static void DeleteKey(string key) => Current.Edit().Remove(key);
    public static void DeleteAll() => Current.Edit().Clear();
    public static void Save() => Current.Flush();

    private sealed class Store : WorldSystem
    {
        private bool _changed;

        public JsonObject Values { get; } = Read();

        public JsonObject Edit()
        {
            _changed = true;
            return Values;
        }

        public void Flush()
        {
            if (!_changed) return;
            try
            {
                // Goes past WriteText, which would gzip the text, because Read parses the file as
                // plain JSON.
                DataFiles.Replace(DataFiles.PathOf(FileName), Encoding.UTF8.GetBytes(Values.ToJsonString()));
                // Reached only once the write has succeeded; after a failure the mark stays set
                // and the next Flush tries again.
                _changed = false;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The preferences could not be written: {exception.Message}");
            }
        }

        protected internal override void Shutdown() => Flush();

        private static JsonObject Read()
        {
            try
            {
                if (!DataFiles.Exists(FileName)) return [];
                // Makes a repeated key fail during parsing, as a JsonException that the catch
                // below handles, and not later at the first lookup.
                var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
                return JsonNode.Parse(File.ReadAllText(DataFiles.PathOf(FileName)), documentOptions: options) as JsonObject ?? throw new JsonException();
            }
            catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The preferences could not be read; using the defaults. {exception.Message}");
                // The changed mark is still unset, so an unreadable file stays on disk until an
                // edit is flushed.
                return [];
            }
        }
    }
}
