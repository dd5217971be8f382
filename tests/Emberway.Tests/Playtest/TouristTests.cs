/*
 * Samples random orders of a tour's three ways to start a game and checks after each start that
 * the new game is the current run with a data folder, while the folders of the games before it are
 * gone.
 */
using CsCheck;
using Emberway.Playtest.Tour;

namespace Emberway.Tests.Playtest;

/// <summary>A tour starts game after game, and each holds its screens, its pictures and its server while it lives.</summary>
public sealed class TouristTests
{
    [Fact]
    public void Each_game_that_the_tour_starts_lets_go_of_those_before_and_is_the_one_played()
    {
        Func<Tourist, TestGame>[] starts = [tour => tour.NewGame(), tour => tour.AtMainView(), tour => tour.Launch()];
        // Each order holds two or three starts, so a way can also follow itself.
        Gen.Int[0, starts.Length - 1].Array[2, 3].Sample(order =>
        {
            var tour = new Tourist("en", folder: null);
            List<TestGame> started = [];
            try
            {
                foreach (var start in order)
                {
                    started.Add(starts[start](tour));
                    Assert.Same(started[^1].Run, Run.Current);
                    Assert.True(Directory.Exists(started[^1].DataFolder));
                    Assert.All(started[..^1], game => Assert.False(Directory.Exists(game.DataFolder), "a game before is still kept"));
                }
            }
            finally
            {
                // Only games whose folder still exists are disposed, which after a good run is the
                // last one.
                started.Where(game => Directory.Exists(game.DataFolder)).ToList().ForEach(game => game.Dispose());
            }
        }, iter: 5, threads: 1);
    }
}
