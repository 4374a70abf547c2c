/*
 * Plays the game by autopilot towards island 01.02: twice with one seed, to compare the runs, and
 * once with the rocks taken away, to see the run fail with a telling message.
 */
using Tidehaven.Playtest;

namespace Tidehaven.Tests;

/// <summary>The playtests are only worth something if they repeat, and if they can fail.</summary>
public sealed class PlaytestTests
{
    [Fact]
    public void The_same_seed_gives_the_same_run()
    {
        // The state is read before the sitting is disposed on return. The random state is part of
        // it, so runs that drew differently differ even where their profiles agree.
        static string Play()
        {
            using var sitting = new Sitting(seed: 5);
            sitting.Open();
            new Autopilot(sitting).PlayUntil("01.02");
            return $"{sitting.Seconds} {Rng.State} {SaveJson.Serialize(Game.Instance._profile)}";
        }

        Assert.Equal(Play(), Play());
    }

    [Fact]
    public void An_impossible_island_fails_naming_the_place_and_what_is_lacking()
    {
        using var sitting = new Sitting();
        sitting.Open();
        foreach (var rock in ExpeditionLevel.Current!.SupplyInteractables.Where(supply => supply.ItemData == Items.Rock))
            rock.SetActive(false);

        var failure = Assert.Throws<PlaytestFailure>(() => new Autopilot(sitting).PlayUntil("01.02"));

        Assert.Matches("^01.01 at .* needs Rock", failure.Message);
    }
}
