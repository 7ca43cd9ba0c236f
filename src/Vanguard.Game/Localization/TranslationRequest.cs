using System.Text.Json;

namespace Vanguard.Game.Localization;

/// <summary>
/// One GET to the translation service, running while the tool's sequence waits: the address, and when done
/// either the translated text or the error text.
/// </summary>
public sealed class TranslationRequest
{
    public const string ServicePath = "translate_a/single";
    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(30) };
    private readonly Task<string> body;

    private TranslationRequest(Uri address)
    {
        Address = address;
        body = Client.GetStringAsync(address);
    }

    public Uri Address { get; }

    public bool isDone => body.IsCompleted;

    /// <summary>Null until done or when the request worked; otherwise what went wrong.</summary>
    public string? error => body.IsFaulted ? body.Exception!.GetBaseException().Message : body.IsCanceled ? "The request timed out." : null;

    /// <summary>The service's address for one text: client, source, target, dt and the escaped text, in that order.</summary>
    public static Uri AddressFor(Uri host, string source, string target, string text)
    {
        var root = host.AbsoluteUri.EndsWith('/') ? host.AbsoluteUri : host.AbsoluteUri + "/";
        return new Uri(root + ServicePath + "?client=gtx&sl=" + source + "&tl=" + target + "&dt=t&q=" + Uri.EscapeDataString(text));
    }

    /// <summary>Reads an http or https host; anything else is refused.</summary>
    public static bool TryHost(string? value, out Uri host)
    {
        host = null!;
        if (!Uri.TryCreate(value, UriKind.Absolute, out var parsed) || (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)) return false;
        host = parsed;
        return true;
    }

    public static TranslationRequest Send(Uri address) => new(address);

    /// <summary>The translation in the answer: the text at [0][0][0]; null when the answer has none.</summary>
    public string? Translation()
    {
        if (!body.IsCompletedSuccessfully) return null;
        return FirstSegment(body.Result);
    }

    public static string? FirstSegment(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var element = document.RootElement;
            for (var depth = 0; depth < 3; depth++)
            {
                if (element.ValueKind != JsonValueKind.Array || element.GetArrayLength() == 0) return null;
                element = element[0];
            }
            return element.ValueKind == JsonValueKind.String ? element.GetString() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
