/*
 * Turns a url and an optional body into a scheduled request and sorts out its answer. Public
 * overloads only pick a body, a log text and a handler; the work is done by two iterators given to
 * Excutor, one for GET and one for POST. Each iterator starts its request, yields until it is
 * done, then passes the answer to the text, bytes or picture handler. Those handlers send a failed
 * answer to Fail, which logs it and runs onFailed. No state is shared between requests.
 */
using Vantorel.Platform.Web;
using Fields = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Vantorel.Services.Web;

/// <summary>
/// The game's one HTTP client. A url is absolute, or one of the game server's <see cref="Protocol.ApiPaths"/>. Any thread
/// may call; the request starts in a later frame, outlives scenes, and runs one of its callbacks on the main thread.
/// </summary>
public static class WebRequest
{
    /// <summary>The field that carries a push token, which no log line may show.</summary>
    public const string TokenField = "token";

    public static void Get(string url, Action<string>? onSuccess, Action? onFailed = null) =>
        Excutor.Schedule(IEGetRequest(url, "Start Get", answer => OnText(url, answer, onSuccess, onFailed)));

    public static void Get(string url, Action<byte[]>? onSuccess, Action? onFailed = null) =>
        Excutor.Schedule(IEGetRequest(url, "Start Get", answer => OnBytes(url, answer, onSuccess, onFailed)));

    /// <summary>Fetches a picture, with a GET.</summary>
    public static void Send(string url, Action<Sprite>? onSuccess, Action? onFailed = null) =>
        Excutor.Schedule(
            IEGetRequest(url, "[Texture] Start Post", answer => OnImage(url, answer, onSuccess, onFailed))
        );

    /// <summary>
    /// Posts an empty text body. Only the picture overload of Send uses GET.
    /// </summary>
    public static void Send(string url, Action<string>? onSuccess, Action? onFailed = null) =>
        Send(url, "", onSuccess, onFailed);

    public static void Send(string url, Action<byte[]>? onSuccess, Action? onFailed = null) =>
        Post(url, () => FormBody.OfText(""), () => "", answer => OnBytes(url, answer, onSuccess, onFailed));

    public static void Send(string url, string param, Action<string>? onSuccess, Action? onFailed = null) =>
        Post(url, () => FormBody.OfText(param), () => param, answer => OnText(url, answer, onSuccess, onFailed));

    /// <summary>
    /// The fields are read when the request starts, not when this returns, so a form changed in
    /// between is sent as changed. Masking works on a copy used for the log, while the body carries
    /// the real token.
    /// </summary>
    public static void Send(string url, Fields form, Action<string>? onSuccess = null, Action? onFailed = null) =>
        Post(
            url,
            () => new FormUrlEncodedContent(form),
            () => DicToString(Masked(form)),
            answer => OnText(url, answer, onSuccess, onFailed)
        );

    /// <summary>
    /// A null form is posted as one with no fields. BuildDictionary hands over the builder's own
    /// dictionary, so later calls to Set can still reach the body.
    /// </summary>
    public static void Send(string url, WebForm? form, Action<string>? onSuccess = null, Action? onFailed = null) =>
        Send(url, (form ?? new()).BuildDictionary(), onSuccess, onFailed);

    public static void Send(string url, WForm form, Action<string>? onSuccess = null, Action? onFailed = null) =>
        Post(url, form, answer => OnText(url, answer, onSuccess, onFailed));

    public static void Send(string url, WForm form, Action<byte[]> onSuccess, Action? onFailed = null) =>
        Post(url, form, answer => OnBytes(url, answer, onSuccess, onFailed));

    private const int TooManyRequests = 429;

    /// <summary>
    /// Fields a=1 and b=2 give "{a:1,b:2}"; null or no fields give an empty string. Nothing is
    /// masked here, so callers pass the fields through Masked first.
    /// </summary>
    public static string DicToString(Fields? dictionary) => dictionary is { Count: > 0 } ? FormText.Of(dictionary) : "";

    internal static void DebugLog(string message, bool logError = false)
    {
        if (logError)
            Logs.LogError("[WebRequest] " + message);
        else
            Logs.Log("<color=magenta>[WebRequest]</color> " + message);
    }

