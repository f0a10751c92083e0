/*
 * Walks every EnemyBasicResource and tests its enemies and rocks for the components, children and
 * tag they need, then walks the FrozenListener components for a clash with AutoLockAttack.
 * Breaches is an iterator that yields a line as soon as a test fails. The tests of one enemy do
 * not depend on each other, so a single enemy can give up to three lines.
 */
using Vantorel.Characters;
using Vantorel.Characters.Enemies;

namespace Vantorel.Tools.Check;

/// <summary>
/// A wave enemy is set up from its records by parts that it must carry, and an enemy whose gun is locked for good must
/// not have a listener that unlocks it.
/// </summary>
public sealed class EnemyRule : IContentRule
{
    public IEnumerable<string> Breaches(LoadedContent content)
    {
        foreach (var (path, catalogue) in content.All<EnemyBasicResource>())
        {
            // The index is reported as it stands in the array, so the first enemy is 0, whereas
            // rocks below are numbered from 1.
            foreach (var (index, enemy) in catalogue.enemes.Index())
            {
                var root = enemy.Object;
                if (root.Get<EnemyMoveBasic>() is null || root.Get<EnemyAttackBasic>() is null)
                    yield return $"{path}: enemy {index} needs an EnemyMoveBasic and an EnemyAttackBasic";
                if (!HasChild(root, "Shield") || !HasChild(root, "render"))
                    yield return $"{path}: enemy {index} needs children named Shield and render";
                if (root.Tag != Tags.Enemy || root.Get<Collider>() is null)
                    yield return $"{path}: enemy {index} needs a collider on its root, tagged {Tags.Enemy}";
            }

            foreach (var (index, rock) in catalogue.rocks.Index())
            {
                if (rock.Object.Get<RockMove>() is null || rock.Object.Tag != Tags.Enemy)
                    yield return $"{path}: rock {index + 1} needs a RockMove, and the tag {Tags.Enemy}";
            }
        }

        // The clash is sought on the listener's own object; an AutoLockAttack on a parent or child
        // does not count.
        foreach (var (path, listener) in content.All<FrozenListener>())
        {
            if (listener.Object.Get<AutoLockAttack>() is not null)
                yield return $"{path}: {listener.Object.Name} would unlock the gun that its AutoLockAttack locks";
        }
    }

    /// <summary>
    /// Looks at direct children only and compares the name exactly, so a deeper "Shield" or a child
    /// named "Render" does not satisfy the rule.
    /// </summary>
    private static bool HasChild(SceneObject root, string name) => root.Children.Any(child => child.Name == name);
}
