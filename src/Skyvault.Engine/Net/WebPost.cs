using System.Net.Http.Headers;

namespace Skyvault.Engine;

/// <summary>The answer to a <see cref="WebPost"/>: a 2xx status, or why not.</summary>
public readonly record struct WebPostResult(bool Ok, int Status, string? Error);

/// <summary>
/// Sends a body to a web address by POST in the background. The answer's body is never read and
/// redirects are not followed: a collector only has to say yes, and a hostile one can send nothing back
/// that the game would act on.
/// </summary>
public static class WebPost
{
    private static readonly HttpClient client = new(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false })
    {
        Timeout = Timeout.InfiniteTimeSpan, // each send has its own
    };

    /// <summary>Never throws: a refused, failed or timed-out send is a result with its reason.</summary>
    public static async Task<WebPostResult> Send(Uri address, byte[] body, string contentType, TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var content = new ByteArrayContent(body);
            content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
            using var answer = await client.PostAsync(address, content, cancel.Token).ConfigureAwait(false);
            int status = (int)answer.StatusCode;
            return new WebPostResult(answer.IsSuccessStatusCode, status, answer.IsSuccessStatusCode ? null : $"the server answered {status}");
        }
        catch (OperationCanceledException) { return new WebPostResult(false, 0, $"no answer within {timeout.TotalSeconds:0.#} s"); }
        catch (Exception ex) when (ex is HttpRequestException or IOException or InvalidOperationException)
        {
            return new WebPostResult(false, 0, ex.Message);
        }
    }
}
