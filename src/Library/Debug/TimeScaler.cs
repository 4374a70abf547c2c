namespace Tidehaven.Library;

/// <summary>Marks an object as belonging to the debugging tools for game speed. It has no settings and no behaviour.</summary>
public class TimeScaler : Component;
