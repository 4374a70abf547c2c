namespace Tidehaven.Playtest;

/// <summary>What the memory figures depend on besides the game: the collector's budget and the processor's cache it is sized from.</summary>
internal static class MachineFacts
{
    private const string CacheFolder = "/sys/devices/system/cpu/cpu0/cache";

    /// <summary>The bytes the collector lets the youngest generation grow to before it collects, when it says.</summary>
    public static long? YoungestBudget =>
        GC.GetConfigurationVariables().TryGetValue("GCGen0MaxBudget", out var value) && Convert.ToInt64(value) is > 0 and var bytes
            ? bytes : null;

    /// <summary>The level and bytes of the processor's largest cache, or null where the system does not tell.</summary>
    public static (int Level, long Bytes)? LargestCache()
    {
        try
        {
            return Directory.Exists(CacheFolder)
                ? Directory.GetDirectories(CacheFolder, "index*")
                    .Select(index => (Level: int.Parse(File.ReadAllText(Path.Combine(index, "level"))), Bytes: ParseSize(File.ReadAllText(Path.Combine(index, "size")))))
                    .Where(cache => cache.Bytes > 0)
                    .OrderBy(cache => cache.Bytes).ThenBy(cache => cache.Level)
                    .Cast<(int, long)?>().LastOrDefault()
                : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>Reads a size as the kernel writes it: "32K", "1M", or plain bytes.</summary>
    internal static long ParseSize(string text)
    {
        var size = text.Trim();
        var (digits, unit) = size.Length > 0 && char.IsLetter(size[^1]) ? (size[..^1], char.ToUpperInvariant(size[^1])) : (size, 'B');
        long scale = unit switch { 'B' => 1, 'K' => 1L << 10, 'M' => 1L << 20, 'G' => 1L << 30, _ => throw new FormatException($"No size unit {unit}") };
        return checked(long.Parse(digits, System.Globalization.CultureInfo.InvariantCulture) * scale);
    }
}
