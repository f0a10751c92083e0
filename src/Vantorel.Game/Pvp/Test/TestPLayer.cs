using System.Globalization;
using Vantorel.Platform.Rooms.Views;

namespace Vantorel.Pvp.Test;

/// <summary>
/// A probe of the room's value streams: each press of the pointer adds one to a count that the owner streams, and each
/// copy shows the count it has. A copy that is given no label borrows that of the scene's object named "Enemy".
/// </summary>
public sealed class TestPLayer : Component, IStreamed
{
    private const string BorrowedLabel = "Enemy";

    public Text? text;
    public int DataSend;

    public void SetUI(Text ui) => text = ui;

    public void Exchange(ViewStream stream)
    {
        if (!stream.IsWriting && text is null)
            text = Scenes.FindAll<Text>().Find(label => label.Object.Name == BorrowedLabel);
        stream.Sync(ref DataSend);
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
}
