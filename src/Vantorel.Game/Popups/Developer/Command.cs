/*
 * Runs the text commands of the developer console and answers with a Result of flags and lines.
 * The constructor binds names to handlers in two tables, split by whether they take a parameter,
 * and Invoke picks the handler and turns its exceptions into failed answers. The handlers are
 * static and act on shared state such as PrefData, GameResource and PrefSaver, so a change takes
 * effect at once and outlives the Command object. They lean on a few helpers: FindShip and
 * WithStack resolve the text, Number throws on bad text where TryNumber leaves the choice to the
 * caller, and Completed and Failed build the answer.
 */
using System.Globalization;
using Vantorel.Characters.Players;
using Vantorel.Core.Notifications;
using Vantorel.Core.Storage;
using Vantorel.Data.Cards;
using Vantorel.Data.Packs;
using Vantorel.Data.Ships;
using Vantorel.Data.Vips;
using Flags = Vantorel.Popups.Developer.CommandPopup.Flags;
using Result = Vantorel.Popups.Developer.CommandPopup.Result;

namespace Vantorel.Popups.Developer;

/// <summary>
/// The console's commands, which change the profile directly. Each is found by its exact name; one that takes a
/// parameter gets the whole text after the first blank.
/// </summary>
public sealed class Command
{
    private const string Incorrect = "the parameter is incorrect";
    /// <summary>
    /// Reads the time given to PushNoti and prints the delivery time, so a printed time can be
    /// typed back in.
    /// </summary>
    private const string DateForm = "dd/MM/yyyy HH:mm:ss";
    private const int CheatAmount = 100_000_000;
    private const int CheatCardLevel = 4;
    private const int CheatSkills = 20;

    /// <summary>
    /// Written by hand and not built from the two tables, so a new command has to be entered here
    /// as well to be shown.
    /// </summary>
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

    /// <summary>
    /// A name belongs in one table only: Invoke looks here first, and an entry of the same name in
    /// withoutParameter would not be reached.
    /// </summary>
    private readonly Dictionary<string, Func<string, Result>> withParameter;
    private readonly Dictionary<string, Func<Result>> withoutParameter;

    public Command()
    {
        // Names are bound without the slash that the help shows, and compared ordinally, so
        // "QuickCheat" is not found.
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

    /// <summary>Every failure, an unknown name or a wrong parameter among them, is an answer and never a crash.</summary>
    public Result Invoke(string methodName, string? param)
    {
        var known = withParameter.TryGetValue(methodName, out var takes);
        // An unknown name is answered before the try, so the lookup in withoutParameter further
        // down cannot miss.
        if (!known && !withoutParameter.ContainsKey(methodName))
            return Failed("command not found <" + methodName + ">");

        try
        {
            // Null means that no parameter was given; an empty text counts as one and is left to
            // the handler to judge.
            if (known && param is not null)
                return takes!(param);
            if (!known && param is null)
                return withoutParameter[methodName]();

            // Caught just below, so a wrong call gets the same two-line answer as a handler that
            // fails: "additem" without a parameter ends in "the command needs a parameter".
            throw new ArgumentException(
                param is null ? "the command needs a parameter" : "the command takes no parameter"
            );
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // Changes that the handler made before the exception are not undone.
            return Failed("an error occurred while executing the command", error.Message);
        }
    }

    private static Result Debug(string param)
    {
        // TryParse takes true and false in upper or lower case; "1" or "on" is refused.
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
        // A parameter that begins with a blank splits into an empty first word.
        if (words[0].Length == 0)
            return new(Flags.None, "key is empty");

        IStoredPrefs.SetString(words[0], words[1]);
        return Completed("set player prefs (key: " + words[0] + " value: " + words[1] + ")");
    }

    private static Result GetPlayerPrefs(string key) =>
        key.Length == 0
            ? new(Flags.None, "key is empty")
            : Completed("get player prefs (key: " + key + " value: " + IStoredPrefs.GetString(key) + ")");

    /// <summary>
    /// Ids are printed beside the names because AddItem and RemoveItem take either. Packs, VIP
    /// items and cards are left out by ListedItems, though their ids and names still resolve there.
    /// </summary>
    private static Result ListItem() =>
        Completed([
            .. ListedItems()
                .Select(item =>
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "{0} ({1})",
                        Localization.Transition(item.DisplayName),
                        item.id
                    )
                ),
        ]);

