using System.Net.Http.Headers;

namespace Game.Ads.Mediation;

/// <summary>
/// A request in flight. It runs on the thread pool; the SDK polls <see cref="isDone"/> once per frame from a
/// routine, so the frame loop never waits. Every failure ends as <see cref="error"/>, never as an exception.
/// </summary>
public sealed class QLWebRequest : IDisposable
{
    /// <summary>Answers above this size are refused.</summary>
    public const int MaxAnswerBytes = 4 * 1024 * 1024;

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AutomaticDecompression = System.Net.DecompressionMethods.None,
        // A redirect would carry the signed body to an address the address rule never saw: it ends the exchange.
        AllowAutoRedirect = false,
        ConnectTimeout = TimeSpan.FromSeconds(10),
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        // A backstop only: callers give up much earlier and dispose the request.
        Timeout = TimeSpan.FromSeconds(30),
        MaxResponseContentBufferSize = MaxAnswerBytes,
    };

    private readonly CancellationTokenSource _cancel = new();
    private readonly Task<Answer> _task;

    private sealed record Answer(int Status, string Text, Dictionary<string, string> Headers, string Error);

    private QLWebRequest(Func<CancellationToken, Task<Answer>> run) => _task = run(_cancel.Token);

    public string url { get; private init; } = "";
    public bool isDone => _task.IsCompleted;
    /// <summary>Transport or HTTP error text; null after a successful answer (and while not done).</summary>
    public string error => isDone ? _task.Result.Error : null;
    public string text => isDone ? _task.Result.Text : null;
    public long responseCode => isDone ? _task.Result.Status : 0;

    /// <summary>A response header by name, matched without regard to case; null when absent.</summary>
    public string GetResponseHeader(string name)
    {
        if (!isDone || _task.Result.Headers == null) return null;
        return _task.Result.Headers.TryGetValue(name, out var v) ? v : null;
    }

    public static QLWebRequest PostForm(string url, IReadOnlyDictionary<string, string> form,
        IEnumerable<KeyValuePair<string, string>> headers, IEnumerable<KeyValuePair<string, string>> contentHeaders)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(form) };
        foreach (var (k, v) in headers) request.Headers.TryAddWithoutValidation(k, v);
        foreach (var (k, v) in contentHeaders) request.Content.Headers.TryAddWithoutValidation(k, v);
        return new QLWebRequest(ct => Send(request, ct)) { url = url };
    }

    /// <summary>A request that failed before it could be sent.</summary>
    public static QLWebRequest Failed(string error, string url = "") =>
        new(_ => Task.FromResult(new Answer(0, "", null, error))) { url = url ?? "" };

    /// <summary>Blocks until done or the time is up (then the request is cancelled); for tooling, not the frame loop.</summary>
    public bool Wait(TimeSpan timeout)
    {
        try
        {
            if (_task.Wait(timeout)) return true;
        }
        catch (AggregateException) { return true; }
        _cancel.Cancel();
        return false;
    }

    public void Dispose()
    {
        if (!_task.IsCompleted) _cancel.Cancel();
    }

    private static async Task<Answer> Send(HttpRequestMessage request, CancellationToken ct)
    {
        var address = request.RequestUri;
        try
        {
            using (request)
            using (var response = await Client.SendAsync(request, ct).ConfigureAwait(false))
            {
                var body = await response.Content.ReadAsStringAsync(ct).ConfigureAwait(false);
                var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
                Collect(headers, response.Headers.NonValidated);
                Collect(headers, response.Content.Headers.NonValidated);
                int status = (int)response.StatusCode;
                string error = response.IsSuccessStatusCode ? null
                    : status is >= 300 and < 400 ? $"HTTP/1.1 {status} {response.ReasonPhrase} (redirects are not followed)"
                    : $"HTTP/1.1 {status} {response.ReasonPhrase}";
                return new Answer(status, body, headers, error);
            }
        }
        catch (OperationCanceledException) when (ct.IsCancellationRequested)
        {
            return new Answer(0, "", null, "Request aborted");
        }
        catch (Exception e)
        {
            return new Answer(0, "", null, WithoutAddress(e.Message, address));
        }
    }

    // Transport errors name the host and port; the server's address is a build setting and stays out of the log.
    private static string WithoutAddress(string message, Uri address)
    {
        if (string.IsNullOrEmpty(message) || address == null || !address.IsAbsoluteUri) return message;
        foreach (var part in new[] { address.AbsoluteUri, address.Authority, address.Host + ":" + address.Port, address.DnsSafeHost, address.Host })
            if (!string.IsNullOrEmpty(part)) message = message.Replace(part, "ad server", StringComparison.OrdinalIgnoreCase);
        return message;
    }

    private static void Collect(Dictionary<string, string> into, HttpHeadersNonValidated headers)
    {
        foreach (var (name, values) in headers) into[name] = values.ToString();
    }
}
