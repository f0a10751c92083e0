using Vantorel.Characters;
using Vantorel.Characters.Bosses;
using Vantorel.Characters.Bullets;
using Vantorel.Patterns;

namespace Vantorel.Tools.Sim;

/// <summary>
/// Notes, frame by frame, which patterns have fired and handed over, and any bullet without a heading. The patterns
/// are known by name, so that what the foe does in several battles adds up.
/// </summary>
internal sealed class PatternWatch
{
    private readonly EnemyAttackComponent[] mains;
    private readonly HashSet<string> names;
    private readonly HashSet<string> mainNames;
    private readonly HashSet<string> fired = [];
    private readonly HashSet<EnemyAttackComponent> handedOver = [];
    private readonly HashSet<string> everHandedOver = [];
    private readonly List<Action> unhook = [];
    private int notANumber;

    public PatternWatch(BossAttack driver)
    {
        mains = [.. driver.attackInfors];
        names = [.. driver.attackInfors.Concat(driver.attackExtends).Select(pattern => pattern.Object.Name)];
        mainNames = [.. mains.Select(pattern => pattern.Object.Name)];
        Running = mains.FirstOrDefault()?.Object.Name ?? "";
        foreach (var pattern in mains)
        {
            // A pattern that does all its work within one frame is seen only by its hand-over.
            void Done()
            {
                handedOver.Add(pattern);
                everHandedOver.Add(pattern.Object.Name);
                fired.Add(pattern.Object.Name);
            }

            pattern.AddListenCompleteAttack(Done);
            unhook.Add(() => pattern.RemoveListenCompleteAttack(Done));
        }

        all = [.. driver.attackInfors.Concat(driver.attackExtends).Distinct()];
    }

    private readonly EnemyAttackComponent[] all;

    public int Count => names.Count;
    public int MainCount => mains.Length;
    public int HandedOver => mains.Count(handedOver.Contains);

    /// <summary>The main pattern that fired last, to which a life lost now is put down.</summary>
    public string Running { get; private set; }

    /// <summary>Counts the hand-overs afresh; what has fired stays fired.</summary>
    public void StartRotation() => handedOver.Clear();

    public int Fired => fired.Count(names.Contains);

    /// <summary>Every main pattern has handed over at least once.</summary>
    public bool RotationDone => mains.All(handedOver.Contains);

    public void Look()
    {
        foreach (var pattern in all)
        {
            if (!pattern.IsAttacking)
                continue;
            fired.Add(pattern.Object.Name);
            if (mainNames.Contains(pattern.Object.Name))
                Running = pattern.Object.Name;
        }

        foreach (var bullet in Scenes.FindAll<BulletBase>())
        {
            if (!bullet.Object.ActiveInHierarchy || !bullet.targetTypes.Contains(TargetType.Player))
                continue;
            var place = bullet.Object.Position;
            if (float.IsNaN(place.X) || float.IsNaN(place.Y) || float.IsNaN(bullet.Object.Rotation))
                notANumber++;
        }
    }

    public void Unhook()
    {
        foreach (var action in unhook)
            action();
        unhook.Clear();
    }

    /// <summary>Takes in what another battle with the same foe saw.</summary>
    public void Add(PatternWatch other)
    {
        fired.UnionWith(other.fired);
        everHandedOver.UnionWith(other.everHandedOver);
        notANumber += other.notANumber;
    }

    public IEnumerable<string> Problems()
    {
        var silent = names.Where(name => !fired.Contains(name)).ToList();
        if (silent.Count > 0)
            yield return $"never fired: {string.Join(' ', silent)}";
        var stuck = mainNames.Where(name => !everHandedOver.Contains(name)).ToList();
        if (mains.Length > 1 && stuck.Count > 0)
            yield return $"never handed over: {string.Join(' ', stuck)}";
        if (notANumber > 0)
            yield return $"{notANumber} bullet frames without a number for a heading";
    }
}
