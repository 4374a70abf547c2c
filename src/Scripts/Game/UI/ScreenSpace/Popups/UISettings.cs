/*
 * Mirrors the game's Settings in toggles and writes a toggle's change straight back to them. Awake
 * fills the toggles before it adds their listeners, so that this first fill writes nothing back.
 * OnEnable fills them again whenever the page is enabled, so they follow changes made elsewhere.
 */
namespace Tidehaven.Scripts;

/// <summary>Sound, haptics and graphics preferences, the version and the legal links.</summary>
public sealed class UISettings : UIMenu
{
    internal Toggle _audioToggle = null!;
    internal Toggle _hapticsToggle = null!;

    /// <summary>Indexed by <see cref="GraphicsQualityType"/>.</summary>
    internal Toggle[] _graphicsToggles = [];
    internal Label _versionText = null!;
    internal Button _termsOfServiceText = null!;
    internal Button _privacyPolicyText = null!;

    public override bool UsePopupAnimation => true;

    private static Settings Settings => Game.Instance.Settings;

    protected override void Awake()
    {
        base.Awake();
        Refresh();
        _audioToggle.Changed.Add(on => Settings.SetSounds(on));
        _hapticsToggle.Changed.Add(on => Settings.SetHaptic(on));
        foreach (var (quality, toggle) in _graphicsToggles.Index())
        {
            toggle.Changed.Add(on =>
            {
                // A toggle going off is ignored, so the quality being left can't overwrite the one
                // just chosen.
                if (on)
                    Settings.SetGraphics((GraphicsQualityType)quality);
            });
        }

        _versionText.Text = $"Version {VersionInfos.Version}";
        _termsOfServiceText.Clicked.Add(() => Application.OpenUrl(LegalConstants.TermsOfServiceUrl));
        _privacyPolicyText.Clicked.Add(() => Application.OpenUrl(LegalConstants.PrivacyPolicyUrl));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    public void Refresh()
    {
        _audioToggle.IsOn = Settings.UseSounds;
        _hapticsToggle.IsOn = Settings.UseHaptics;
        var current = (int)Settings.GraphicsQuality;
        // With a current quality of 1, toggle 1 goes on and the others go off. A quality beyond
        // the array leaves them all off.
        foreach (var (quality, toggle) in _graphicsToggles.Index())
            toggle.IsOn = quality == current;
    }
}
