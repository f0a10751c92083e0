using System.Globalization;
using Vantorel.Core.Loading;
using Vantorel.Data;
using Vantorel.Data.Items;
using Vantorel.Persistence;
using Vantorel.Tools.Playing;
using Vantorel.Tools.Scripts;

namespace Vantorel.Tools.Soak;

/// <summary>
/// The real game on a profile that it saves over and over, as it does at a scene change and on pause, until it is
/// killed. Each save holds one more coin than the one before, so that whoever kills it can tell which save it left.
/// It writes "loaded N" once the home screen is up with N coins, "saving N" before a save of N coins and "saved N"
/// after it, each of "loaded" and "saved" led by "sealed H" with the checksum that data.dat then begins with, and
/// "error: …" for anything that the game logs as an error.
/// </summary>
public static class Saver
{
    private const float BootSeconds = 120;
    private const float SceneSeconds = 30;
    private const int SceneChangeEvery = 3;

    /// <summary>Left beside the profile once it has been made, so that it is made once.</summary>
    private const string MadeMark = "soak-profile-made";

    public static int Run(string folder, int seed)
    {
        Log.Written += Report;
        using var run = new GameRun(new RunOptions(seed, folder));
        var mark = Path.Combine(folder, MadeMark);
        if (!File.Exists(mark))
        {
            new Script(run).PlayStep("profile advanced");
            File.WriteAllText(mark, "");
        }

        run.Start();
        if (!run.WaitUntil(IsHome, BootSeconds))
        {
            Console.WriteLine("error: the home screen never came");
            return 1;
        }

        var random = new Random(seed);
        Console.WriteLine($"sealed {Checksum()}");
        Console.WriteLine($"loaded {Coins()}");
        for (var save = 1; ; save++)
        {
            GameResource.PlayerInventory.Add(new ItemStack(ItemIds.Coin, 1));
            Console.WriteLine($"saving {Coins()}");
            if (save % SceneChangeEvery == 0)
            {
                SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.Home);
                run.Step();
                if (!run.WaitUntil(IsHome, SceneSeconds))
                {
                    Console.WriteLine("error: the home screen did not come back");
                    return 1;
                }
            }
            else
            {
                World.NotifyPaused(true);
                World.NotifyPaused(false);
            }

            Console.WriteLine($"sealed {Checksum()}");
            Console.WriteLine($"saved {Coins()}");
            run.Step(random.Next(1, 6));
        }
    }

    /// <summary>The home screen is up, with no scene on its way.</summary>
    internal static bool IsHome() =>
        Scenes.ActiveIndex == SceneDefined.ByIndex.Home && SceneLoader.Optional?.IsLoading != true;

    private static string Coins() =>
        GameResource.PlayerInventory.GetItem(ItemIds.Coin).Amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>The first piece of data.dat, which stands for the whole of it.</summary>
    private static string Checksum()
    {
        var text = File.ReadAllText(LocalData.UserDataPath);
        return text[..Math.Max(0, text.IndexOf('|', StringComparison.Ordinal))];
    }

    /// <summary>Writes each error that the game logs as a line of its own.</summary>
    internal static void Report(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Console.WriteLine($"error: {entry.Message.ReplaceLineEndings(" ")}");
    }
}
