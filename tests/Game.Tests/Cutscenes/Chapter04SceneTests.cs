/*
 * Checks the cook's garden, where trespassers are thrown out, and the errand that begins at his
 * basket. Both tests land with chosen scenes unseen, reach the cook through the MeetCook scene
 * object, and wait for the fade to clear before they check where people stand. The log of started
 * scenes shows the order in which they ran.
 */
namespace Tidehaven.Tests;

/// <summary>Islands 4-1 to 4-3: the cook's errand, and the turns of it that a straight playthrough does not take.</summary>
public class Chapter04SceneTests() : StoryTest(chapter: 4)
{
    private static Cutscene0401MeetCook Meeting => Find<Cutscene0401MeetCook>();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Cook_throws_the_player_out_of_his_garden_every_time_he_steps_in(bool hasMet, bool isCompleted)
    {
        Land(1, hasMet ? [] : ["MeetCook"], isCompleted: isCompleted);
        var cook = Meeting._cookCharacter!;
        var heading = cook.Transform.Forward;

        // A finished quest has popups of its own to show first.
        TapUntil(() => Time.Now > 10f && Cutscene.CanStart());

        // The second round proves that being thrown out can happen again and is not used up by the
        // first visit.
        for (var visit = 0; visit < 2; visit++)
        {
            PutPlayerAt(Meeting._trigger);
            AdvanceUntil(() => cook.UIMessage.Enabled, 5f, "the cook to shout");
            Assert.True(UI.InCinematicMode);
            // His bubble carries a name just when he has been met; before that he shouts without
            // one.
            Assert.Equal(hasMet, cook.UIMessage._nameBackground.Object.ActiveSelf);

            TapUntil(() => Cutscene.CanStart() && UI.FadeScreenColor.A == 0f);
            Assert.True(Vector3.Distance(Body.Transform.Position, Meeting._playerProtectionWarp.Position) < 0.5f);
            Assert.True(Vector3.Angle(heading, cook.Transform.Forward) < 5f);
        }

        // Being thrown out does not count as meeting him, so the flag must be as it was on
        // landing.
        Assert.Equal(hasMet, Seen.Cutscene0401MeetCook);
    }

    [Fact]
    public void Cook_met_at_his_basket_first_still_pines_for_bananas_afterwards_and_stays_at_his_post()
    {
        Land(1, ["SecretIngredient", "MeetCook"]);
        var cook = Meeting._cookCharacter!;
        var post = cook.Transform.Position;
        Give([.. Meeting._cookLandmark.ItemsNeeded]);
        Meeting._cookLandmark.Activate();

        TapUntil(() => Seen.Cutscene0401SecretIngredient && Cutscene.CanStart() && UI.FadeScreenColor.A == 0f);

        var starts = Logged.Select(entry => entry.Message).Where(line => line.Contains("Cutscene start")).ToList();
        // The last word of each log line is the scene's name. The basket was used first, yet the
        // meeting has to run before the errand.
        Assert.Equal(["Cutscene0401MeetCook", "Cutscene0401SecretIngredient"], starts.Select(line => line.Split(' ')[^1]));
        Assert.True(Heard("yellow"));
        Assert.True(Vector3.Distance(post, cook.Transform.Position) < 0.3f);
        Assert.DoesNotContain(Cast.Cook, Crew.Crewmates);
        Assert.DoesNotContain(Entity.FindObjects<ItemObject>(), item => item.Data == Items.Banana && item.Object.ActiveInHierarchy);
    }
}
