namespace Tidehaven.Library;

/// <summary>Runs another component only while this object's renderer is in view.</summary>
public sealed class EnableWhenVisible : Component
{
    internal Component _targetScript = null!;

    protected override void OnBecameVisible() => _targetScript.Enabled = true;

    protected override void OnBecameInvisible() => _targetScript.Enabled = false;
}
