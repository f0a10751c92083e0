/*
 * Switches the hangar between its tabs and keeps the tab bar, the row and the detail page in
 * agreement. ForceTabChange does the work: it records the index, turns the live preview on or off,
 * fills the tab through LoadShips or LoadSkills, then marks the bar through SyncTabs. OnTabChange
 * adds tracking around it, while ShowTab and ReturnFromTry go through a tab bar where there is one
 * and pick an entry once the switch is done.
 */
using Vantorel.Data.Modes;
using Vantorel.Frontend.Head;
using Vantorel.Frontend.Home;
using Vantorel.Frontend.Skins;
using Vantorel.UI.Ships;

namespace Vantorel.Frontend.Hangar;

/// <summary>
/// The three tabs, ships, drones and skills: what each one lays out, and the way back to one from a try match.
/// </summary>
public partial class ShipPanel
{
    public void ForceTabChange(int index)
    {
        // Turns away calls that SyncTabs sets off while it marks the bar; otherwise the tab would
        // be loaded again and its selection reset to the first entry.
        if (syncingTabs)
            return;

        // Set before the loading below, because selecting an entry leads to ShowFlying, which
        // reads this index.
        CurrentTabIndex = index;
        // A preview restart still pending from a closed popup would otherwise fire after the
        // switch, even on a tab that has no preview.
        delayTween?.Kill();
        ChangeState(index == ShipsTab);
        if (index == SkillsTab)
        {
            detailSkillDisplayer.Active = true;
            scrollRect.Object.Active = false;
            detailDroneDisplayer.Object.Active = false;
            detailShipDisplayer.Object.Active = false;
            LoadSkills();
        }
        else
        {
            scrollRect.Object.Active = true;
            detailSkillDisplayer.Active = false;
            LoadShips(index);
            displayerShip.Select(0);
        }

        SyncTabs(index);
    }

    public void OnTabChange(int index)
    {
        // The index starts at -1, so the first opening is not tracked as a press.
        if (CurrentTabIndex < 0)
        {
            ForceTabChange(index);
            return;
        }

        GameTracking.TrackingButtonPress("btn_tab" + CurrentDetailDisplayer.NameButtonTab, this);
        ForceTabChange(index);
        GameInfor.GetOnTopFrame()?.ReportShownFrom(GetCurrentNameFrame());
    }

    /// <summary>Where a try match comes back to: the hangar, on the tab and the craft that were tried.</summary>
    public static void ReturnFromTry()
    {
        HeadHUD.Instance.Show<HeadPanel>();
        // Taken before the switch, which changes the frame on top.
        var from = GameInfor.GetOnTopFrame()?.GetCurrentNameFrame() ?? EngineHelper.strNull;
        if (HomeHUD.Optional?.GetActiveFrame<HomePanel>() is not { Tabs: { } tabs })
            return;

        tabs.ForceSwitchTab(
            HomePanel.HangarTab,
            () =>
            {
                if (HomeHUD.Instance.GetActiveFrame<ShipPanel>() is not { } hangar)
                    return;

                var season = SeasonGameData.Instance;
                // A skill is tried with isTryShip true and a skill set, so it misses the first
                // case and falls to the last. Drones are recognised by isTryShip being false,
                // whatever the skill.
                var (tab, index) = season switch
                {
                    { isTryShip: true, currentTrySkill: null } => (
                        ShipsTab,
                        GameResource.ShipData.GetIndexShip(season.startShipId)
                    ),
                    { isTryShip: false } => (DronesTab, GameResource.ShipData.GetIndexDrone(season.startDroneId)),
                    _ => (SkillsTab, 0),
                };
                hangar.ShowTab(tab, index);
                hangar.ReportShownFrom(from);
                SkinPanel.ReturnFromTry(HomeHUD.Instance);
            }
        );
    }

    /// <summary>Opens a tab as its bar would, then shows the entry of the row at the index.</summary>
    public void ShowTab(int tab, int index)
    {
        if (tabs is null)
        {
            ForceTabChange(tab);
            if (tab != SkillsTab)
                ShowShip(index);
            return;
        }

        tabs.ForceSwitchTab(
            tab,
            () =>
            {
                // Waits for the switch to finish, since loading a tab selects entry 0 and would
                // overwrite an earlier choice. The skills have no such row.
                if (tab != SkillsTab)
                    ShowShip(index);
            }
        );
    }

    private void LoadShips(int tab)
    {
        var fleet = GameResource.ShipData;
        ships =
            tab == DronesTab ? [.. fleet.GetAllDrone(ignoreLocked: false)] : [.. fleet.GetAllShip(ignoreLocked: false)];
        Array.ForEach(ships, ship => ship.CheckTab());
        EventDispatcher.Instance.Dispatch(tab == DronesTab ? EventKey.OnTabDroneChecked : EventKey.OnTabShipChecked);

        BaseDetailShipDisplayer other = tab == DronesTab ? detailShipDisplayer : detailDroneDisplayer;
        currentDetailDisplayer = tab == DronesTab ? detailDroneDisplayer : detailShipDisplayer;
        other.Object.Active = false;
        // Unhooks the page being put away, so that its buttons no longer step through a row that
        // now holds the other kind of craft.
        other.OnReload(null).OnNext(null).OnPrevious(null);
        CurrentDetailDisplayer.Object.Active = true;
        CurrentDetailDisplayer.OnReload(Reload).OnNext(OnNext).OnPrevious(OnPrevious);

        // Forgets the old slot, so that the first selection in the new row counts as a change in
        // OnShipSelected.
        currentDisplayer = null;
        displayerShip.OnSelect(OnShipSelected);
        displayerShip.ShowAll(ships);
    }

    private void LoadSkills()
    {
        skills = [.. GameResource.SkillDatas.GetAllSkills()];
        displayerSkill.OnTry(OnTrySkill);
        displayerSkill.ShowAll(skills);
        EventDispatcher.Instance.Dispatch(EventKey.OnTabShipChecked);
    }

    // The bar follows a tab that the game chose; its tabs must not choose it a second time.
    private void SyncTabs(int index)
    {
        if (tabs is null)
            return;

        syncingTabs = true;
        foreach (var tab in tabs.Tabs)
            tab.ForceSetState(tab.Index == index);
        syncingTabs = false;
    }
}
