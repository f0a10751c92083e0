/*
 * Writes a half-played hangar straight into the loaded game data, with levels falling along each
 * list so that one profile shows many stages.
 */
using Vantorel.Data;
using Vantorel.Data.Ships;

namespace Vantorel.Tools.Profiles;

/// <summary>Several ships, drones, skills and cards, at all stages from new to finished.</summary>
public sealed class HangarProgress : IProfileProgress
{
    private const int Ships = 5;
    private const int Drones = 4;
    private const int Skills = 6;
    private const int Cards = 5;

    public void Advance()
    {
        var fleet = GameResource.ShipData;
        // Places restart at 0 for the drones, so the first drone is as advanced as the first ship.
        foreach (var (place, craft) in fleet.ships.Take(Ships).Index().Concat(fleet.drones.Take<Ship>(Drones).Index()))
        {
            craft.Unlock();
            // With a maximum of 10, places 0 to 4 get 10, 8, 6, 4 and 2, but never less than the
            // startup level.
            foreach (var stat in craft.stats)
                stat.SetCurrentLevel(Math.Max(stat.startupLevel, stat.MaxLevel * (Ships - place) / Ships));
        }

        var flagship = fleet.ships[0];
        flagship.UpdateEvolve();
        flagship.skins[1].SetUnlocked(true);

        // Levels run from 5 down to 0, capped at each skill's maximum.
        foreach (var (place, skill) in GameResource.SkillDatas.GetAllSkills().Take(Skills).Index())
            skill.CurLevel = Math.Min(skill.MaxLevel, Skills - 1 - place);
        foreach (var card in GameResource.CardData.cards.Take(Cards))
            card.UnlockTo(card.GetFirstLevel());
    }
}
