/*
 * Opens game content from a typed number. Levels, stages, bosses and skills are counted from 1;
 * the commands for ships, drones and skins use FindShip, which tries the number as an id before it
 * tries it as a position. A parameter that is refused gives Flags.Failed, while a ship in the
 * wrong state for the command, such as one already open, gives Flags.None. UnlockStar depends on
 * the level that UnlockLevel has stored.
 */
using Flags = Vantorel.Popups.Developer.CommandPopup.Flags;
using Result = Vantorel.Popups.Developer.CommandPopup.Result;

namespace Vantorel.Popups.Developer;

/// <summary>
/// The commands that open campaign levels, endless stages, bosses and stars, and ships, drones, skins and skills.
/// </summary>
public partial class Command
{
    private const int CheatSkills = 20;

    private static Result UnlockLevel(string param)
    {
        var count = GameResource.LevelCollection.levels.Count;
        // The typed number counts from 1 and the stored one from 0: with 40 levels "5" stores 4
        // and "1000" stores 39. The inner Max keeps the upper limit at 0 for an empty list, where
        // Clamp would otherwise throw.
        PrefData.UnlockLevelCampain = Math.Clamp(Number(param) - 1, 0, Math.Max(0, count - 1));
        return Completed(Format("unlock level {0}", PrefData.UnlockLevelCampain + 1));
    }

    private static Result UnlockEndless(string param)
    {
        PrefData.CurrentStageEndless = Math.Max(0, Number(param) - 1);
        return Completed(Format("unlock stage {0}", PrefData.CurrentStageEndless));
    }

    private static Result UnlockBoss(string param)
    {
        if (!TryNumber(param, out var value) || value < 1)
            return Failed(Incorrect);

        var bosses = GameResource.BossBattleData.bossBattleLevels;
        var lines = new List<string>();
        // A number beyond the last boss opens them all; those already open get no line in the
        // answer.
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
            // Runs once before the count is tested. With a target of 5 and three unlocked levels
            // of three difficulties, the first level takes 3, the second 2 and the third still 1,
            // so 6 are reported. It needs at least one difficulty in the level, or the index
            // throws.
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

    private static Result UnlockSkill(string param)
    {
        // ElementAtOrDefault gives null for a negative index too, so "0" is answered as incorrect
        // and does not throw.
        if (GameResource.SkillDatas.skills.ElementAtOrDefault(Number(param) - 1) is not { } skill)
            return Failed(Incorrect);

        skill.UnlockMaxLevel();
        return Completed("unlock skill " + Localization.Transition(skill.NameSkill));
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
        // An id hides the position with the same number: "3" is the ship with id 3 if there is
        // one, else the third ship.
        return drones
            ? fleet.GetDroneById(number) ?? fleet.GetDroneByIndex(number - 1)
            : fleet.GetAllShip().FirstOrDefault(ship => ship.id == number) ?? fleet.GetShipByIndex(number - 1);
    }

    private static string NameOf(Ship ship) => Localization.Transition(ship.DisplayName);
}
