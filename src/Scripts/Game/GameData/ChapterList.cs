namespace Tidehaven.Scripts;

/// <summary>Writes the lists in which entry c - 1 belongs to chapter c.</summary>
internal static class ChapterList
{
    /// <summary>Raises the chapter's entry to at least the value, padding the list with zeros.</summary>
    public static void RaiseChapterEntry(this List<int> entries, int chapterNumber, int value)
    {
        while (entries.Count < chapterNumber)
            entries.Add(0);
        entries[chapterNumber - 1] = Math.Max(entries[chapterNumber - 1], value);
    }
}
