/*
 * Runs a small HTTP server inside the test process, so translation requests can be answered and
 * inspected without a network. The constructor finds a port and starts Serve on a background task,
 * which records a request, asks the answer function for status and body, and writes the reply.
 * Tests read Requests from their own thread, so the list is guarded by a lock. Dispose stops the
 * listener, which ends the loop.
 */
using System.Net;
using System.Text;

namespace Vanguard.Game.Tests.Localization;

/// <summary>
/// A translation service on 127.0.0.1 for the tool's tests: it answers translate_a/single in the service's
/// format (the translation at [0][0][0]) and records every request it got.
/// </summary>
internal sealed class LocalTranslationService : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Func<Uri, (int status, string body)> answer;
    private readonly List<Uri> requests = new();
    private readonly Task serving;

    public LocalTranslationService(Func<Uri, (int status, string body)>? answer = null)
    {
        // By default the reply is the target language and the text, so tl=de and q=Play give
        // "de:Play" and a test can see which request led to which result.
        this.answer = answer ?? (uri => (200, Answer(Query(uri)["tl"] + ":" + Query(uri)["q"])));
        for (var attempt = 0; ; attempt++)
        {
            Port = Random.Shared.Next(20000, 60000);
            listener.Prefixes.Clear();
            listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
            try
            {
                listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 20)
            {
            }
        }
        serving = Task.Run(Serve);
    }

    public int Port { get; }

    public string Host => $"http://127.0.0.1:{Port}/";

    public IReadOnlyList<Uri> Requests
    {
        get
        {
            // The copy is made under the lock, so a caller can enumerate it while requests still
            // arrive.
            lock (requests) return requests.ToList();
        }
    }

    /// <summary>The service's answer for one translated segment.</summary>
    public static string Answer(string translation) =>
        "[[[\"" + translation.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\",\"source\",null,null,10]],null,\"en\"]";

    /// <summary>
    /// Splitting at the first equals sign only keeps later ones in the value. Each parameter needs
    /// an equals sign and a name of its own, or building the dictionary throws.
    /// </summary>
    public static Dictionary<string, string> Query(Uri uri) =>
        uri.Query.TrimStart('?').Split('&').Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => Uri.UnescapeDataString(p[1]));

    public void Dispose()
    {
        // Stopping makes the pending GetContextAsync fail, and Serve takes that as its signal to
        // return. The wait is limited to five seconds.
        listener.Stop();
        listener.Close();
        try
        {
            serving.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception error) when (error is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            var uri = context.Request.Url!;
            // Recorded before the reply is sent, so a client that has its answer will find its
            // request in the list.
            lock (requests) requests.Add(uri);
            var (status, body) = answer(uri);
            var bytes = Encoding.UTF8.GetBytes(body);
            context.Response.StatusCode = status;
            context.Response.ContentType = "application/json; charset=utf-8";
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }
}
