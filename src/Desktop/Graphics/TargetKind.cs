namespace Tidehaven.Desktop;

/// <summary>The kinds of picture drawn into, which the driver builds programs for one by one.</summary>
internal enum TargetKind { Picture, Window, ShadowMap }
