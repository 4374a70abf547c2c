/*
 * Checks how Settings derives its resolutions, reads the stored graphics quality and keeps the
 * sound switched off. Settings reads the screen size and the preferences when it is created, so a
 * test must set them before calling NewSettings.
 */
namespace Tidehaven.Tests;

public class SettingsTests : WorldTest
{
    /// <summary>
    /// Full width is capped at 1080 and the height keeps the screen's proportions: 1440 x 3200 is
    /// scaled by 0.75 to 1080 x 2400, while narrower screens keep their size.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1080, 1920, 750, 1334)]
    [InlineData(1440, 3200, 1080, 2400, 720, 1600)]
    [InlineData(720, 1280, 720, 1280, 750, 1334)]
    public void The_two_resolutions_follow_the_screen(
        int width, int height, int fullWidth, int fullHeight, int reducedWidth, int reducedHeight)
    {
        World.ScreenSize = new(width, height);

        var settings = NewSettings();

        Assert.Equal((new Vector2Int(fullWidth, fullHeight), new Vector2Int(reducedWidth, reducedHeight)),
            (settings.HDResolution, settings.SDResolution));
    }

    [Fact]
    public void A_stored_quality_that_does_not_exist_reads_as_medium_but_cannot_be_chosen()
    {
        Preferences.SetInt("GraphicType", 7);
        var settings = NewSettings();
        List<GraphicsQualityType> changes = [];
        settings.GraphicsQualityChanged += (_, quality) => changes.Add(quality);

        settings.SetGraphics(GraphicsQualityType.Medium);
        settings.SetGraphics(GraphicsQualityType.Low);

        // Choosing Medium raises no event because the unknown 7 was already read as Medium; only
        // the change to Low is reported.
        Assert.Equal([GraphicsQualityType.Low], changes);
        Assert.False(Quality.Shadows);
        Assert.Throws<NotImplementedException>(() => settings.SetGraphics((GraphicsQualityType)7));
    }

    [Fact]
    public void Silence_outlasts_a_level_change_and_a_restart()
    {
        var settings = NewSettings();
        settings.SetSounds(false);
        // The level change adjusts the Rewards volume but must leave Master at -80, where
        // switching the sounds off has put it.
        settings.SetChangingLevelSounds(true);
        Assert.Equal((-80f, 10f), (AudioMixer.Main.GetVolume("Master"), AudioMixer.Main.GetVolume("Rewards")));

        RestartWorld();
        // The new Settings knows about the silence only from what was stored before the restart.
        NewSettings();
        Step();

        Assert.Equal(-80f, AudioMixer.Main.GetVolume("Master"));
    }

    private static Settings NewSettings() =>
        SceneObject.Create("Game").AddComponent<Settings>(settings => settings._audioMixer = AudioMixer.Main);
}
