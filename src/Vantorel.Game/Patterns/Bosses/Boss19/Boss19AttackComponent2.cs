/*
 * Launches the half rings of Boss18AttackComponent4, one volley for each entry in bulletInfors.
 */
using Vantorel.Patterns.Bosses.Boss18;

namespace Vantorel.Patterns.Bosses.Boss19;

public sealed class Boss19AttackComponent2 : Boss18AttackComponent4;
