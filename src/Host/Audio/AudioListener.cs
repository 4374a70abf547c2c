namespace Tidehaven.Host;

/// <summary>The place from which positional sounds are heard. Without one, they are heard as if they were not positional.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => AudioOutput.Current.Listener = this;

    protected override void OnDisable()
    {
        if (AudioOutput.Current.Listener == this)
            AudioOutput.Current.Listener = null;
    }
}
