using Vantorel.Missions.Checkers;

namespace Vantorel.Missions;

/// <summary>A counter towards a total, unlocked by its conditions, and saved as {"p","f","c"}.</summary>
public abstract class SimpleMission : Mission
{
    public int totalProgress = 1;
    public bool hideOnFinished;
    public MissionCondition[] conditions = [];
    public Asset[] onStart = [];

    private int currentProgress;

    public IReadOnlyList<Asset> OnStart => onStart;

    public override bool HideOnFinished => hideOnFinished;
    public override int TotalProgress => totalProgress;

    public override bool Unlocked => conditions.All(condition => condition.CheckCondition(this));

    /// <summary>The only way progress moves. A complete or claimed mission stays where it is.</summary>
    public override int CurrentProgress
    {
        get => currentProgress;
        set
        {
            if (requireUnlocked && !Unlocked)
                return;
            SetProgress(value);
        }
    }

    public override void Start()
    {
        Active = true;
        MissionEvent.InvokeStart(onStart, this);
    }

    public override void Finish()
    {
        Active = false;
        Finished = true;
        EventDispatcher.Instance.Dispatch(EventKey.OnMissionFinished);
        EventDispatcher.Instance.Dispatch(EventKey.OnSaveQuest);
    }

    public override void Reset()
    {
        Finished = false;
        Checked = false;
        currentProgress = 0;
    }

    public override void Restart()
    {
        Reset();
        Start();
    }

    public override void Complete() => CurrentProgress = TotalProgress;

    public override void Check() => Checked = true;

    public override string SaveToJson() => SavedJson.Write(new SaveData(currentProgress, Finished, Checked));

    /// <summary>
    /// The stored progress is taken whether or not the mission is unlocked yet: its conditions may read data that
    /// loads after the missions, and a mission that refused its own save would store 0 at the next save.
    /// </summary>
    public override void LoadFromJson(string? json)
    {
        var saved = Read(json);
        SetProgress(saved.p);
        Finished = saved.f;
        Checked = saved.c;
    }

    /// <summary>The current form, or the older one when that holds anything.</summary>
    protected static SaveData Read(string? json)
    {
        var older = SavedText.ReadOrDrop<OlderSaveData>(json);
        if (older is not null && (older.progress != 0 || older.finished || older.isChecked))
            return new(older.progress, older.finished, older.isChecked);
        return SavedText.ReadOrDrop<SaveData>(json) ?? new();
    }

    private void SetProgress(int value)
    {
        if (currentProgress >= TotalProgress || Finished)
            return;
        value = Math.Clamp(value, 0, TotalProgress);
        if (value == currentProgress)
            return;

        currentProgress = value;
        EventDispatcher.Instance.Dispatch(EventKey.OnMissionUpdated);
        MissionEvent.Invoke(onProgressChanged, this);
        if (currentProgress >= TotalProgress)
        {
            MissionEvent.Invoke(onComplete, this);
            EventDispatcher.Instance.Dispatch(new EventKey.MissionCompleted(this));
        }
    }

    protected class SaveData
    {
        public int p;
        public bool f;
        public bool c;

        public SaveData() { }

        public SaveData(int progress, bool finished, bool seen) => (p, f, c) = (progress, finished, seen);
    }

    private sealed class OlderSaveData
    {
        public int progress = 0;
        public bool finished = false;
        public bool isChecked = false;
    }
}
