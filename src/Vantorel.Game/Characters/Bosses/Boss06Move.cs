namespace Vantorel.Characters.Bosses;

/// <summary>Ends its entry at a set depth below the top of the view, which it measures once the camera has settled.</summary>
public sealed class Boss06Move : BossMove
{
    private const float SettleSeconds = 0.5f;
    private const float Depth = 5.9f;

    private bool isDelayGetPath = true;

    public override bool CanAppear() => !isDelayGetPath && base.CanAppear();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        isDelayGetPath = pathAppear.Length > 1;
        if (isDelayGetPath)
            this.StartRoutineDelay(SettleSeconds, FitPath);
    }

    private void FitPath()
    {
        pathAppear[^1].Y = CameraHelper.TopPosition.Y - Depth;
        isDelayGetPath = false;
    }
}
