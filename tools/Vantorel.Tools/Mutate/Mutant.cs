namespace Vantorel.Tools.Mutate;

/// <summary>One small change to the source, and how the tests took it.</summary>
public sealed record Mutant(string File, int Line, int Column, string Mutator, string Replacement, string Status)
{
    public const string Killed = "Killed";
    public const string Survived = "Survived";
    public const string NoCoverage = "NoCoverage";
    public const string Timeout = "Timeout";
    public const string CompileError = "CompileError";
    public const string Ignored = "Ignored";

    /// <summary>A change that compiled and was put to the tests, or that no test reaches.</summary>
    public bool Made => Status is not (Ignored or CompileError);

    /// <summary>A change that every test let pass, or that no test runs: each one is a rule left untried.</summary>
    public bool Unkilled => Status is Survived or NoCoverage;
}