    /// <summary>
    /// WithStack parses and looks up, and the callback runs only when it has an id. A name that is
    /// not found is reported with Flags.None, not as a failure.
    /// </summary>
    private static Result AddItem(string param) =>
        WithStack(
            param,
            notFound: Flags.None,
            stack =>
            {
                GameResource.PlayerInventory.Add(stack);
                return Completed(Format("+{0} {1}", stack.Amount, Localization.Transition(stack.DisplayName ?? "")));
            }
        );

    private static Result RemoveItem(string param) =>
        WithStack(
            param,
            notFound: Flags.Failed,
            stack =>
            {
                GameResource.PlayerInventory.Remove(stack);
                return Completed(Format("-{0} {1}", stack.Amount, Localization.Transition(stack.DisplayName ?? "")));
            }
        );

    private static Result UnlockLevel(string param)
    {
        var count = GameResource.LevelCollection.levels.Count;
        // Sets the level outright, so a number below the present one moves the limit back. "1000"
        // ends at the last index when there are fewer levels, and an empty list gives 0 in place
        // of an exception from Clamp.
        PrefData.UnlockLevelCampain = Math.Clamp(Number(param) - 1, 0, Math.Max(0, count - 1));
        return Completed(Format("unlock level {0}", PrefData.UnlockLevelCampain + 1));
    }

    private static Result UnlockEndless(string param)
    {
        // The stored stage counts from 0, so "5" stores 4, and "0" or less stores 0; there is no
        // upper limit here.
        PrefData.CurrentStageEndless = Math.Max(0, Number(param) - 1);
        return Completed(Format("unlock stage {0}", PrefData.CurrentStageEndless));
    }

    private static Result UnlockBoss(string param)
    {
        if (!TryNumber(param, out var value) || value < 1)
            return Failed(Incorrect);

        var bosses = GameResource.BossBattleData.bossBattleLevels;
        var lines = new List<string>();
        for (var i = 0; i < Math.Min(value, bosses.Length); i++)
        {
            if (bosses[i].HasUnlock())
                continue;

            bosses[i].Unlock();
            lines.Add(Format("unlock boss {0}", i + 1));
        }

        return Completed([.. lines]);
    }

    /// <summary>Each unlocked level gets at least its first difficulty, even once the count has been reached.</summary>
    private static Result UnlockStar(string param)
    {
        var target = Number(param);
        var levels = GameResource.LevelCollection.levels;
        var count = 0;
        for (var index = 0; index <= PrefData.UnlockLevelCampain && index < levels.Count; index++)
        {
            var difficulties = levels[index].difficultData;
            var next = 0;
            // Testing after the win gives each level its first difficulty. With a target of 2 and
            // three unlocked levels of two difficulties, the levels take 2, 1 and 1, and 4 is
            // reported. Difficulties won before count as well.
            do
            {
                difficulties[next++].hasWin = true;
                count++;
            } while (count < target && next < difficulties.Length);
        }

        return Completed(Format("unlock {0} star", count));
    }

    private static Result UnlockShip(string param) =>
        FindShip(param, drones: false) is { } ship ? Unlock(ship, "ship") : Failed(Incorrect);

    private static Result UnlockDrone(string param) =>
        FindShip(param, drones: true) is { } drone ? Unlock(drone, "drone") : Failed(Incorrect);

