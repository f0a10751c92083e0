using Vantorel.Core;
using Vantorel.Data.Cards;
using Vantorel.Data.Items;
using Vantorel.Popups;
using Vantorel.Popups.Dialogs;
using Vantorel.Popups.Rewards;
using Vantorel.Popups.Tooltips;
using Vantorel.Shop.Spins;
using Vantorel.UI.Frames;

namespace Vantorel.Tools.Scripts.Steps;

/// <summary>Opens screens and popups directly, to take pictures of them. Stacks are written <c>1:500 2:10</c>.</summary>
public static class FrameSteps
{
    /// <summary>Shows the frame of that class, on the highest layer that lists it.</summary>
    [ScriptStep]
    public static void Show(Script script, string frameClass)
    {
        var layer =
            HUDManager.GetHudOrder().FirstOrDefault(hud => hud.frames.Any(frame => frame.Name == frameClass))
            ?? throw new ScriptFailure($"no layer of this scene lists {frameClass}");
        layer.Show(layer.GetFrame(frameClass));
    }

    /// <summary>Writes into the popup on top: <c>title | message | close caption | confirm caption</c>.</summary>
    [ScriptStep]
    public static void Captions(Script script, string texts)
    {
        // A text key is shown in the language being played, and follows it; other words stand as they are.
        var parts = texts
            .Split('|', StringSplitOptions.TrimEntries)
            .Select(part => Localization.TryGetTranslation(part, out _) ? Phrase.Key(part) : (Phrase)part)
            .ToArray();
        var popup = PopupOnTop<BasePopup>().SetTile(parts[0]);
        popup.SetMessage(parts.ElementAtOrDefault(1), parts.Length > 1);
        popup.SetCloseContent(parts.ElementAtOrDefault(2), parts.Length > 2);
        (popup as ConfirmPopup)?.SetConfirmContent(parts.ElementAtOrDefault(3), parts.Length > 3);
    }

    /// <summary>Puts stacks into the popup on top. The last stack of a purchase is its price.</summary>
    [ScriptStep]
    public static void Fill(Script script, string stacks)
    {
        var items = Parse(stacks);
        BasePopup _ = PopupOnTop<BasePopup>() switch
        {
            BuyConfirmPopup buy => buy.SetRewards(items[..^1]).SetCost(items[^1]).SetWatchButtonState(true),
            GetFragmentPopup fragment => fragment.SetRewards(items[0]),
            GetCardPopup card => card.SetCard(((ItemCard)items[0].Item!).GetCardLevel(items[0].Amount)!),
            ChestTooltipPopup chest => chest.SetChest(items[0]),
            SpinTooltipPopup spin => spin.SetInfo([
                .. items.Select(item => new SpinReward { item = item, dropRate = 100f / items.Length }),
            ]),
            var other => throw new ScriptFailure($"{other} takes no stacks"),
        };
    }

    /// <summary>Pays the stacks out as a screen would, and offers to double them.</summary>
    [ScriptStep]
    public static void Reward(Script script, string stacks) => Payout.Grant(Parse(stacks)).SetDoubleButtonState(true);

    private static T PopupOnTop<T>()
        where T : Frame => PopupHUD.Instance.GetFrameOnTop<T>() ?? throw new ScriptFailure("no popup is shown");

    private static ItemStack[] Parse(string stacks) =>
        [
            .. stacks
                .Split(' ')
                .Select(stack => Array.ConvertAll(stack.Split(':'), int.Parse))
                .Select(pair => new ItemStack(pair[0], pair[1])),
        ];
}
