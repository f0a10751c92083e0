using Vantorel.Data.Skills;

namespace Vantorel.Hud.Skills;

/// <summary>One of the icons that roll past in the roulette.</summary>
public sealed class IconSkillDisplayer : View<SkillData>
{
    public required Image imgIcon;

    public override void Show() => imgIcon.Present(Model?.Icon);
}

public sealed class IconSkillCollectionDisplayer : CollectionDisplayer<IconSkillDisplayer, SkillData>;
