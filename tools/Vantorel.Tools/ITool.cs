using System.CommandLine;

namespace Vantorel.Tools;

/// <summary>One command of <c>./dev</c>. It exits with 0 only if all held, and prints its summary last.</summary>
public interface ITool
{
    Command Command { get; }
}
