/*
 * Reuses MiniBoss3Component under its own type name, with no changes.
 */
namespace Vantorel.Patterns.MiniBosses;

public sealed class MiniBoss9Component1 : MiniBoss3Component;
