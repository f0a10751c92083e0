namespace Vantorel.Engine.UI.Controls;

/// <summary>Makes the control on its object lighter under the pointer, darker while held and grey while switched off.</summary>
public sealed class Highlight : Component
{
    private const float HoverGlow = 0.12f;
    private static readonly Color HeldTint = new(0.82f, 0.82f, 0.86f);
    private static readonly Color DisabledTint = new(0.75f, 0.75f, 0.75f);

    /// <summary>Off for a control that shows being disabled in its own way.</summary>
    public bool greyWhenDisabled = true;

    internal Shade Apply(Shade shade)
    {
        if (Object.Get<IControl>() is { Interactable: false })
            return greyWhenDisabled ? shade with { Grey = true, Tint = shade.Tint * DisabledTint } : shade;
        if (UiPointer.Held == Object)
            return shade with { Tint = shade.Tint * HeldTint };

        var hovered =
            !UiPointer.Blocks(Object) && !Pointer.IsDown && HitTest.HandlerOf<IControl>(UiPointer.Hovered) == Object;
        return hovered && HitTest.GroupsAllow(Object) ? shade with { Glow = HoverGlow } : shade;
    }
}
