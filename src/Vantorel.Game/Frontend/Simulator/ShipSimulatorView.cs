namespace Vantorel.Frontend.Simulator;

/// <summary>Puts the live preview into a screen; where the scene has none, the still picture stays.</summary>
public sealed class ShipSimulatorView : Component
{
    public required CameraView view;
    public SceneObject? stillPicture;

    protected override void OnEnabled()
    {
        var simulator = Scenes.Find<ShipSimulator>();
        view.camera = simulator?.simulateCamera;
        view.Object.Active = simulator is not null;
        stillPicture?.Active = simulator is null;
    }
}
