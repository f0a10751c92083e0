/*
 * Fires the orb half rings of Boss18AttackComponent4, mirrored upward while symmetry is set.
 */
using Vantorel.Patterns.Bosses.Boss18;

namespace Vantorel.Patterns.Bosses.Boss20;

public class Boss20AttackComponent5 : Boss18AttackComponent4;
