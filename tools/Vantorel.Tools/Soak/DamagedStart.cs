using Vantorel.Core.Loading;
using Vantorel.Persistence;
using Vantorel.Tools.Playing;
using Vantorel.Tools.Scripts;

namespace Vantorel.Tools.Soak;

/// <summary>
/// The real game started on a data folder, as a player would start it, until it shows a screen that can be used. It
/// writes "pairs", "pvp" and "info" lines with the profile that it then holds, "error: …" for each error that the game
/// logs, and "fail: …" when no usable screen came. With <c>prepare</c>, it first makes an advanced profile and sees
/// it copied to the server.
/// </summary>
public static class DamagedStart
{
    private const float BootSeconds = 120;
    private const float SceneSeconds = 30;

    /// <summary>The uploads of a start are sent without waiting for an answer: this is time for them to land.</summary>
    private static readonly TimeSpan UploadTime = TimeSpan.FromSeconds(3);

    public static int Run(string folder, bool prepare, int seed)
    {
        Log.Written += Saver.Report;
        using var run = new GameRun(new RunOptions(seed, folder));
        if (prepare)
            new Script(run).PlayStep("profile advanced");

        run.Start();
        if (!run.WaitUntil(Saver.IsHome, BootSeconds))
        {
            Console.WriteLine($"fail: the home screen never came; scene {Scenes.ActiveIndex} was showing");
            return 1;
        }

        // A scene change copies the profile to the server once more, as it does in play.
        if (prepare)
        {
            SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.Home);
            run.Step();
            if (!run.WaitUntil(Saver.IsHome, SceneSeconds))
            {
                Console.WriteLine("fail: the home screen did not come back");
                return 1;
            }
        }

        run.WaitUntilClock(() => false, UploadTime);
        Console.WriteLine($"pairs {PrefDatas.GetUserDataAsString()}");
        Console.WriteLine($"pvp {PrefDatas.GetUserPvpDataAsString()}");
        Console.WriteLine($"info {PrefDatas.GetUserInfoAsString()}");
        run.Quit();
        return 0;
    }
}
