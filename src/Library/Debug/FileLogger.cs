/*
 * Listens to Log.Received while enabled and appends each accepted entry to a plain text file and
 * to an HTML table. The static IsEditorLog selects the pair of files and is read again for each
 * entry. OnLogMessageReceived formats the entry, and Append creates a missing file with its header
 * before adding to it. The static open and delete methods work on the same paths and need no
 * instance.
 */
using System.Net;
using System.Text;

namespace Tidehaven.Library;

/// <summary>Copies every log entry into a text file and an HTML file in the data folder.</summary>
[ExecutionOrder(-10000)]
public sealed class FileLogger : Singleton<FileLogger>
{
    /// <summary>
    /// The leading slash is needed because the names are joined to the data folder by plain
    /// concatenation.
    /// </summary>
    public const string PlayerLogsName = "/Player.log", PlayerHtmlLogsName = "/Player.html";
    public const string EditorLogsName = "/Editor.log", EditorHtmlLogsName = "/Editor.html";

    /// <summary>
    /// The table stays unclosed at the end, so that new rows can simply be appended to the file.
    /// The class names must match those written in OnLogMessageReceived.
    /// </summary>
    private const string HtmlHeader = """
        <html><head>
        <style>
          body {background-color:#28282b; color:#d4d4d4; margin:0}
          table {border-collapse: collapse; width: 100%; white-space: pre;}
          tr {vertical-align: top;}
          tr:nth-child(odd) {background-color: rgba(0,0,0,0.1);}
          td {padding-bottom: 0.2em;}
          .log-time {padding-left: 1em;}
          .log-type {text-align: center; padding-left: 1em; padding-right: 1em;}
          .log-time, .log-type {width: 1%; white-space: nowrap;}
          .log-time, .log-type, .log-message-stacktrace {opacity: 0.7;}
          .log-message {padding-right: 1em;}
          .WARNING {color: orange;}
          .ERROR, .ASSERT, .EXCEPTION {color: red;}
        </style>
        </head><body><pre>
        <table><tbody>

        """;

    /// <summary>
    /// While IsEditorLog is set, entries are dropped unless this is true.
    /// </summary>
    internal bool _logEditorLogs;

    /// <summary>Set by tools that load scenes without playing them.</summary>
    public static bool IsEditorLog { get; set; }
    public static string PlayerLogsPath => Application.DataFolder + PlayerLogsName;
    public static string PlayerHtmlLogsPath => Application.DataFolder + PlayerHtmlLogsName;
    public static string EditorLogsPath => Application.DataFolder + EditorLogsName;
    public static string EditorHtmlLogsPath => Application.DataFolder + EditorHtmlLogsName;
    public static string LogsPath => IsEditorLog ? EditorLogsPath : PlayerLogsPath;
    public static string HtmlLogsPath => IsEditorLog ? EditorHtmlLogsPath : PlayerHtmlLogsPath;

    protected override bool UseDontDestroyOnLoad => true;

    protected override void OnEnable()
    {
        // Logged before subscribing, so this handler does not write the line to the files itself.
        if (!IsEditorLog) Log.Info($"Logs saved in : {LogsPath}");
        Log.Received += OnLogMessageReceived;
    }

    protected override void OnDisable() => Log.Received -= OnLogMessageReceived;

    public static bool OpenPlayerLogs() => OpenLogs(PlayerLogsPath);
    public static bool OpenPlayerHtmlLogs() => OpenLogs(PlayerHtmlLogsPath);
    public static bool OpenEditorLogs() => OpenLogs(EditorLogsPath);
    public static bool OpenEditorHtmlLogs() => OpenLogs(EditorHtmlLogsPath);
    /// <summary>
    /// The single bar evaluates both sides, so the HTML file is deleted even when the text file was
    /// there. The result is true if at least one existed.
    /// </summary>
    public static bool DeletePlayerLogs() => DeleteLogs(PlayerLogsPath) | DeleteLogs(PlayerHtmlLogsPath);
    public static bool DeleteEditorLogs() => DeleteLogs(EditorLogsPath) | DeleteLogs(EditorHtmlLogsPath);

    /// <summary>
    /// The result tells whether the file exists, not whether something opened: LinkOpener may be
    /// null. The path is made absolute because a Uri built from a string alone must be absolute.
    /// </summary>
    public static bool OpenLogs(string path)
    {
        if (!File.Exists(path)) return false;
        Application.LinkOpener?.Invoke(new Uri(Path.GetFullPath(path)));
        return true;
    }

    public static bool DeleteLogs(string path)
    {
        if (!File.Exists(path)) return false;
        File.Delete(path);
        return true;
    }

    /// <summary>Writes two entries of each kind, to see how the files show them.</summary>
    public static void TestLog()
    {
        Action<string>[] writers = [text => Log.Info(text), text => Log.Warning(text), text => Log.Error(text), text => Log.Exception(new(text))];
        // Dividing by 2 gives each writer two turns: i = 0 and 1 go to Info, 6 and 7 to Exception.
        for (int i = 0; i < 8; i++) writers[i / 2]($"Test {i + 1}");
    }

    private void OnLogMessageReceived(LogEntry entry)
    {
        if (IsEditorLog && !_logEditorLogs) return;
        try
        {
            var now = Clock.Now;
            var offset = now.Kind == DateTimeKind.Utc ? TimeSpan.Zero : TimeZoneInfo.Local.GetUtcOffset(now);
            // The hh and mm specifiers drop the sign of a TimeSpan, so it is added by hand: an
            // offset of minus three and a half hours gives UTC-03:30.
            string time = $"{now:yyyy/MM/dd HH:mm:ss.fff}", zone = $@"UTC{(offset < TimeSpan.Zero ? "-" : "+")}{offset:hh\:mm}";
            // The level doubles as the CSS class of the row. LOG has no colour rule in the header
            // and keeps the body colour.
            string level = entry.Level == LogLevel.Info ? "LOG" : entry.Level.ToString().ToUpperInvariant();
            string stack = "  " + entry.Stack.TrimEnd('\n').Replace("\n", "\n  ");

            Append(LogsPath, "", $"[{time} ({zone})] {level} | {entry.Message}\n{stack}\n");
            Append(HtmlLogsPath, HtmlHeader,
                $"""<tr class="{level}"><td class="log-time">{time}<br>{zone}</td><td class="log-type">{level}</td><td class="log-message">""" +
                $"""{Html(entry.Message)}<br><div class="log-message-stacktrace">{Html(stack)}</div></td></tr>""" + "\n");
        }
        catch (Exception exception)
        {
            // Goes to the console because Log would raise Received again and lead back into this
            // handler.
            Console.WriteLine($"Exception during logging to text file: {exception.Message}\n{exception.StackTrace}");
            throw;
        }
    }

    /// <summary>
    /// Encoding must come first, or the inserted br tags would be escaped and shown as text.
    /// </summary>
    private static string Html(string text) => WebUtility.HtmlEncode(text).Replace("\n", "<br>");

    private static void Append(string path, string header, string text)
    {
        // Appending uses UTF-8 without a byte order mark, so the mark written at creation stays
        // the only one. The header is likewise written just at creation.
        if (File.Exists(path)) File.AppendAllText(path, text);
        else File.WriteAllText(path, header + text, Encoding.UTF8);
    }
}
