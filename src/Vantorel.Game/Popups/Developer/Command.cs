using System.Globalization;
using Vantorel.Characters.Players;
using Vantorel.Core.Notifications;
using Vantorel.Core.Storage;
using Flags = Vantorel.Popups.Developer.CommandPopup.Flags;
using Result = Vantorel.Popups.Developer.CommandPopup.Result;

namespace Vantorel.Popups.Developer;

/// <summary>
/// The console's commands, which change the profile directly. Each is found by its exact name; one that takes a
/// parameter gets the whole text after the first blank.
/// </summary>
public sealed partial class Command
{
    private const string Incorrect = "the parameter is incorrect";
    private const string DateForm = "dd/MM/yyyy HH:mm:ss";

    private static readonly string[] help =
    [
        "/command",
        "/debug (true/ false)",
        "/setplayerprefs (key) (value)",
        "/getplayerprefs (key)",
        "/quickcheat",
        "/listitem",
        "/additem (id/ name) (amount)",
        "/removeitem (id/ name) (amount)",
        "/unlocklevel (value)",
        "/unlockendless (value)",
        "/unlockboss (value)",
        "/unlockstar (value)",
        "/unlockship (ship id/ ship index)",
        "/unlockdrone (drone id/ drone index)",
        "/unlockskin (ship id/ ship index)",
        "/addrankpoint (value)",
        "/addvippoint (value)",
        "/upgradeevolve (ship id/ ship index)",
        "/immortal (true/ false)",
        "/cleardata",
    ];

    private readonly Dictionary<string, Func<string, Result>> withParameter;
    private readonly Dictionary<string, Func<Result>> withoutParameter;

    public Command()
    {
        withoutParameter = new(StringComparer.Ordinal)
        {
            ["command"] = () => Completed(help),
            ["quickcheat"] = QuickCheat,
            ["listitem"] = ListItem,
            ["cleardata"] = ClearData,
        };
        withParameter = new(StringComparer.Ordinal)
        {
            ["debug"] = Debug,
            ["setplayerprefs"] = SetPlayerPrefs,
            ["getplayerprefs"] = GetPlayerPrefs,
            ["additem"] = AddItem,
            ["removeitem"] = RemoveItem,
            ["unlocklevel"] = UnlockLevel,
            ["unlockendless"] = UnlockEndless,
            ["unlockboss"] = UnlockBoss,
            ["unlockstar"] = UnlockStar,
            ["unlockship"] = UnlockShip,
            ["unlockdrone"] = UnlockDrone,
            ["unlockskin"] = UnlockSkin,
            ["addrankpoint"] = AddRankPoint,
            ["addvippoint"] = AddVipPoint,
            ["upgradeevolve"] = UpgradeEvolve,
            ["immortal"] = Immortal,
            ["help"] = name => Invoke("help_" + name, null),
            ["unlockskill"] = UnlockSkill,
            ["pushnoti"] = PushNoti,
        };
    }

    /// <summary>
    /// Every failure, an unknown name or a wrong parameter among them, is an answer and never a crash.
    /// </summary>
    public Result Invoke(string methodName, string? param)
    {
        var known = withParameter.TryGetValue(methodName, out var takes);
        if (!known && !withoutParameter.ContainsKey(methodName))
            return Failed("command not found <" + methodName + ">");

        try
        {
            if (known && param is not null)
                return takes!(param);
            if (!known && param is null)
                return withoutParameter[methodName]();

            throw new ArgumentException(
                param is null ? "the command needs a parameter" : "the command takes no parameter"
            );
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return Failed("an error occurred while executing the command", error.Message);
        }
    }

    private static Result Debug(string param)
    {
        if (!bool.TryParse(param, out var enable))
            return Failed(Incorrect);

        Logs.SetDebugEnable(enable);
        return Completed("debug is " + (enable ? "enable" : "disable"));
    }

    private static Result SetPlayerPrefs(string param)
    {
        var words = param.Split(' ');
        if (words.Length < 2)
            return Failed(Incorrect);
        if (words[0].Length == 0)
            return new(Flags.None, "key is empty");

        IStoredPrefs.SetString(words[0], words[1]);
        return Completed("set player prefs (key: " + words[0] + " value: " + words[1] + ")");
    }

    private static Result GetPlayerPrefs(string key) =>
        key.Length == 0
            ? new(Flags.None, "key is empty")
            : Completed("get player prefs (key: " + key + " value: " + IStoredPrefs.GetString(key) + ")");

    private static Result AddRankPoint(string param)
    {
        var value = Number(param);
        PrefSaver.SetRankPoint(Math.Max(0, PrefSaver.UserPvpData.rp + value));
        return Completed(Format("+{0} rank point", value));
    }

    private static Result AddVipPoint(string param)
    {
        var value = Number(param);
        GameResource.VipData.VipPoint += value;
        return Completed(Format("+{0} vip point", value));
    }

    private static Result Immortal(string param)
    {
        if (!bool.TryParse(param, out var on))
            return Failed(Incorrect);

        PlayerBase.immortal = on;
        return Completed(Format("immortal {0}", on));
    }

    private static Result ClearData()
    {
        // A profile that has never been saved has no folder yet, and so nothing to delete.
        foreach (var path in new[] { LocalData.UserDataPath, LocalData.UserPvpDataPath, LocalData.UserProfileData })
            if (File.Exists(path))
                File.Delete(path);
        PrefDatas.IgnoreSaveData = true;
        return Completed("user data has deleted. Please exit the game!");
    }

    /// <summary>
    /// Schedules a blueprint at a local time, or a minute from now when none is given or it does not read.
    /// </summary>
    private static Result PushNoti(string param)
    {
        var blank = param.IndexOf(' ', StringComparison.Ordinal);
        var (idText, dateText) = blank < 0 ? (param, "") : (param[..blank], param[(blank + 1)..]);
        var id = TryNumber(idText, out var read) ? read : 1;
        if (GameNotification.Instance?.GetBlueprint(id) is not { } blueprint)
            return Failed(Incorrect);

        var at = DateTime.TryParseExact(
            dateText,
            DateForm,
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out var given
        )
            ? given
            : Clock.Now.AddMinutes(1);
        var notification = blueprint.CreateNotification(at);
        GameNotification.Instance.Schedule(notification);
        return Completed(
            Format("Id: {0}", notification.Id),
            "Title: " + notification.Title,
            "Body: " + notification.Body,
            "Subtitle: " + notification.Subtitle,
            "Group: " + notification.Group,
            "Data: " + notification.Data,
            Format("Badge Number: {0}", notification.BadgeNumber),
            Format("Should Auto Cancel: {0}", notification.ShouldAutoCancel),
            "Small Icon: " + notification.SmallIcon,
            "Large Icon: " + notification.LargeIcon,
            Format("Repeat: {0}", TimeSpan.FromSeconds(blueprint.repeat)),
            Format("Delivery Time: {0}", at.ToString(DateForm, CultureInfo.InvariantCulture))
        );
    }

    private static int Number(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException("'" + text + "' is not a whole number");

    private static bool TryNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static string Format(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    private static Result Completed(params string[] lines) => new(Flags.Completed, lines);

    private static Result Failed(params string[] lines) => new(Flags.Failed, lines);
}
