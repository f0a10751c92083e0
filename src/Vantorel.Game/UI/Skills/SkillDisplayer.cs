using Vantorel.Data.Skills;

namespace Vantorel.UI.Skills;

/// <summary>A skill on screen.</summary>
public abstract class SkillDisplayer : View<SkillData>;

/// <summary>A list of skills.</summary>
public abstract class SkillCollectionDisplayer<TView> : CollectionDisplayer<TView, SkillData>
    where TView : SkillDisplayer;
