using Vantorel.Platform.Analytics;
using Vantorel.Services.Cloud;

namespace Vantorel.Tests.Services;

public abstract class ServicesTest : GameTest
{
    /// <summary>Long enough for the services to start and for a few requests in a row, which take no game time.</summary>
    protected static void Settle() => World.Run(0.5f);

    /// <summary>For what arrives in its own time, such as push messages.</summary>
    protected static void StepUntil(Func<bool> condition) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    Step();
                    return condition();
                },
                TimeSpan.FromSeconds(20)
            )
        );

    protected static List<string> SignIn()
    {
        List<string> outcomes = [];
        GameCenter.Instance.Login(() => outcomes.Add("in"), () => outcomes.Add("failed"));
        Settle();
        return outcomes;
    }

    /// <summary>Each event of the analytics log, as "name a=1 b=2".</summary>
    protected static string[] Events()
    {
        Settle();
        return
        [
            .. from line in AnalyticsLog.Read()
            where !line["event"].IsMissing
            let parameters = line["parameters"].Members.Select(each => $" {each.Name}={each.Value.AsText}")
            select line["event"].AsText + string.Concat(parameters),
        ];
    }

    protected static SceneObject? Shown(string name) =>
        Canvases
            .InOrder.SelectMany(canvas => canvas.Object.Descendants())
            .FirstOrDefault(each => each.Name == name && each.IsVisible());

    protected static void Click(string name)
    {
        Step();
        Assert.Equal(Reach.Clickable, Shown(name)!.ReachAt(out var point));
        InputQueue.Move(point);
        InputQueue.Press();
        InputQueue.Release();
        Step(2);
    }

    protected int CountLogged(string text) =>
        Logged.Count(entry => entry.Message.Contains(text, StringComparison.Ordinal));
}
