using System.Globalization;

namespace Vantorel.Services.Web;

/// <summary>The text fields of a request.</summary>
public sealed class WebForm : ParameterBuilder<WebForm, string, string>
{
    public WebForm Set(string key, long value) => Set(key, value.ToString(CultureInfo.InvariantCulture));
}
