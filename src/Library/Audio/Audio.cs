namespace Tidehaven.Library;

/// <summary>Holds one source per mixer group, for sounds that have no source of their own.</summary>
public sealed class Audio : Singleton<Audio>
{
    internal AudioMixerGroup[] _audioMixerGroups = [];

    private AudioSource[] _audioSources = [];

    protected override bool UseDontDestroyOnLoad => true;

    public AudioSource? this[AudioMixerGroup? group] => Array.Find(_audioSources, source => source.Group == group);

    protected override void OnAwake() =>
        _audioSources = Array.ConvertAll(_audioMixerGroups, group => Object.AddComponent<AudioSource>(source => source.Group = group));
}
