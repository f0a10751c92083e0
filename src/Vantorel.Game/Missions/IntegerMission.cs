namespace Vantorel.Missions;

/// <summary>Counts through its checkers whenever one of its event ids is raised.</summary>
public class IntegerMission : SimpleMission
{
    public int[] registerKeys = [];
    public Asset[] onUpdate = [];

    private Action? listener;

    public int[] GetRegisterKeys() => registerKeys;

    public override void Start()
    {
        if (!Active)
        {
            listener ??= UpdateMission;
            foreach (var key in registerKeys)
            {
                EventDispatcher.Instance.RemoveListener(key, listener);
                EventDispatcher.Instance.AddListener(key, listener);
            }
        }
        base.Start();
    }

    public override void Finish()
    {
        if (Active && listener is not null)
            foreach (var key in registerKeys)
                EventDispatcher.Instance.RemoveListener(key, listener);
        base.Finish();
    }

    protected virtual void UpdateMission() => MissionEvent.Invoke(onUpdate, this);
}

/// <summary>Counts through its checkers whenever one of its string events is raised.</summary>
public class StringMission : SimpleMission
{
    public string[] registerKeys = [];
    public Asset[] onUpdate = [];

    private Action? listener;

    public string[] GetRegisterKeys() => registerKeys;

    public override void Start()
    {
        if (!Active)
        {
            listener ??= UpdateMission;
            foreach (var key in registerKeys)
            {
                EventDispatcher.Instance.RemoveListener(key, listener);
                EventDispatcher.Instance.AddListener(key, listener);
            }
        }
        base.Start();
    }

    public override void Finish()
    {
        if (Active && listener is not null)
            foreach (var key in registerKeys)
                EventDispatcher.Instance.RemoveListener(key, listener);
        base.Finish();
    }

    protected virtual void UpdateMission() => MissionEvent.Invoke(onUpdate, this);
}

/// <summary>A watch-an-advert goal whose rewards its book draws each day and saves with it.</summary>
public class VideoMission : IntegerMission
{
    public bool overrideReward;

    public override string SaveToJson() =>
        SavedJson.Write(new VideoSaveData(CurrentProgress, Finished, Checked) { r = rewards });

    /// <summary>An empty text leaves it as it is.</summary>
    public override void LoadFromJson(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return;
        var saved = SavedText.ReadOrDrop<VideoSaveData>(json) ?? new();
        base.LoadFromJson(SavedJson.Write(new SaveData(saved.p, saved.f, saved.c)));
        if (overrideReward)
            rewards = saved.r ?? [];
    }

    private sealed class VideoSaveData : SaveData
    {
        public ItemStack[]? r;

        public VideoSaveData() { }

        public VideoSaveData(int progress, bool finished, bool seen)
            : base(progress, finished, seen) { }
    }
}
