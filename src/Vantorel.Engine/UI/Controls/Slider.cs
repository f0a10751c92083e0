namespace Vantorel.Engine.UI.Controls;

/// <summary>A value between two bounds, set by pressing or dragging along a horizontal track.</summary>
public class Slider : Control, IPointerDownHandler, IDragHandler
{
    public float min;
    public float max = 1;
    public bool wholeNumbers;

    /// <summary>The value that it starts at; code uses <see cref="Value"/>.</summary>
    public float startValue;

    /// <summary>Filled as far as the value.</summary>
    public Image? fill;

    /// <summary>Its centre travels the width of its parent.</summary>
    public Rect? handle;
    public Signal<float> onValueChanged = new();

    private float? current;

    public float Value
    {
        get => Allowed(current ?? startValue);
        set
        {
            var before = Value;
            SetSilently(value);
            if (Value != before)
                onValueChanged.Invoke(Value);
        }
    }

    /// <summary>The value as a share of the way from <see cref="min"/> to <see cref="max"/>.</summary>
    public float NormalizedValue
    {
        get => Numbers.InverseLerp(min, max, Value);
        set => Value = Numbers.Lerp(min, max, value);
    }

    public void SetSilently(float value)
    {
        current = Allowed(value);
        ShowValue();
    }

    public void OnPointerDown() => OnDrag();

    public bool WantsDrag(Vector2 travel) => interactable;

    public void OnDrag()
    {
        if (!interactable)
            return;
        var track = handle?.Object.Parent ?? Object;
        var area = track.Area();
        NormalizedValue = Numbers.InverseLerp(area.Min.X, area.Max.X, UiPointer.PositionIn(track).X);
    }

    // The bounds are plain fields, so what is shown is renewed every frame.
    protected override void LateUpdate() => ShowValue();

    protected override void OnEnabled() => ShowValue();

    private float Allowed(float value) => MathF.Max(min, MathF.Min(max, wholeNumbers ? MathF.Round(value) : value));

    private void ShowValue()
    {
        var point = new Vector2(NormalizedValue, 0.5f);
        fill?.fillAmount = point.X;
        handle?.anchor = new(point, point);
        handle?.pivot = new(0.5f);
    }
}
