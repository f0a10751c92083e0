using System.Text;
using System.Text.Json;

namespace Vantorel.Match.Waves;

/// <summary>A level file that is written from the campaign's recipe when it is first read, rather than shipped.</summary>
public abstract class PlannedFile : Asset
{
    public required CampaignPlan plan;
    public int level;
    public int wave;

    /// <summary>In the level files' own form.</summary>
    public string Text => field ??= Write();

    protected abstract void WriteElements(Utf8JsonWriter json);

    private string Write()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartArray();
            WriteElements(json);
            json.WriteEndArray();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
