using System.Globalization;
using Vantorel.Characters;
using Vantorel.Match;
using Vantorel.Persistence;

namespace Vantorel.Tests.Match;

public class MatchReplayTests : GameTest
{
    [Fact]
    public void The_same_seed_and_input_give_the_same_match_frame_for_frame()
    {
        var first = Play(seed: 5);

        Assert.Equal(first, Play(seed: 5));
        Assert.Contains("Playing", first[0], StringComparison.Ordinal);
        Assert.True(first.Distinct().Count() > first.Count / 2, "the match stood still");
    }

    /// <summary>The state of the field at every frame of a flight that sweeps from side to side, unhurt.</summary>
    private List<string> Play(int seed)
    {
        Restart(seed: seed);
        PrefData.IsCompleteTutorial = true;
        (PrefData.ModePlay, PrefData.CurrentLevelCampain, PrefData.DifficultMode) = (
            ModePlay.Campaign,
            14,
            DifficultMode.Medium
        );
        Scenes.Load(2);
        Step(60 * 5);

        var seen = new List<string>();
        InputQueue.Move(new(360, 1000));
        InputQueue.Press();
        for (var second = 0; second < 40; second++)
        {
            for (var frame = 0; frame < 60; frame++)
            {
                InputQueue.Move(new(360 + 300 * MathF.Sin((second * 60 + frame) / 50f), 1000));
                // The sweep does not dodge: kept from harm, the ship flies the whole flight into the enemies' fire.
                Battle.Match!.Player?.SetImmortal(1);
                Step();
                seen.Add(Snapshot());
            }
        }

        InputQueue.Release();
        return seen;
    }

    private static string Snapshot()
    {
        var game = Battle.Match!;
        var enemies = game.gameLoader.Enemies.Select(enemy =>
            string.Create(
                CultureInfo.InvariantCulture,
                $"{enemy.Object.Position.X:F3},{enemy.Object.Position.Y:F3},{enemy.Hp:F1}"
            )
        );
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{game.GameState} wave {game.GetWaveIndex} kills {game.EnemyDefeatCount} ship {Battle.ShipPosition.X:F3} | {string.Join(' ', enemies)}"
        );
    }
}
