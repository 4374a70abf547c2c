namespace Tidehaven.Host;

/// <summary>A channel of the mixer; its level adds to its parent's.</summary>
public sealed class AudioMixerGroup : Asset
{
    internal AudioMixerGroup(string name, AudioMixerGroup? parent)
    {
        Name = name;
        Parent = parent;
    }

    public AudioMixerGroup? Parent { get; }
}

/// <summary>The groups that sounds are routed through, with levels in decibels. Levels belong to the running world.</summary>
public sealed class AudioMixer : Asset
{
    /// <summary>The level at and below which a group is silent.</summary>
    public const float MutedDecibels = -80f;

    private AudioMixer()
    {
        Name = "Mixer";
        Master = new AudioMixerGroup(nameof(Master), null);
        Background = new AudioMixerGroup(nameof(Background), Master);
        Npc = new AudioMixerGroup(nameof(Npc), Master);
        PlayerInteractions = new AudioMixerGroup(nameof(PlayerInteractions), Master);
        Rewards = new AudioMixerGroup(nameof(Rewards), Master);
        Groups = [Master, Background, Npc, PlayerInteractions, Rewards];
    }

    public static AudioMixer Main { get; } = new();

    public AudioMixerGroup Master { get; }
    public AudioMixerGroup Background { get; }
    public AudioMixerGroup Npc { get; }
    public AudioMixerGroup PlayerInteractions { get; }
    public AudioMixerGroup Rewards { get; }
    public IReadOnlyList<AudioMixerGroup> Groups { get; }

    public float GetVolume(string group) => AudioOutput.Current.Levels.GetValueOrDefault(Named(group));

    public void SetVolume(string group, float decibels) => AudioOutput.Current.Levels[Named(group)] = decibels;

    private AudioMixerGroup Named(string name) =>
        Groups.FirstOrDefault(group => group.Name == name)
            ?? throw new ArgumentException($"The mixer has no group \"{name}\".", nameof(name));
}
