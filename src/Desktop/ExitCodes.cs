namespace Tidehaven.Desktop;

/// <summary>Why the program ended before the game began.</summary>
public static class ExitCodes
{
    public const int NoWindow = 2;
    public const int AlreadyRunning = 3;
}
