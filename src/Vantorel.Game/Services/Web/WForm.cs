using System.Globalization;
using Vantorel.Platform.Web;

namespace Vantorel.Services.Web;

/// <summary>A form that can carry files. Its parameters only mirror the body, for the log.</summary>
public sealed class WForm : ParameterBuilder<WForm, string, string>
{
    private readonly FormBody wwwForm = new();

    public override WForm Set(string key, string value)
    {
        wwwForm.AddField(key, value);
        return base.Set(key, value);
    }

    public WForm Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>No bytes add no file.</summary>
    public WForm Set(string key, byte[]? binaryData, string fileName, string? mimeType = null)
    {
        if (binaryData is not { Length: > 0 })
            return this;

        wwwForm.AddFile(key, binaryData, fileName, mimeType);
        return base.Set(key, $"binaryLength={binaryData.Length}, fileName={fileName}");
    }

    /// <summary>Adds the picture as a PNG. A size of 0 or less stands for the picture's own.</summary>
    public WForm Set(string key, Sprite? texture2D, string fileName, int resizeWidth = 0, int resizeHeight = 0)
    {
        if (texture2D is null)
        {
            WebRequest.DebugLog($"Failed to Set key={key}: input texture = null.");
            return this;
        }

        var png = texture2D.ToPng(
            resizeWidth > 0 ? resizeWidth : (int)texture2D.Size.X,
            resizeHeight > 0 ? resizeHeight : (int)texture2D.Size.Y
        );
        wwwForm.AddFile(key, png, fileName, "image/png");
        return base.Set(key, $"binaryImageLength={png.Length}, fileName={fileName}");
    }

    public FormBody BuildWWWForm() => wwwForm;
}
