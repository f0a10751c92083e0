namespace Vantorel.Missions;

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
