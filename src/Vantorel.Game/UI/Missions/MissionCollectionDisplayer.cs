/*
 * Binds each mission of a book to its row and passes the rows' claim presses on to a single
 * callback held by the list.
 */
using Vantorel.Missions;
using Vantorel.Missions.Books;

namespace Vantorel.UI.Missions;

/// <summary>Any list of mission rows.</summary>
public abstract class MissionCollectionDisplayer : CollectionDisplayer<SimpleMissionDisplayer, IMission>;

/// <summary>The rows of one mission book.</summary>
public class SimpleMissionCollectionDisplayer : MissionCollectionDisplayer
{
    public string nameContentTab = "";
    public string nameTab = "";

    public Action<SimpleMissionDisplayer>? onClaim;

    public string NameContentTab => nameContentTab;
    public string NameTab => nameTab;

    public MissionData? MissionData { get; set; }

    public SimpleMissionCollectionDisplayer SetData(MissionData? data)
    {
        MissionData = data;
        return this;
    }

    public SimpleMissionCollectionDisplayer OnClaim(Action<SimpleMissionDisplayer>? callback)
    {
        onClaim = callback;
        return this;
    }

    protected override void SetupDisplayer(SimpleMissionDisplayer displayer, IMission? item)
    {
        if (!displayer.Exists())
            return;
        // Mission has to be set before Show, because the row draws from Mission and not from its
        // model; a null item gives the row's empty look.
        displayer.Mission = item;
        displayer.onClaim = Forward;
        displayer.SetModel(item).Show();
    }

    /// <summary>
    /// The callback is read at the moment of the press, so one set after the rows were built still
    /// takes effect.
    /// </summary>
    private void Forward(SimpleMissionDisplayer row) => onClaim?.Invoke(row);
}
