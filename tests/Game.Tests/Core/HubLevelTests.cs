/*
 * Checks what the village shows and counts when it is entered or returned to. StartOnHub sets up
 * the profile and starts there; the tests then look at which characters were created, or at how
 * far an absence moved the recruitment timer.
 */
namespace Tidehaven.Tests;

public class HubLevelTests : HubTest
{
    /// <summary>
    /// Nate is away only while the first cutscene flag is set and the second is not. Lily must be
    /// there in each case, which shows the village was populated at all.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void Nate_is_missing_from_the_village_between_the_beacon_and_his_rescue(bool isLost, bool isRescued, bool isHome)
    {
        StartOnHub(profile =>
        {
            Recruit(profile, Cast.Nate);
            (profile.CutsceneProgression.Cutscene0105Beacon, profile.CutsceneProgression.Cutscene0204CaveLeave) = (isLost, isRescued);
        });
        Advance(2f);

        Assert.Equal((isHome, true), (Cast.Nate.InstantiatedCharacter != null, Cast.Lily.InstantiatedCharacter != null));
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 1)]
    [InlineData(false, true, 1)]
    [InlineData(true, false, -1)]
    [InlineData(false, false, -1)]
    public void An_absence_brings_the_next_visitor_nearer_once_whether_the_game_was_closed_or_minimised(
        bool isClosed, bool underScene, int hours)
    {
        StartOnHub();
        var before = Profile.Hub.Recruitment.TimeLeft;

        // A scene on the screen refuses the pause's save, but not the time spent minimised.
        UI.SetCinematicMode(underScene, true);
        if (isClosed)
            Restart(TimeSpan.FromHours(hours));
        else
            Minimise(TimeSpan.FromHours(hours));

        // A clock set back brings nothing.
        var credited = Math.Max(hours, 0) * 3600f;
        // The timer must fall by the hour away once, not twice: 3600 seconds, with up to 5 more
        // for time spent playing.
        Assert.InRange(before - Profile.Hub.Recruitment.TimeLeft, credited, credited + 5f);
    }
}
