namespace Vantorel.Match.Stage;

/// <summary>How the camera shakes for one strength of shake.</summary>
public class CameraShakeTypeInfor
{
    public CameraShakeType type;
    public float duration;
    public float strength = 1;
    public int vibrato = 10;
    public float randommess = 90;
    public bool snapping;
    public bool fadeout = true;
}

/// <summary>Shakes the camera of the match, and knows how much of the field it shows.</summary>
public class CameraController : SingletonBind<CameraController>
{
    public required Camera currentCamera;

    /// <summary>In the order of <see cref="CameraShakeType"/>.</summary>
    public List<CameraShakeTypeInfor> typeInfors = [];

    private Vector2 originPosition;
    private Tween? currentTween;
    private int currentPriovity;

    /// <summary>Half the width and half the height of the view.</summary>
    public Vector2 MaxSize() => currentCamera.HalfSize;

    public void ShakeCamera(CameraShakeType type)
    {
        var shake = typeInfors[(int)type];
        ShakeCamera(
            shake.duration,
            shake.strength,
            shake.vibrato,
            shake.randommess,
            shake.snapping,
            shake.fadeout,
            (int)type
        );
    }

    /// <summary>Priority 0 is always accepted; any other is refused if the last accepted one was higher.</summary>
    public void ShakeCamera(
        float duration,
        float strength,
        int vibrato,
        float randomness,
        bool snapping,
        bool fadeout,
        int priority
    )
    {
        if (priority > 0 && currentPriovity > priority)
            return;

        currentPriovity = priority;
        currentTween?.Kill(complete: true);
        Settle();
        currentTween = currentCamera
            .Object.ShakePosition(
                new Vector2(strength),
                duration,
                vibrato,
                randomness,
                snapping: snapping,
                fadeOut: fadeout
            )
            .OnComplete(Settle);
    }

    protected override void OnStarted()
    {
        originPosition = currentCamera.Object.Position;
        EventDispatcher.Instance.AddListener<EventKey.ShakeCamera>(OnShakeCamera);
    }

    protected override void OnDestroyed()
    {
        if (EventDispatcher.Initialized)
            EventDispatcher.Instance.RemoveListener<EventKey.ShakeCamera>(OnShakeCamera);
        base.OnDestroyed();
    }

    private void OnShakeCamera(EventKey.ShakeCamera request) => ShakeCamera(request.Type);

    private void Settle() => currentCamera.Object.Position = originPosition;
}
