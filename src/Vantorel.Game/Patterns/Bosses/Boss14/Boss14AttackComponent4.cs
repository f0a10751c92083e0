/*
 * Carries over Boss11AttackComponent3 as it stands, so its behaviour is changed there.
 */
using Vantorel.Patterns.Bosses.Boss11;

namespace Vantorel.Patterns.Bosses.Boss14;

public sealed class Boss14AttackComponent4 : Boss11AttackComponent3;
