namespace Vantorel.Missions.LiveEvents;

/// <summary>While it runs, the gifts for time online give more.</summary>
public class DoubleOnlineRewardEvent : EventData
{
    private const string NothingSaved = "EMPTY";

    public int bonus = 2;

    public int Bonus => bonus;

    public override string SaveToJson() => NothingSaved;

    public override void LoadFromJson(string? json) { }

    protected override void OnInitialize() { }
}
