namespace Vantorel.Tools.Profiles;

/// <summary>One side of the advanced profile. To give that profile more, add a class that implements this.</summary>
public interface IProfileProgress
{
    /// <summary>Runs on a fresh profile whose sections are loaded, in a world with no scene and no server.</summary>
    void Advance();
}
