namespace Vantorel.Match.Scenery;

/// <summary>A background built of endless strips of tiles and of props that drift past.</summary>
public class BackgroundIngame : Component
{
    private const int TilesPerLayer = 2;

    public List<BackgroundMoveLoopExtend> _layers = [];
    public List<BackgroundObject> _objs = [];

    /// <summary>One for each layer.</summary>
    public List<BackgroundInfo> _layerInfors = [];

    /// <summary>One for each prop.</summary>
    public List<float> _objSpeed = [];

    /// <summary>Lays the first tile of every strip and sets the props going.</summary>
    public virtual void SetBg()
    {
        for (var index = 0; index < _layers.Count; index++)
        {
            var layer = _layers[index];
            var info = index < _layerInfors.Count ? _layerInfors[index] : new();
            // The authored strip is only the pattern of its tiles: left running, it would scroll away by itself.
            layer.Object.Active = false;
            layer.SetSpeed(info.Speed, info.GameSpeed);
            layer.CreatePool(TilesPerLayer);
            var tile = layer.Spawn(Object, layer.Object.LocalPosition);
            tile.Object.Active = true;
            tile.SetSpeed(info.Speed, info.GameSpeed);
            tile.template = layer.Object;
        }

        for (var index = 0; index < _objs.Count && index < _objSpeed.Count; index++)
            _objs[index].SetSpeed(_objSpeed[index]);
    }

    /// <summary>Lists the strips and props among the children, all standing still.</summary>
    public void Init()
    {
        ResetLayer();
        _objs = [.. Object.Children.Select(static child => child.Get<BackgroundObject>()).OfType<BackgroundObject>()];
        _objSpeed = [.. _objs.Select(static _ => 0f)];
    }

    /// <summary>Lists the strips among the children, all standing still.</summary>
    public void ResetLayer()
    {
        _layers =
        [
            .. Object
                .Children.Select(static child => child.Get<BackgroundMoveLoopExtend>())
                .OfType<BackgroundMoveLoopExtend>(),
        ];
        _layerInfors = [.. _layers.Select(static _ => new BackgroundInfo())];
    }

    protected override void OnStarted() => SetBg();

    public sealed class BackgroundInfo
    {
        public float Speed;
        public float GameSpeed;
    }
}
