/*
 * Follows one node at a time: its build callback sets the dot from NewVersionAvailable, and its
 * update callback turns the dot off. The callbacks are added in OnStarted, moved by ChangeNode and
 * removed in OnDestroyed. A click calls the node's Update, while listeners ask for a rebuild
 * through CheckToShow.
 */
using Vantorel.RedDot.Listeners;

namespace Vantorel.RedDot;

/// <summary>Shows a node's dot, keeps it up to date, and marks the node as seen when the button is clicked.</summary>
public class UNoti : Component
{
    public UNotiListener?[] listeners = [];
    public UNode? node;
    public ButtonBase? button;
    public UNotiGraphic notiGraphic = new();

    public UNode? Node => node;

    public bool Active => notiGraphic.Active;

    public IEnumerable<UNotiListener?> GetListeners() => listeners;

    public void CheckToShow() => node?.Build();

    public void OnNodeBuild()
    {
        if (node is not null)
            SetNotiState(node.NewVersionAvailable);
    }

    public void OnNodeUpdate() => SetNotiState(false);

    public void SetNotiState(bool active) => notiGraphic.SetState(active);

    public void UpdateNode() => node?.Update();

    public void ChangeNode(UNode? newNode)
    {
        if (newNode == node)
            return;

        // The old node must be left while the field still holds it; otherwise its callbacks would
        // stay and it would go on switching this dot.
        LeaveNode();
        node = newNode;
        FollowNode();
        CheckToShow();
    }

    protected override void OnEnabled()
    {
        CheckToShow();
        // Reads the state directly as well, since Build reaches this dot only through the callback
        // that OnStarted adds.
        OnNodeBuild();
    }

    protected override void OnStarted()
    {
        FollowNode();
        button?.onClick.AddListener(UpdateNode);
        foreach (var listener in listeners)
            listener?.Register(CheckToShow);
    }

    protected override void OnDestroyed()
    {
        LeaveNode();
        button?.onClick.RemoveListener(UpdateNode);
        foreach (var listener in listeners)
            listener?.Unregister(CheckToShow);
        SetNotiState(false);
    }

    private void FollowNode()
    {
        node?.AddBuildCallback(OnNodeBuild);
        node?.AddUpdateCallback(OnNodeUpdate);
    }

    private void LeaveNode()
    {
        node?.RemoveBuildCallback(OnNodeBuild);
        node?.RemoveUpdateCallback(OnNodeUpdate);
    }
}
