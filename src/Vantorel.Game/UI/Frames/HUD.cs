/*
 * Keeps a stack of frames that follows the frames' own events rather than the calls made here.
 * GetFrame finds or copies a frame, and Show initializes it and calls Frame.Show; onShowed then
 * leads to OnFrameShowed, which pushes it. Frame.Hide leads through onHidden to OnFrameHidden,
 * which removes it and resumes the one below if it was on top. A frame shown or hidden directly
 * therefore keeps the stack right too, once it has been initialized here. HUDManager holds the
 * enabled layers and offers them the back key.
 */
namespace Vantorel.UI.Frames;

/// <summary>A layer of screens. It loads each frame when it is first asked for, and stacks those that are shown.</summary>
public class HUD : Component
{
    /// <summary>A higher layer is offered the back key first.</summary>
    public int order;

    public Frame? defaultFrame;

    /// <summary>Each template is named after its frame's class, so that finding one loads no other.</summary>
    public LazyAsset<Frame>[] frames = [];

    /// <summary>
    /// Bottom first, the last one on top, and no frame twice.
    /// </summary>
    private readonly List<Frame> activeFrames = [];
    /// <summary>
    /// The copies made by Load, shown or not. Hiding leaves a frame here, so the next GetFrame
    /// reuses it.
    /// </summary>
    private readonly List<Frame> loadedFrames = [];

    public int Order => order;

    public TFrame Show<TFrame>(
        Action? onCompleted = null,
        bool instant = false,
        bool hideCurrent = false,
        bool pauseCurrent = false
    )
        where TFrame : Frame => (TFrame)Show(GetFrame<TFrame>(), onCompleted, instant, hideCurrent, pauseCurrent)!;

    public virtual Frame? Show(
        Frame? frame,
        Action? onCompleted = null,
        bool instant = false,
        bool hideCurrent = false,
        bool pauseCurrent = false
    )
    {
        // A frame already on top is given back untouched, so onCompleted does not run.
        if (frame is null || IsFrameOnTop(frame))
            return frame;
        if (!frame.Initialized)
            InitializeFrame(frame);

        // Initialize sets Hud only once, so a frame first shown by another layer still names that
        // one and is refused.
        if (frame.Hud != this)
        {
            Log.Warning(
                $"[HUD] The trying to open a frame {frame.Object.Name} is not within the scope of the current hud {GetType().Name}."
            );
            return null;
        }

        // Taken out before the current one is hidden, or it could be resumed as the next in line.
        // With A, B, C open, showing A with hideCurrent hides C, resumes B and leaves B, A.
        if (activeFrames.Remove(frame))
            Log.Warning($"[HUD] The trying to open a frame {frame.Object.Name} has been opened before.");

        // hideCurrent wins when both are set. instant is not passed on, so the old top may still
        // play its animation.
        if (hideCurrent)
            Hide();
        else if (pauseCurrent)
            Pause();
        return frame.Show(onCompleted, instant);
    }

    public void HideAndShow(Frame? frame) => Show(frame, hideCurrent: true);

    public void PauseAndShow(Frame? frame) => Show(frame, pauseCurrent: true);

    public void HideAndShowInstant(Frame? frame) => Show(frame, instant: true, hideCurrent: true);

    public void PauseAndShowInstant(Frame? frame) => Show(frame, instant: true, pauseCurrent: true);

    public TFrame? Hide<TFrame>(Action? onCompleted = null, bool instant = false)
        where TFrame : Frame => Hide(GetFrame<TFrame>(), onCompleted, instant) as TFrame;

    public virtual Frame? Hide(Frame? frame, Action? onCompleted = null, bool instant = false) =>
        IfOpen(frame)?.Hide(onCompleted, instant);

    /// <summary>Hides the top frame.</summary>
    public Frame? Hide(Action? onCompleted = null, bool instant = false) => Hide(GetFrameOnTop(), onCompleted, instant);

    public void HideInstant(Frame? frame) => Hide(frame, instant: true);

    public virtual Frame? Pause(Frame? frame, Action? onCompleted = null, bool instant = false) =>
        IfOpen(frame)?.Pause(onCompleted, instant);

    public void Pause() => Pause(GetFrameOnTop());

    public virtual Frame? Resume(Frame? frame, Action? onCompleted = null, bool instant = false) =>
        IfOpen(frame)?.Resume(onCompleted, instant);

    public void Resume() => Resume(GetFrameOnTop());

    public int PauseAll() => FromTopDown(frame => frame.Pause(instant: true));

    public int ResumeAll() => FromTopDown(frame => frame.Resume(instant: true));

    public int HideAll() => FromTopDown(frame => frame.Hide(instant: true));

    /// <summary>Hides everything above the topmost frame of that kind, or everything if there is none.</summary>
    public TFrame? HideTo<TFrame>()
        where TFrame : Frame
    {
        // Each hide resumes the frame below it, so the wanted one ends up resumed if anything lay
        // above it. Subclasses of TFrame count here, unlike in GetFrame.
        foreach (var frame in ShownFromTop())
        {
            if (frame is TFrame wanted)
                return wanted;
            frame.Hide(instant: true);
        }

        return null;
    }

    /// <summary>Hides everything above that frame.</summary>
    public void HideTo(Frame kept)
    {
        // If the kept frame is not open, nothing stops the walk and the whole layer is hidden.
        foreach (var frame in ShownFromTop().TakeWhile(frame => frame != kept))
            frame.Hide(instant: true);
    }

    /// <summary>Gives the back key to the top frame. False when the layer shows nothing.</summary>
    public virtual bool Back()
    {
        // Held before OnBack, which may hide the frame and empty the layer; the press still counts
        // as taken.
        var top = GetFrameOnTop();
        top?.OnBack();
        return top is not null;
    }

