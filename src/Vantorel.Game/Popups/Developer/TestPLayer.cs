using System.Globalization;
using Vantorel.Platform.Rooms.Views;

namespace Vantorel.Popups.Developer;

/// <summary>
/// A probe of the values that a shared object carries: it counts taps and streams the count to the room. A copy that
/// has no label of its own shows the count it receives on the scene's "Enemy" label.
/// </summary>
public sealed class TestPLayer : Component, IStreamed
{
    public const string EnemyName = "Enemy";

    public Text? text;

    public int DataSend { get; private set; }

    public void SetUI(Text? ui) => text = ui;

    public void Exchange(ViewStream stream)
    {
        var value = DataSend;
        stream.Sync(ref value);
        DataSend = value;
        if (!stream.IsWriting && !text.Exists())
            text = Enemy()?.GetInChildren<Text>();
        text?.text = DataSend.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnCreate()
    {
        var view = Object.GetOrAdd<NetworkView>();
        if (!view.observed.Contains(this))
            view.observed.Add(this);
    }

    protected override void Update()
    {
        if (Pointer.Pressed)
            DataSend++;
    }

    private static SceneObject? Enemy() =>
        Scenes
            .Roots.SelectMany(root => root.Descendants().Prepend(root))
            .FirstOrDefault(each => each.Name == EnemyName && each.ActiveInHierarchy);
}
