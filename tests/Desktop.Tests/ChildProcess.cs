/*
 * Starts a program with both outputs redirected and lets a test read its lines, its remaining
 * output or its exit code. Waits are limited, by default to a minute, and running out of time
 * throws without ending the program; Dispose does that.
 */
using System.Diagnostics;

namespace Tidehaven.Desktop.Tests;

/// <summary>A program started by a test, and ended with it.</summary>
internal sealed class ChildProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly Task<string> _errors;

    public ChildProcess(Dictionary<string, string?> environment, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        _process = Process.Start(start)!;
        // Reading errors from the start keeps the program from stalling on a full pipe, and has
        // the text ready for ReadLine and Finish.
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public async Task<string> ReadLine() =>
        await _process.StandardOutput.ReadLineAsync().WaitAsync(Patience)
            ?? throw new InvalidOperationException($"It ended early: {await _errors}");

    /// <summary>All that it prints on standard output, once it has ended.</summary>
    public async Task<string> ReadToEnd() => await _process.StandardOutput.ReadToEndAsync().WaitAsync(Patience);

    public async Task<(int ExitCode, string Errors)> Finish(TimeSpan? patience = null)
    {
        await _process.WaitForExitAsync().WaitAsync(patience ?? Patience);
        return (_process.ExitCode, await _errors);
    }

    public void Dispose()
    {
        _process.Kill();
        // Kill only requests the end, so this waits until the process is really gone.
        _process.WaitForExit();
        _process.Dispose();
    }
}
