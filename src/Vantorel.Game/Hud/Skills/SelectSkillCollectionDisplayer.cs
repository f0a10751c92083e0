using Vantorel.Data.Skills;

namespace Vantorel.Hud.Skills;

/// <summary>The column of skill buttons. It grows upwards, so a new button moves no other.</summary>
public sealed class SelectSkillCollectionDisplayer : CollectionDisplayer<SelectSkillDisplayer, SkillData>
{
    public void Show(bool active)
    {
        Show();
        Reveal([.. GetShownDisplayers()], active);
    }

    public SelectSkillDisplayer AddItem(SkillData skill, bool active)
    {
        SetItems([.. GetAllItem(), skill]);
        var button = ShowSlot(Capacity++);
        Reveal([button], active);
        return button;
    }

    public SelectSkillDisplayer? GetDisplayer(SkillData? skill) =>
        GetAllDisplayer().FirstOrDefault(button => button.Model == skill);

    protected override void SetupDisplayer(SelectSkillDisplayer displayer, SkillData? item)
    {
        base.SetupDisplayer(displayer, item);
        displayer.Object.MoveToFirstSibling();
    }

    // A hidden button keeps the place that it was last given, which is where the roulette sends its icon.
    private static void Reveal(SelectSkillDisplayer[] buttons, bool active)
    {
        Array.ForEach(buttons, button => button.Object.Require<Rect>().Refresh());
        Array.ForEach(buttons, button => button.Object.Active = active);
    }
}
