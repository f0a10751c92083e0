namespace Vantorel.Persistence.Records;

/// <summary>A record of the profile, whose empty form stands for "there is none".</summary>
public interface INullable
{
    bool IsNull();
}
