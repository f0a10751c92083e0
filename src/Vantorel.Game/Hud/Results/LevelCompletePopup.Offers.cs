/*
 * Decides whether a won campaign level brings up a pack. OnShow runs the chapter's check before
 * GameWin and the starter's after CheckTutorial, and each returns without a popup unless its level
 * and pack both fit. What was offered is kept in PrefSaver.
 */
using Vantorel.Data.Packs;
using Vantorel.Frontend.Checks;
using Vantorel.Match;
using Vantorel.Popups.Packs;

namespace Vantorel.Hud.Results;

/// <summary>
/// The packs offered after a campaign win: a chapter's pack on the level that it opens, and the starter ship's once.
/// </summary>
public partial class LevelCompletePopup
{
    private const int StarterPackId = 371;

    private void CheckShowPackChapter()
    {
        if (PrefData.ModePlay != ModePlay.Campaign || chapterPackSaleData is null)
            return;

        var unlocked = PrefData.CurrentLevelCampain + 1;
        // After winning index 6, unlocked is 7, and the offer needs 7 to be the stored unlocked
        // level too; replaying index 3 gives 4 and offers nothing.
        if (unlocked != PrefData.UnlockLevelCampain)
            return;
        if (chapterPackSaleData.GetSalePackByLevel(unlocked) is not FakeSalePack pack)
            return;

        PrefSaver.instance.ChapterPackId = pack.Id;
        PrefSaver.instance.ChapterPackSaleTime = Clock.Now.AddHours(pack.FakeData.duration);
        pack.Init();
        PopupHUD.Instance.Show<ChapterPackPopup>();
    }

    private void CheckShowPackStarter()
    {
        var prefs = PrefSaver.instance;
        // StarterPackLevel holding this index means that the offer was already made; the method's
        // last line sets it.
        if (prefs.StarterPackLevel == StarterPackIndex || PrefData.ModePlay != ModePlay.Campaign)
            return;
        if (Match?.GetLevelIndex != StarterPackIndex)
            return;

        var queue = GameResource.FakeShopQueueData;
        if (queue.IsEmpty || queue.CurrentPack is not { Id: StarterPackId, Showable: true })
            return;

        var previous = GameInfor.GetOnTopFrame()?.GetCurrentNameFrame() ?? EngineHelper.strNull;
        PopupHUD.Instance.Show<StartShipPackPopup>().ReportShownFrom(previous);
        CheckSalePack.NoteOffered();

        // Offered once only.
        prefs.StarterPackLevel = StarterPackIndex;
    }
}
