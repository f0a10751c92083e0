/*
 * Spawns spiralling emitters gun by gun through Boss16AttackComponent2, one for each record.
 */
using Vantorel.Patterns.Bosses.Boss16;

namespace Vantorel.Patterns.Bosses.Boss22;

public class Boss22AttackComponent2 : Boss16AttackComponent2;
