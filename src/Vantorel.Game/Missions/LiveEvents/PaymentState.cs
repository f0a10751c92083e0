namespace Vantorel.Missions.LiveEvents;

public enum PaymentState
{
    /// <summary>The target is not met yet.</summary>
    None,

    /// <summary>Met, and waiting to be claimed.</summary>
    Completed,

    /// <summary>Claimed.</summary>
    Finished,
}
