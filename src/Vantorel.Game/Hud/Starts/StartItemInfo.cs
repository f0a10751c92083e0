using Vantorel.UI.Slots;

namespace Vantorel.Hud.Starts;

/// <summary>The box that tells what a start item does, hung at the item whose info button asked for it.</summary>
public static class StartItemInfo
{
    /// <summary>Opens the box for the item of the displayer, or closes it when that item's box is already open.</summary>
    /// <param name="open">The item whose box is open, if any.</param>
    /// <returns>The item whose box is open afterwards, if any.</returns>
    public static IItemInstance? Toggle(
        IItemInstance? open,
        ItemConsumeDisplayer displayer,
        ToggleItemCollectionDisplayer row,
        Rect? group,
        Rect? control,
        Text? content
    )
    {
        if (displayer.Model is not { } model || open?.Id == model.Id)
        {
            Close(group);
            return null;
        }

        if (group is null)
            return model;

        group.Object.Active = true;
        group.Object.SetParent(displayer.Object, keepWorldPose: false);
        Pin(group, Vector2.Zero, Vector2.One);
        if (control is not null)
        {
            // The box leans away from the row's end, so that it stays on screen.
            var count = Math.Max(row.GetShownDisplayers().Count(), 1);
            var share = new Vector2(1 - (float)(row.IndexOf(displayer) + 1) / count, 0.5f);
            Pin(control, share, share);
            KeepWithin(control, row.Object);
        }

        content?.SetKey(model.Item?.DisplayDescription ?? "");
        return model;
    }

    public static void Close(Rect? group) => group?.Object.Active = false;

    /// <summary>Slides the box sideways until it lies within the row, which the end items' boxes would overhang.</summary>
    private static void KeepWithin(Rect control, SceneObject row)
    {
        if (control.Object.Children.FirstOrDefault(child => child.Active) is not { } box)
            return;

        for (var at = control.Object; at != row && at.Get<Rect>() is { } rect; at = at.Parent!)
            rect.Refresh();
        var (area, room) = (box.AreaIn(row), row.Area());
        var shift =
            area.Min.X < room.Min.X ? room.Min.X - area.Min.X
            : area.Max.X > room.Max.X ? room.Max.X - area.Max.X
            : 0;
        control.AnchoredPosition = new(shift, 0);
    }

    private static void Pin(Rect rect, Vector2 min, Vector2 max)
    {
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
    }
}
