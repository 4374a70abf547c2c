using System.IO.Compression;
using System.Text;

namespace Tidehaven.Host;

/// <summary>Gzip-compressed text files in the data folder. A write replaces the file whole or not at all.</summary>
public static class DataFiles
{
    public static string PathOf(string name) => Path.Combine(Application.DataFolder, name);
    public static bool Exists(string name) => File.Exists(PathOf(name));
    public static void Copy(string name, string copyName) => File.Copy(PathOf(name), PathOf(copyName), overwrite: true);

    public static void Delete(string name)
    {
        if (Exists(name)) File.Delete(PathOf(name));
    }

    public static string ReadText(string name) => Decompress(File.ReadAllBytes(PathOf(name)));
    public static void WriteText(string name, string text) => Replace(PathOf(name), Compress(text));

    public static byte[] Compress(string text)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest)) gzip.Write(Encoding.UTF8.GetBytes(text));
        return packed.ToArray();
    }

    public static string Decompress(byte[] packed)
    {
        using var reader = new StreamReader(new GZipStream(new MemoryStream(packed), CompressionMode.Decompress));
        return reader.ReadToEnd();
    }

    /// <summary>Writes beside the file and renames, so that an interruption leaves the old contents whole.</summary>
    public static void Replace(string path, byte[] contents)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string draft = path + ".tmp";
        try
        {
            using (var file = File.Create(draft))
            {
                file.Write(contents);
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A full disk leaves a truncated draft behind, which would only take up the room the next try needs.
            TryDelete(draft);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }
}
