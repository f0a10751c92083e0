using Vantorel.Platform.Rooms.Views;

namespace Vantorel.Pvp.Test;

/// <summary>An object shared through a room, with its place streamed. Its per-frame work runs only where it is owned.</summary>
public abstract class NetClient : Component
{
    private NetworkView? _view;

    public NetworkView View
    {
        get
        {
            SetUpView();
            return _view!;
        }
    }

    public bool IsMine => View.IsMine;

    protected virtual void OnAwake() { }

    protected virtual void OnUpdate() { }

    protected override void OnCreate() => SetUpView();

    protected override void Update()
    {
        if (IsMine)
            OnUpdate();
    }

    private void SetUpView()
    {
        if (_view is not null)
            return;

        _view = Object.GetOrAdd<NetworkView>();
        var place = Object.GetOrAdd<TransformView>();
        if (!_view.observed.Contains(place))
            _view.observed.Add(place);
        OnAwake();
    }
}
