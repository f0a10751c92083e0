using System.Text;

namespace Vantorel.RedDot;

/// <summary>
/// A place in the menus that can carry a dot for something new. Its state is a text of digits, those of its children and
/// then its own; the dot shows while any digit is higher than when the player last looked.
/// </summary>
public class UNode : Asset
{
    private const string NeverSeen = "0";

    public UNode? parent;

    /// <summary>Their order is part of the saved form: only append.</summary>
    public UNode[] childs = [];

    private readonly StringBuilder builder = new(32);
    private Action? onBuild;
    private Action? onUpdate;
    private bool isDirty = true;
    private bool built;

    /// <summary>The state that the player has seen.</summary>
    public string Version { get; private set; } = NeverSeen;

    public string BuildVersion { get; private set; } = "";

    public bool HasChild => childs.Length > 0;

    public bool NewVersionAvailable => isDirty && ComparerVersion(Version, BuildVersion);

    public UNode? GetParent() => parent;

    public IEnumerable<UNode> GetChilds() => childs;

    public void SetVersion(string version) => Version = version;

    /// <summary>Works out the current state. One with nothing new counts as seen, so a digit that rises again is new again.</summary>
    public void Build()
    {
        Compose();
        onBuild?.Invoke();
        if (!NewVersionAvailable)
            Update();
    }

    /// <summary>
    /// Marks the current state as seen. Parents and children keep their own marks. A node that was never built works
    /// its state out first, or it would take the empty text, which counts as never seen.
    /// </summary>
    public void Update()
    {
        if (!built)
            Compose();
        Version = BuildVersion;
        isDirty = false;
        onUpdate?.Invoke();
        OnUpdate();
    }

    public void Reset()
    {
        isDirty = true;
        Version = NeverSeen;
        onUpdate?.Invoke();
    }

    public void AddBuildCallback(Action callback) => onBuild = onBuild - callback + callback;

    public void RemoveBuildCallback(Action callback) => onBuild -= callback;

    public void AddUpdateCallback(Action callback) => onUpdate = onUpdate - callback + callback;

    public void RemoveUpdateCallback(Action callback) => onUpdate -= callback;

    public void LogVersion() => Logs.Log($"{AssetName} : {Version} - {BuildVersion}");

    /// <summary>Appends one digit for each thing that this kind of node watches.</summary>
    protected virtual void OnBuild(StringBuilder builder) { }

    protected virtual void OnUpdate() { }

    /// <summary>Whether the built state holds something that the seen one does not.</summary>
    protected virtual bool ComparerVersion(string version, string buildVersion)
    {
        for (var i = 0; i < buildVersion.Length; i++)
        {
            if (version.Length == 0 || DigitAt(buildVersion, i) > DigitAt(version, i))
                return true;
        }

        return false;
    }

    private void Compose()
    {
        isDirty = true;
        built = true;
        builder.Clear();
        foreach (var child in childs)
        {
            child.Build();
            builder.Append(child.BuildVersion);
        }

        OnBuild(builder);
        if (!builder.Equals(BuildVersion))
            BuildVersion = builder.ToString();
    }

    private static int DigitAt(string text, int index) =>
        index < text.Length && char.IsAsciiDigit(text[index]) ? text[index] - '0' : 0;
}
