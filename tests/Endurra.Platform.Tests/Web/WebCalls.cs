using Endurra.Platform.Web;

namespace Endurra.Platform.Tests.Services.Web;

internal static class WebCalls
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>The request once done; a request still running after ten seconds fails the test.</summary>
    public static async Task<WebRequest> Done(WebRequest request)
    {
        await request.Completion.WaitAsync(Patience);
        return request;
    }
}