    /// <summary>Whether this layer took the back key in this frame.</summary>
    public virtual bool OnUpdate() => Keys.BackPressed && (HUDManager.BackOutOfAdvert() || Back());

    /// <summary>The frame of exactly that class. A class that the layer lacks is a mistake, which is logged and gives null.</summary>
    public TFrame GetFrame<TFrame>()
        where TFrame : Frame => (TFrame)GetFrame(typeof(TFrame).Name)!;

    /// <inheritdoc cref="GetFrame{TFrame}"/>
    public Frame? GetFrame(string className)
    {
        if (loadedFrames.Find(frame => frame.GetType().Name == className) is { } loaded)
            return loaded;
        if (Array.Find(frames, template => template.Name == className) is { } listed)
            return Load(listed.Value);

        Log.Error($"[Frame] {className} can't load");
        return null;
    }

    /// <summary>
    /// The lowest shown one, as the search runs from the bottom.
    /// </summary>
    public TFrame? GetActiveFrame<TFrame>()
        where TFrame : Frame => activeFrames.OfType<TFrame>().FirstOrDefault();

    public Frame? GetFrameOnTop() => activeFrames.Count > 0 ? activeFrames[^1] : null;

    public TFrame? GetFrameOnTop<TFrame>()
        where TFrame : Frame => GetFrameOnTop() as TFrame;

    /// <summary>
    /// Null counts as on top while the layer shows nothing.
    /// </summary>
    public bool IsFrameOnTop(Frame? frame) => GetFrameOnTop() == frame;

    public int GetFrameCount() => frames.Length;

    public int GetActiveFrameCount() => activeFrames.Count;

    public bool ContainsFrame(Frame? frame) => frame is not null && loadedFrames.Contains(frame);

    public bool ContainsActiveFrame(Frame? frame) => frame is not null && activeFrames.Contains(frame);

    public bool ContainsFrame<TFrame>()
        where TFrame : Frame => loadedFrames.Exists(frame => frame is TFrame);

    public bool ContainsActiveFrame<TFrame>()
        where TFrame : Frame => activeFrames.Exists(frame => frame is TFrame);

    /// <summary>The templates. Walking them loads them.</summary>
    public IEnumerable<Frame> GetFrames() => frames.Select(template => template.Value);

    public IEnumerable<Frame> GetFrameOrder() => GetFrames().Reverse();

    public IEnumerable<Frame> GetLoadedFrames() => loadedFrames;

    /// <summary>The shown frames, bottom first.</summary>
    public IEnumerable<Frame> GetActiveFrames() => activeFrames;

    protected override void OnStarted()
    {
        if (defaultFrame is not null)
            Show(loadedFrames.Find(frame => frame.GetType() == defaultFrame.GetType()) ?? Load(defaultFrame));
    }

    protected override void OnEnabled() => HUDManager.Add(this);

    protected override void OnDisabled()
    {
        if (HUDManager.HasInstance)
            HUDManager.Remove(this);
    }

    protected override void OnDestroyed()
    {
        foreach (var frame in loadedFrames)
        {
            frame.onShowed.RemoveListener(OnFrameShowed);
            frame.onHidden.RemoveListener(OnFrameHidden);
        }
    }

    protected virtual void InitializeFrame(Frame frame)
    {
        frame.Object.Active = false;
        frame.Initialize(this);
        // Initialize sets Showed to false, which fires onHidden. Listening before that would run
        // OnFrameHidden for a frame not yet shown, and an empty layer would hand the focus to one
        // below.
        frame.onShowed.AddListener(OnFrameShowed);
        frame.onHidden.AddListener(OnFrameHidden);
    }

    protected virtual void OnFrameShowed(Frame frame)
    {
        // A frame that Load did not make is shown but not stacked.
        if (IsFrameOnTop(frame) || !ContainsFrame(frame))
            return;

        // The new frame is not on top yet, so this is the old top; it loses the focus but is not
        // paused.
        GetFrameOnTop()?.OnFocus(false);
        frame.Object.MoveToLastSibling();
        // Frame.Show may be called on a frame lower down, which then moves up instead of being
        // listed twice.
        activeFrames.Remove(frame);
        activeFrames.Add(frame);
    }

    protected virtual void OnFrameHidden(Frame frame)
    {
        if (!ContainsFrame(frame))
            return;

        // Read before the removal, which changes the top. Hiding a lower frame leaves the top one
        // alone.
        var wasOnTop = IsFrameOnTop(frame);
        activeFrames.Remove(frame);
        HUDManager.OnHiddenFramed(this);
        if (wasOnTop)
            GetFrameOnTop()?.Resume();
    }

    private Frame Load(Frame template)
    {
        // The copy stays inactive and uninitialized until Show first receives it.
        var frame = template.TwinOn(template.Object.CopyInactive(Object));
        loadedFrames.Add(frame);
        return frame;
    }

    private Frame? IfOpen(Frame? frame)
    {
        // Null passes without a warning, so Hide, Pause and Resume on an empty layer do nothing.
        if (frame is null || activeFrames.Contains(frame))
            return frame;

        Log.Warning($"[HUD] The frame {frame.Object.Name} has not been opened before.");
        return null;
    }

    private int FromTopDown(Action<Frame> act)
    {
        // Taken first because hiding shrinks the list: HideAll on three frames returns 3.
        var count = activeFrames.Count;
        foreach (var frame in ShownFromTop())
            act(frame);
        return count;
    }

    /// <summary>Safe to walk while frames hide one another.</summary>
    private IEnumerable<Frame> ShownFromTop() =>
        Enumerable.Reverse(activeFrames.ToArray()).Where(activeFrames.Contains);
}
