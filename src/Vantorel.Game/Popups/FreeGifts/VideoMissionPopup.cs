/*
 * Hosts a VideoMissionBook in a popup and leaves the rows, adverts and payment to it. OnCreate
 * builds the book from the serialized data and template, and each OnShow draws it anew through
 * Load.
 */
using Vantorel.Missions;
using Vantorel.Missions.Books;

namespace Vantorel.Popups.FreeGifts;

/// <summary>The video missions of one book, each with the button that plays its next advert.</summary>
public sealed class VideoMissionPopup : DOTweenFrame
{
    public required MissionData data;
    public required VideoMissionView template;
    public required SceneObject layout;

    private VideoMissionBook? book;

    public override string GetCurrentNameFrame() => "videoMission";

    /// <summary>
    /// Does nothing until OnCreate has built the book.
    /// </summary>
    public void Load() => book?.Show();

    protected override void OnCreate() =>
        book = new(
            data,
            new ViewTable<VideoMissionView, Mission>(template, layout),
            EventKey.OnWatchVideoMissionCompleted
        );

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        Load();
    }
}
