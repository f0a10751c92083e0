/*
 * Turns two orb rings apart from one muzzle, through the inherited Boss18AttackComponent2 volleys.
 */
using Vantorel.Patterns.Bosses.Boss18;

namespace Vantorel.Patterns.Bosses.Boss23;

public class Boss23AttackComponent4 : Boss18AttackComponent2;
