namespace Tidehaven.Library;

/// <summary>Fires a clip into a mixer group; meant to be bound to buttons and animation events.</summary>
public sealed class AudioPlayer : Component
{
    public AudioClip? AudioClip;
    public AudioMixerGroup? OutputAudioMixerGroup;
    public float VolumeScale = 1f;

    public void PlayOneShot() => Audio.Instance[OutputAudioMixerGroup]?.PlayOneShot(AudioClip, VolumeScale);
}