    private static Result UnlockSkin(string param)
    {
        if (FindShip(param, drones: false) is not { } ship)
            return Failed(Incorrect);
        if (!ship.IsUnlocked)
            return new(Flags.None, "require unlock ship " + NameOf(ship));

        var lines = new List<string>();
        foreach (var skin in ship.skins.Where(skin => !skin.Unlocked))
        {
            skin.Unlock();
            lines.Add("unlock skin " + Localization.Transition(skin.ShipName));
        }

        return Completed([.. lines]);
    }

    private static Result AddRankPoint(string param)
    {
        var value = Number(param);
        // A negative number takes points away, but not below 0: 50 points and "-80" leave 0.
        PrefSaver.SetRankPoint(Math.Max(0, PrefSaver.UserPvpData.rp + value));
        return Completed(Format("+{0} rank point", value));
    }

    private static Result AddVipPoint(string param)
    {
        var value = Number(param);
        GameResource.VipData.VipPoint += value;
        return Completed(Format("+{0} vip point", value));
    }

    private static Result UpgradeEvolve(string param)
    {
        if (FindShip(param, drones: false) is not { } ship)
            return Failed(Incorrect);
        if (!ship.IsUnlocked)
            return new(Flags.None, "require unlock ship " + NameOf(ship));
        if (ship.IsEvolveMax)
            return new(Flags.None, "evolve max ship " + NameOf(ship));

        ship.UpdateEvolve();
        return Completed("upgrade evolve ship " + NameOf(ship));
    }

    private static Result Immortal(string param)
    {
        if (!bool.TryParse(param, out var on))
            return Failed(Incorrect);

        // A static switch: it holds for the whole process until it is set again, and this command
        // does not save it.
        PlayerBase.immortal = on;
        return Completed(Format("immortal {0}", on));
    }

    private static Result ClearData()
    {
        // A profile that has never been saved has no folder yet, and so nothing to delete.
        foreach (var path in new[] { LocalData.UserDataPath, LocalData.UserPvpDataPath, LocalData.UserProfileData })
            if (File.Exists(path))
                File.Delete(path);
        // The files are gone, but the profile is still in memory, hence the flag against saving
        // and the request to exit.
        PrefDatas.IgnoreSaveData = true;
        return Completed("user data has deleted. Please exit the game!");
    }

    private static Result UnlockSkill(string param)
    {
        // Below 1 or past the last skill ElementAtOrDefault gives null, which QuickCheat relies on
        // when it counts through numbers that may not exist.
        if (GameResource.SkillDatas.skills.ElementAtOrDefault(Number(param) - 1) is not { } skill)
            return Failed(Incorrect);

        skill.UnlockMaxLevel();
        return Completed("unlock skill " + Localization.Transition(skill.NameSkill));
    }

