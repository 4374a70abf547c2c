namespace Tidehaven.Scripts;

/// <summary>The profile or its first level could not be loaded, and the game is about to quit without saving.</summary>
public sealed class GameLoadingException(string message, Exception inner) : Exception(message, inner);
