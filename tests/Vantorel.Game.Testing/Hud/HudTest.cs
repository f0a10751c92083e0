using Vantorel.Frontend.Head;
using Vantorel.Hud;
using Vantorel.Match;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Hud;

/// <summary>Starts with the layers of the match scene and a match controller that waits for its ship.</summary>
public abstract class HudTest : UiTest
{
    protected static IngameHUD Ingame => IngameHUD.Optional ?? Assets.Load<IngameHUD>("Layers/IngameHUD").Copy();

    protected static CombatPanel Panel => Ingame.GetFrame<CombatPanel>();

    /// <summary>A match of that mode in full swing, with the three layers over it.</summary>
    protected Game Play(ModePlay mode)
    {
        var game = Stage<Game>(
            """
            children:
              match:
                Game: {}
                GameLoader: { content: . }
            """
        );
        PrefData.ModePlay = mode;
        Assets.Load<SceneObject>("Game/SoundManager").Copy();
        _ = (HeadHUD.Optional ?? Assets.Load<HeadHUD>("Layers/HeadHUD").Copy(), Popups, Ingame);
        Step(2);
        game.SetState(GameState.Playing);
        return game;
    }
}
