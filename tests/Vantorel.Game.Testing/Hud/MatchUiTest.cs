using Vantorel.Hud;
using Vantorel.Match;
using Vantorel.Persistence;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Hud;

/// <summary>Starts with a match controller on stage, whose ship never comes, and the layers around a match.</summary>
public abstract class MatchUiTest : UiTest
{
    protected static IngameHUD MatchLayer =>
        IngameHUD.Optional ?? Assets.Load<SceneObject>("Layers/IngameHUD").Copy().Get<IngameHUD>()!;

    protected static Game StageMatch(ModePlay mode, DifficultMode difficult = DifficultMode.Medium)
    {
        PrefData.ModePlay = mode;
        PrefData.DifficultMode = difficult;
        var game = Assets.Load<SceneObject>("Sheets/Match").Copy().Get<Game>()!;
        Step();
        return game;
    }

    /// <summary>Without the backdrop that it shows at the start of the game.</summary>
    protected static void StageSceneLoader()
    {
        Assets.Load<SceneObject>("Game/SceneLoader").Copy();
        SceneLoader.Instance.SetBackgroundState(false);
    }

    protected static T Finish<T>(Game game, GameState state, float seconds = 100)
        where T : Frame
    {
        game.SetState(state);
        game.SetTimeEndgame(seconds);
        var popup = Popups.Show<T>();
        Pass(0.5f);
        return popup;
    }

    protected static int Held(int id) => Inventory.GetItem(id).Amount;
}
