namespace Vantorel.Engine.Physics;

/// <summary>Which layers meet, and how things fall. Without the asset "Physics", every layer meets every other.</summary>
public sealed class PhysicsSettings : Asset
{
    public const string Path = "Physics";

    public Vector2 gravity = new(0, -9.81f);

    /// <summary>The layers that each layer meets. A pair needs naming on one side only.</summary>
    public Dictionary<Layer, LayerMask> meets = [];

    private static PhysicsSettings? current;

    private readonly ulong[] matrix = new ulong[Layer.MaxCount];

    internal static PhysicsSettings Current => current ??= Assets.TryLoad<PhysicsSettings>(Path) ?? Unrestricted();

    public LayerMask MetBy(Layer layer) => new(matrix[layer.Index]);

    internal static void Reset() => current = null;

    protected override void OnAssetLoaded()
    {
        foreach (var (layer, others) in meets)
        {
            matrix[layer.Index] |= others.Bits;
            for (var other = 0; other < Layer.MaxCount; other++)
            {
                if (others.Contains(new(other)))
                    matrix[other] |= 1ul << layer.Index;
            }
        }
    }

    private static PhysicsSettings Unrestricted()
    {
        var settings = new PhysicsSettings();
        Array.Fill(settings.matrix, LayerMask.All.Bits);
        return settings;
    }
}
