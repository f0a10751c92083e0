using Vantorel.Characters.Players;
using Vantorel.Core.Loading;
using Vantorel.Data;
using Vantorel.Match;
using Vantorel.Persistence;
using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Scripts.Steps;

/// <summary>Starts matches directly, as the level selection would, and checks how they stand.</summary>
public static class MatchSteps
{
    /// <summary>Loads the match of a campaign level at a difficulty, from one of its waves; both count from 1.</summary>
    [ScriptStep]
    public static void Campaign(Script script, int level, DifficultMode difficulty, int wave = 1)
    {
        PrefData.ModePlay = ModePlay.Campaign;
        PrefData.CurrentLevelCampain = level - 1;
        PrefData.CurrentWaveCampaign = wave - 1;
        PrefData.DifficultMode = difficulty;
        SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.GamePlay);
    }

    /// <summary>Draws a run of an endless stage, counted from 1, and loads its match.</summary>
    [ScriptStep]
    public static void Endless(Script script, int stage)
    {
        PrefData.ModePlay = ModePlay.Endless;
        PrefData.CurrentStageEndless = stage - 1;
        PrefData.CurrentWaveEndless = 0;
        GameResource.EndlessModeData.GenerateEndlessLevel(stage - 1);
        SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.GamePlay);
    }

    /// <summary>
    /// Prints where the ship is, or the middle of a visible object of that name, in design pixels from the top-left
    /// corner, for a driver of the real window that looks for it in pictures.
    /// </summary>
    [ScriptStep]
    public static void Spot(Script script, string name = "ship")
    {
        var point = name == "ship" ? ShipPoint() : ObjectPoint(name);
        Console.WriteLine(FormattableString.Invariant($"at {name} {point.X:0} {Screen.Height - point.Y:0}"));
    }

    private static Vector2 ShipPoint() =>
        Scenes.Find<PlayerBase>() is { Object.ActiveInHierarchy: true } ship
            ? Camera.Main.WorldToScreen(ship.Object.Position)
            : throw new ScriptFailure("there is no ship in the field");

    private static Vector2 ObjectPoint(string name) =>
        Sight.Named(name).Select(each => each.VisibleArea()).FirstOrDefault(area => area is not null) is { } area
            ? area.Center
            : throw new ScriptFailure($"nothing visible is named '{name}'");

    /// <summary>Nothing can hurt the ship, so that a script can watch a level to its end.</summary>
    /// <summary>The match's ship is ship N, counted from 1.</summary>
    [ScriptStep]
    public static void Flies(Script script, int number)
    {
        if (
            !script.Run.WaitUntil(() => Scenes.Find<PlayerBase>() is { } ship && ship.CurrentShipIndex == number - 1, 3)
        )
            throw new ScriptFailure(
                FormattableString.Invariant($"the match flies ship {Scenes.Find<PlayerBase>()?.CurrentShipIndex + 1}")
            );
    }

    [ScriptStep]
    public static void Invulnerable(Script script, bool on) => Invulnerability.Set(on);

    /// <summary>
    /// The game runs at this pace, 0 standing still and 1 at full speed, and the pointer is not held back, now or in a
    /// moment: no way out of a popup may leave a player stuck.
    /// </summary>
    [ScriptStep]
    public static void Pace(Script script, float expected)
    {
        if (!script.Run.WaitUntil(() => Time.Scale == expected && !UiPointer.Blocked, 3))
            throw new ScriptFailure(
                UiPointer.Blocked
                    ? "the input stays blocked"
                    : FormattableString.Invariant($"the game runs at pace {Time.Scale}")
            );
    }

    /// <summary>Waits for the match to be won or lost, and fails if it ends otherwise.</summary>
    [ScriptStep]
    public static void Outcome(Script script, GameState expected, float seconds = 600)
    {
        if (
            !script.Run.WaitUntil(
                () =>
                    Game.Initialized
                    && !Game.Instance.IsState(GameState.Playing)
                    && !Game.Instance.IsState(GameState.None),
                seconds
            )
        )
            throw new ScriptFailure("the match goes on");
        var state = Game.Instance.GameState;
        if (state != expected)
            throw new ScriptFailure($"the match ended in {state}");
    }
}
