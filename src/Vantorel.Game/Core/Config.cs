/*
 * Both flags are fixed at false and change only by editing them here.
 */
namespace Vantorel.Core;

/// <summary>The build's flags.</summary>
public static class Config
{
    public static bool IsEditor => false;

    public static bool IsDebug => false;
}