    /// <summary>Schedules a blueprint at a local time, or a minute from now when none is given or it does not read.</summary>
    private static Result PushNoti(string param)
    {
        // Split at the first blank only, because the date form contains a blank itself.
        var blank = param.IndexOf(' ', StringComparison.Ordinal);
        var (idText, dateText) = blank < 0 ? (param, "") : (param[..blank], param[(blank + 1)..]);
        // An id that does not read becomes 1; one that reads but has no blueprint is refused
        // below.
        var id = TryNumber(idText, out var read) ? read : 1;
        // Also refuses when there is no GameNotification instance, so the call to Schedule further
        // down is reached only with one present.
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
        // Echoes the notification as it was built, with the time really used. The blueprint's
        // repeat is taken as seconds, so 3600 shows as 01:00:00.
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

    private static Result QuickCheat()
    {
        // The handlers are called directly and their results dropped. An exception in one would
        // end the whole cheat and reach Invoke, with the earlier steps kept.
        UnlockLevel("1000");
        UnlockEndless("1000");
        UnlockBoss("1000");
        // Reads the level limit that UnlockLevel has just raised, so it cannot move above that
        // call.
        UnlockStar("1000");
        AddRankPoint("1000000");
        AddVipPoint("1000000");
        for (var skill = 0; skill <= CheatSkills; skill++)
            UnlockSkill(skill.ToString(CultureInfo.InvariantCulture));

        foreach (var item in ItemDatabase.GetAllItem().ToList())
        {
            // Packs and VIP items are passed over, a locked ship is opened together with its
            // skins, cards are raised to a level, and the rest is added in bulk. The narrower Ship
            // case must stand before the plain one, which keeps open ships out of the default.
            switch (item)
            {
                case Pack or ItemVip:
                    break;
                case Ship { IsUnlocked: false } ship:
                    ship.Unlock();
                    foreach (var skin in ship.skins.Where(skin => !skin.Unlocked))
                        skin.Unlock();
                    break;
                case Ship:
                    break;
                case ItemCard card:
                    card.UnlockTo(card.GetCardLevel(CheatCardLevel));
                    break;
                default:
                    GameResource.PlayerInventory.Add(new ItemStack(item.id, CheatAmount));
                    break;
            }
        }

        return new(Flags.None);
    }

    private static Result Unlock(Ship ship, string kind)
    {
        if (ship.IsUnlocked)
            return new(Flags.None, kind + " has unlocked");

        ship.Unlock();
        return Completed("unlock " + kind + " " + NameOf(ship));
    }

    /// <summary>A ship or drone by its item id, else by its position counted from 1.</summary>
    private static Ship? FindShip(string param, bool drones)
    {
        if (!TryNumber(param, out var number))
            return null;

        var fleet = GameResource.ShipData;
        // The id is tried before the position, so a position that equals some other ship's id
        // cannot be reached by number. With no such id, "2" asks for index 1.
        return drones
            ? fleet.GetDroneById(number) ?? fleet.GetDroneByIndex(number - 1)
            : fleet.GetAllShip().FirstOrDefault(ship => ship.id == number) ?? fleet.GetShipByIndex(number - 1);
    }

    private static Result WithStack(string param, Flags notFound, Func<ItemStack, Result> apply)
    {
        // "12 500" gives id 12 and amount 500. The split is at single blanks, so two in a row put
        // an empty word in the amount's place, and the amount becomes 0.
        var words = param.Split(' ');
        if (words.Length < 2)
            return Failed(Incorrect);

        var amount = TryNumber(words[1], out var read) ? read : 0;
        var id = TryNumber(words[0], out var given) ? given : ItemByName(words[0])?.id;
        return id is { } found ? apply(new ItemStack(found, amount)) : new(notFound, "item " + words[0] + " no found");
    }

    /// <summary>
    /// The name is compared as it is displayed, without its blanks, so the word to type follows the
    /// localized text and not a fixed key.
    /// </summary>
    private static Item? ItemByName(string word) =>
        ItemDatabase
            .GetAllItem()
            .FirstOrDefault(item =>
                string.Equals(
                    Localization.Transition(item.DisplayName).Replace(" ", "", StringComparison.Ordinal),
                    word,
                    StringComparison.OrdinalIgnoreCase
                )
            );

    private static IEnumerable<Item> ListedItems() =>
        ItemDatabase.GetAllItem().Where(item => item is not (Pack or ItemVip or ItemCard));

    private static string NameOf(Ship ship) => Localization.Transition(ship.DisplayName);

    /// <summary>
    /// For handlers that do not check the text themselves: the exception travels to Invoke, which
    /// shows its message as the second line. A sign and outer blanks are accepted; "1,000", "2.5"
    /// and numbers beyond the range of int are not.
    /// </summary>
    private static int Number(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException("'" + text + "' is not a whole number");

    private static bool TryNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static string Format(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>
    /// Works with no lines too, as when UnlockBoss finds nothing left to open.
    /// </summary>
    private static Result Completed(params string[] lines) => new(Flags.Completed, lines);

    private static Result Failed(params string[] lines) => new(Flags.Failed, lines);
}