    /// <summary>
    /// The log text comes from the form's mirrored parameters, where a file appears as its length
    /// and name. A key set twice is added to the body twice, but the log shows its last value
    /// alone.
    /// </summary>
    private static void Post(string url, WForm form, Action<HttpAnswer> handle) =>
        Post(url, form.BuildWWWForm().ToContent, () => FormText.Of(Masked(form.BuildDictionary())), handle);

    /// <summary>
    /// Body and description travel as delegates so that neither is built before the iterator runs.
    /// </summary>
    private static void Post(string url, Func<HttpContent> body, Func<string> describe, Action<HttpAnswer> handle) =>
        Excutor.Schedule(IESendRequest(url, body, describe, handle));

    /// <summary>
    /// Nothing in here runs at the call: the iterator body begins when Excutor first advances it,
    /// which puts the log line and the request in that later frame.
    /// </summary>
    private static IEnumerable<Wait> IEGetRequest(string url, string verb, Action<HttpAnswer> handle)
    {
        if (Logs.IsEnable())
            DebugLog($"{verb} to url={url}");
        var request = Http.Get(url);
        yield return Wait.For(request);
        handle(request.Result);
    }

    private static IEnumerable<Wait> IESendRequest(
        string url,
        Func<HttpContent> body,
        Func<string> describe,
        Action<HttpAnswer> handle
    )
    {
        // The description is built only while logging is on, which spares the masked copy
        // otherwise.
        if (Logs.IsEnable())
            DebugLog($"Start Post to url={url}, data={describe()}");
        var request = Http.Post(url, body());
        // Result is read after this wait, so reading it does not hold up the frame.
        yield return Wait.For(request);
        handle(request.Result);
    }

    private static void OnText(string url, HttpAnswer answer, Action<string>? onSuccess, Action? onFailed)
    {
        // Read before the failure test because the error line quotes the server's reply as well.
        var text = answer.Text;
        if (answer.Failed)
        {
            Fail(url, answer, $"{answer.Error} content={text}", onFailed);
            return;
        }

        if (Logs.IsEnable())
            DebugLog($"Success on send request to url='{url}'\ncontent={text}");
        onSuccess?.Invoke(text);
    }

    private static void OnBytes(string url, HttpAnswer answer, Action<byte[]>? onSuccess, Action? onFailed)
    {
        if (answer.Failed)
        {
            Fail(url, answer, answer.Error, onFailed);
            return;
        }

        DebugLog($"Success on send request to url='{url}'\nbinaryDataLength={answer.Body.Length}");
        onSuccess?.Invoke(answer.Body);
    }

    private static void OnImage(string url, HttpAnswer answer, Action<Sprite>? onSuccess, Action? onFailed)
    {
        if (answer.Failed)
        {
            Fail(url, answer, answer.Error, onFailed);
        }
        else if (Sprite.FromPng(answer.Body) is { } image)
        {
            // Reached only when the body decodes as a picture. An answer that arrives but does not
            // decode takes the last branch: it is logged as an ordinary line, and the caller still
            // gets onFailed.
            DebugLog($"[Texture] Success on send request to url='{url}'");
            onSuccess?.Invoke(image);
        }
        else
        {
            DebugLog(
                $"[Texture] Success on send request to url='{url}. \nNull texture on respone. Call onFailed callback.'"
            );
            onFailed?.Invoke();
        }
    }

    /// <summary>A server that is still busy after its pauses is no fault of the game: the request is given up quietly.</summary>
    private static void Fail(string url, HttpAnswer answer, string? error, Action? onFailed)
    {
        // Status 429 is logged as an ordinary line plus a warning, while a 500, say, is logged as
        // an error. The caller's onFailed runs either way.
        var busy = answer.Status == TooManyRequests;
        DebugLog($"Error on send request to url='{url}'. errorMessage={error}", logError: !busy);
        if (busy)
            Logs.LogWarning($"[WebRequest] The game server is still busy; '{url}' is given up for now");
        onFailed?.Invoke();
    }

    /// <summary>
    /// Copies the fields with the value under TokenField replaced by "***". The key must match
    /// exactly, and the source stays untouched because the body is built from it.
    /// </summary>
    private static Dictionary<string, string> Masked(Fields fields) =>
        fields.ToDictionary(field => field.Key, field => field.Key == TokenField ? "***" : field.Value);
}
