using System.Diagnostics;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Endurra.WebService;

/// <summary>The running service: Kestrel on one address, every call a form post to the script path.</summary>
public sealed class WebServiceHost : IAsyncDisposable
{
    private readonly WebApplication _app;

    private WebServiceHost(WebApplication app, IPAddress address, int port)
    {
        _app = app;
        Address = address;
        Port = port;
    }

    public IPAddress Address { get; }
    public int Port { get; }

    public Uri CallUrl => new($"http://{(Address.Equals(IPAddress.IPv6Loopback) ? "[::1]" : Address.ToString())}:{Port}{ServiceOptions.Path}");

    public static async Task<WebServiceHost> StartAsync(ServiceOptions options, TimeProvider? clock = null, bool quiet = false)
    {
        clock ??= TimeProvider.System;
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        if (!quiet) builder.Logging.AddSimpleConsole(o => o.SingleLine = true).SetMinimumLevel(LogLevel.Information).AddFilter("Microsoft", LogLevel.Warning);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(options.Address, options.Port);
            kestrel.Limits.MaxRequestBodySize = options.MaximumBackupLength * 2L + 64 * 1024;
        });
        var context = new ServiceContext(new ServiceDatabase(options.DataFolder), options, clock);
        var limiter = new ClientRateLimiter(options.CallsPerSecond, options.CallBurst, clock);
        var app = builder.Build();
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("calls");
        var writer = new SemaphoreSlim(1, 1);
        app.MapPost(ServiceOptions.Path, (Delegate)((HttpContext http) => Answer(http, context, limiter, writer, log)));
        await app.StartAsync().ConfigureAwait(false);
        var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new WebServiceHost(app, options.Address, new Uri(bound).Port);
    }

    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
    }

    /// <summary>The log names the function, the reply's size and the time taken; never a field, a reply or the caller's address.</summary>
    private static async Task<IResult> Answer(HttpContext http, ServiceContext context, ClientRateLimiter limiter, SemaphoreSlim writer, ILogger log)
    {
        long start = Stopwatch.GetTimestamp();
        if (!limiter.Allow(http.Connection.RemoteIpAddress))
        {
            log.LogWarning("refused a call over the rate limit");
            return Results.Text(Replies.Fail, statusCode: StatusCodes.Status429TooManyRequests);
        }
        IFormCollection? fields = null;
        if (http.Request.HasFormContentType)
        {
            try
            {
                fields = await http.Request.ReadFormAsync(http.RequestAborted).ConfigureAwait(false);
            }
            catch (Exception e) when (e is InvalidDataException or BadHttpRequestException or IOException)
            {
                log.LogWarning("refused an unreadable form");
                return Results.Text(Replies.Fail, statusCode: StatusCodes.Status400BadRequest);
            }
        }
        var form = new CallForm(fields);
        string func = form["func"];
        string reply;
        if (FunctionTable.Functions.TryGetValue(func, out var function))
        {
            bool writes = !FunctionTable.ReadOnly.Contains(func) && !FunctionTable.HashesPasswords.Contains(func);
            if (writes) await writer.WaitAsync(http.RequestAborted).ConfigureAwait(false);
            try
            {
                reply = function(context, form);
            }
            catch (Microsoft.Data.Sqlite.SqliteException e)
            {
                log.LogError("{Func} failed in the database: {Code}", func, e.SqliteErrorCode);
                reply = Replies.Fail;
            }
            finally
            {
                if (writes) writer.Release();
            }
        }
        else
        {
            func = "unknown";
            reply = Replies.Fail;
        }
        log.LogInformation("{Func} -> {Length} chars in {Ms:0.0} ms", func, reply.Length, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        return Results.Text(reply, "text/plain", System.Text.Encoding.UTF8);
    }
}
