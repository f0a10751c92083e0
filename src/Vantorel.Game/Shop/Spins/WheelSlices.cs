namespace Vantorel.Shop.Spins;

/// <summary>
/// The slices around a wheel: copied from a template as a wheel needs more, and lit one at a time. Lighting is the
/// slice's own, so that each kind of slice keeps its background as it likes.
/// </summary>
public sealed class WheelSlices<TSlice>(Action<TSlice, float> light)
    where TSlice : Component
{
    private const int BlinkSteps = 16;
    private const float BlinkSeconds = 0.05f;

    private readonly List<TSlice> slices = [];
    private Tween? blink;

    /// <summary>
    /// One slice a value, turned to its place on the wheel and filled; the slice under the pointer is lit, and the
    /// slices that a longer wheel left are put away.
    /// </summary>
    public void Lay(TSlice template, SpinRotator wheel, int count, Action<TSlice, int> fill)
    {
        var shown = SpinRotator.SliceAt(count, wheel.Angle);
        for (var index = 0; index < count; index++)
        {
            if (index == slices.Count)
                slices.Add(template.Copy(wheel.Object));

            var slice = slices[index];
            slice.Object.Active = true;
            slice.Object.LocalRotation = -360f / count * index;
            fill(slice, index);
            light(slice, index == shown ? 1 : 0);
        }

        for (var index = count; index < slices.Count; index++)
            slices[index].Object.Active = false;
    }

    public void Darken()
    {
        foreach (var slice in slices)
            light(slice, 0);
    }

    /// <summary>
    /// Lights the winner alone and blinks it, ending lit: dark after an odd step, lit after an even one. The last step
    /// is the blink's completion, not one of the calls between its loops.
    /// </summary>
    public void Win(int won)
    {
        for (var index = 0; index < slices.Count; index++)
            light(slices[index], index == won ? 1 : 0);

        blink?.Kill();
        var slice = slices[won];
        var steps = 0;
        void Step() => light(slice, ++steps % 2 == 1 ? 0 : 1);
        blink = Tweens.Delay(BlinkSeconds, null).Looping(BlinkSteps).OnLoop(Step).OnComplete(Step);
    }
}
