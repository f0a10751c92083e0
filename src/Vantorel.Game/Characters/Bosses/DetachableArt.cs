namespace Vantorel.Characters.Bosses;

/// <summary>Takes some groups out of a boss's picture once the part beside it is shot off.</summary>
public sealed class DetachableArt : Component
{
    public required Rig rig;
    public string[] groups = [];

    protected override void OnEnabled() => rig.hidden.RemoveAll(groups.Contains);

    protected override void OnDisabled() => rig.hidden.AddRange(groups);
}
