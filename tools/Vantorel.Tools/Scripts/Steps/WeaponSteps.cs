using Vantorel.Characters.Drones;
using Vantorel.Characters.Players.Attacks;
using Vantorel.Data;
using Vantorel.Data.Ships;
using Vantorel.Match;
using Vantorel.Match.Pickups;

namespace Vantorel.Tools.Scripts.Steps;

/// <summary>Brings drones and skills into a running match, so that a script can watch them fight.</summary>
public static class WeaponSteps
{
    private const float LongLife = 1000;

    /// <summary>Flies ship N (from 1) in an evolve form from 0 at a power level from 0, as the hangar's preview does.</summary>
    [ScriptStep]
    public static void Ship(Script script, int number, int form, int level)
    {
        if (GameResource.ShipData.GetShipByIndex(number - 1) is not { } ship)
            throw new ScriptFailure($"there is no ship {number}");
        if (form < 0 || form > ship.MaxLevelEvolve)
            throw new ScriptFailure($"ship {number} has forms 0 to {ship.MaxLevelEvolve}");
        if (!Game.Initialized || Game.Instance.Player is not { } player)
            throw new ScriptFailure("no match is running");

        player.ChangeShipIndex(number - 1, playEfx: false);
        if (player.Attacker is not ShipAttackDriver driver)
            throw new ScriptFailure($"ship {number} has no weapons");
        driver.OnSimulate(true);
        driver.SetLevelEvolve(form);
        driver.SetLevelBullet(level);
    }

    /// <summary>Calls drone N (from 1) to the ship at an upgrade level from 0, as a pickup would.</summary>
    [ScriptStep]
    public static void Drone(Script script, int number, int level) => CallDrone(number, level);

    /// <summary>Calls drone N (from 1) to the ship at an upgrade level from 0, as a pickup would.</summary>
    public static void CallDrone(int number, int level)
    {
        if (GameResource.ShipData.GetDroneByIndex(number - 1) is not { } drone)
            throw new ScriptFailure($"there is no drone {number}");
        if (!Game.Initialized || Game.Instance.Player is not { } player)
            throw new ScriptFailure("no match is running");
        if (drone.GetStat(StatType.Power) is { } power)
            power.CurrentLevel = power.StartupLevel + level;
        if (drone.CurrentTemplate is not { } template)
            throw new ScriptFailure($"drone {number} has no template");

        var called = DroneItemIngame.EquipDrone(player, template, player.Object.Position);
        called?.SetLifeTime(LongLife);
    }

    /// <summary>Mounts skill N (from 1) on the ship at a level from 0, and fires it as its button would.</summary>
    [ScriptStep]
    public static void Skill(Script script, int number, int level) => FireSkill(number, level);

    /// <summary>Mounts and fires skill N (from 1) at a level from 0; gives the seconds that it runs.</summary>
    public static float FireSkill(int number, int level)
    {
        if (GameResource.SkillDatas.GetSkillByIndex(number - 1) is not { } skill)
            throw new ScriptFailure($"there is no skill {number}");
        if (!Game.Initialized || Game.Instance.Player is not { } player)
            throw new ScriptFailure("no match is running");

        skill.CurLevel = level;
        skill.EquipSkill(player.playerSkill);
        if (skill.CurSkillAttack is null)
            throw new ScriptFailure($"skill {number} has no attack");
        return skill.ActiveSkill();
    }
}
