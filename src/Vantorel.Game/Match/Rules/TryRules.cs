/*
 * Flies a practice match through the try waves, with the wave index held by SeasonGameData. Start
 * loads the first wave and then launches the drone on trial, if there is one. Win and loss both
 * lead to ReturnToHangar, so neither the completion popup nor the revive offer of the base
 * appears.
 */
using Vantorel.Characters.Drones;
using Vantorel.Data.Modes;
using Vantorel.Frontend.Hangar;
using Vantorel.Match.Levels;

namespace Vantorel.Match.Rules;

/// <summary>A test flight from the hangar, to which it returns however it ends.</summary>
internal sealed class TryRules(Game game) : CountedWaveRules(game)
{
    private const float TryDroneLife = 1000;
    private static readonly Vector2 TryDroneStart = new(10, 10);
    private static readonly Vector2 TryDroneOffset = new(-1, 0);

    public override bool IsPractice => true;

    protected override int Cursor
    {
        get => SeasonGameData.Instance.currentTryWaveIndex;
        set => SeasonGameData.Instance.currentTryWaveIndex = value;
    }

    protected override int WaveCount => Game.MaxTryWave;
    protected override WaveData? CurrentWave => GameResource.CurrentWaveTry(Cursor);

    public override void Start()
    {
        SeasonGameData.Instance.isFirstTimeOpenTry = false;
        base.Start();
        var drone = GameResource.ShipData.GetDroneById(SeasonGameData.Instance.startDroneId);
        // Without a drone, a template or a player the flight goes on with no launch instead of
        // failing.
        if (drone?.CurrentTemplate?.Get<DroneBase>() is { } template && Game.Player is { } player)
            DroneBase.Launch(template, player, TryDroneStart, TryDroneLife, TryDroneOffset);
    }

    public override void ShowWin() => ReturnToHangar();

    public override void ShowLoss() => ReturnToHangar();

    private void ReturnToHangar()
    {
        PopupHUD.Optional?.HideAll();
        // The match is reset and time set back to normal speed before the load is asked for; the
        // hangar's own step is handed over for the fade-out.
        Game.ResetGame();
        Time.Scale = 1;
        SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.Home, onFadeOut: ShipPanel.ReturnFromTry);
    }
}
