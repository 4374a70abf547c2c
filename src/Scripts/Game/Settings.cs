/*
 * Stores three player preferences and applies them to the mixer, the haptics and the renderer. The
 * properties read and write the saved values, while SetSounds, SetHaptic and SetGraphics save a
 * choice and put it into effect. Awake works out both resolutions before it applies the graphics,
 * and Start replays the saved sound and haptics choices.
 */
namespace Tidehaven.Scripts;

public enum GraphicsQualityType
{
    Low,
    Medium,
    High,
}

/// <summary>The player's sound, haptics and graphics preferences. They live apart from the profile, so a new game keeps them.</summary>
public sealed class Settings : Component
{
    public const string SoundSaveString = "UseSounds";
    public const string HapticSaveString = "UseHaptics";
    public const string GraphicSaveString = "GraphicType";

    private const float Muted = -80f;
    private const float MasterVolume = -10f;
    private const float BoostedVolume = 10f;
    private const int MaxWidth = 1080;
    private const int MinReducedHeight = 1334;

    internal AudioMixer _audioMixer = null!;

    public event Library.EventHandler<Settings, GraphicsQualityType>? GraphicsQualityChanged;

    public Vector2Int SDResolution { get; private set; }
    public Vector2Int HDResolution { get; private set; }

    public bool UseSounds
    {
        get => Preferences.GetInt(SoundSaveString, 1) != 0;
        private set => Preferences.SetInt(SoundSaveString, value ? 1 : 0);
    }

    public bool UseHaptics
    {
        get => Preferences.GetInt(HapticSaveString, 1) != 0;
        private set => Preferences.SetInt(HapticSaveString, value ? 1 : 0);
    }

    public GraphicsQualityType GraphicsQuality
    {
        get
        {
            var stored = (GraphicsQualityType)Preferences.GetInt(GraphicSaveString, (int)GraphicsQualityType.Medium);
            // A stored number without a matching member falls back to Medium, so Awake does not
            // run into the exception in SetGraphics.
            return Enum.IsDefined(stored) ? stored : GraphicsQualityType.Medium;
        }
        private set
        {
            // Choosing the same quality again neither saves nor raises the event; SetGraphics
            // still applies resolution and shadows.
            if (value == GraphicsQuality)
                return;
            Preferences.SetInt(GraphicSaveString, (int)value);
            GraphicsQualityChanged?.Invoke(this, value);
        }
    }

    protected override void Awake()
    {
        var (width, height) = (Screen.Width, Screen.Height);
        // Caps the width and keeps the aspect ratio: 1440 x 2880 becomes 1080 x 2160. The cast to
        // float prevents an integer division, which would give 0 for a portrait screen.
        if (width > MaxWidth)
            (width, height) = (MaxWidth, (int)(MaxWidth / ((float)width / height)));
        // Two thirds of the height, but not below the minimum: 2160 gives 1440 and an SDResolution
        // of 720 x 1440, while 1080 x 1920 gives 1280, raised to 1334, and a width of 750.
        var reducedHeight = Math.Max(height * 2 / 3, MinReducedHeight);

        HDResolution = new(width, height);
        SDResolution = new((int)(width / ((float)height / reducedHeight)), reducedHeight);
        SetGraphics(GraphicsQuality);
    }

    protected override void Start()
    {
        SetSounds(UseSounds);
        SetHaptic(UseHaptics);
    }

    public void SetSounds(bool useSound)
    {
        UseSounds = useSound;
        _audioMixer.SetVolume("Master", useSound ? MasterVolume : Muted);
    }

    public void SetHaptic(bool useHaptics) => Haptics.Enabled = UseHaptics = useHaptics;

    public void SetGraphics(GraphicsQualityType type)
    {
        var (resolution, hasShadows) = type switch
        {
            GraphicsQualityType.Low => (SDResolution, false),
            GraphicsQualityType.Medium => (SDResolution, true),
            GraphicsQualityType.High => (HDResolution, true),
            _ => throw new NotImplementedException($"There is no graphics quality {type}."),
        };
        // Set after the switch, so an unknown type throws before anything is saved. Listeners of
        // GraphicsQualityChanged run here, before the new resolution and shadows are applied.
        GraphicsQuality = type;
        Quality.SetResolution(resolution.X, resolution.Y);
        Quality.Shadows = hasShadows;
    }

    /// <summary>Silences the level's own sounds while it is being swapped.</summary>
    public void SetChangingLevelSounds(bool useSound)
    {
        // Master is left alone, so the player's own choice of sound still holds.
        _audioMixer.SetVolume("Background", useSound ? 0f : Muted);
        _audioMixer.SetVolume("PlayerInteractions", useSound ? BoostedVolume : Muted);
        _audioMixer.SetVolume("Rewards", useSound ? BoostedVolume : Muted);
        _audioMixer.SetVolume("Npc", useSound ? 0f : Muted);
    }
}
