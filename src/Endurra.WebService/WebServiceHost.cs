/*
 * Runs the web server and turns each request into one call on the function table or one e-mail
 * confirmation. StartAsync builds the context, the rate limiter and a semaphore with one permit,
 * and both routes share them for as long as the server runs. Answer reads the form, finds the
 * function by its "func" field and holds the semaphore while a writing function runs; ConfirmEmail
 * holds it for each confirmation. A host comes only from StartAsync, already listening, and its
 * owner ends it with DisposeAsync.
 */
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

    /// <summary>
    /// Takes the port the server really bound, which differs from the option when that was 0.
    /// </summary>
    private WebServiceHost(WebApplication app, IPAddress address, int port)
    {
        _app = app;
        Address = address;
        Port = port;
    }

    public IPAddress Address { get; }
    public int Port { get; }

    public Uri CallUrl => new($"http://{(Address.Equals(IPAddress.IPv6Loopback) ? "[::1]" : Address.ToString())}:{Port}{ServiceOptions.Path}");

    /// <param name="logs">Where the service's log goes besides the console (tests read it).</param>
    public static async Task<WebServiceHost> StartAsync(ServiceOptions options, TimeProvider? clock = null, bool quiet = false, ILoggerProvider? logs = null)
    {
        clock ??= TimeProvider.System;
        var builder = WebApplication.CreateSlimBuilder();
        // With the default providers gone, a quiet start without a logs provider writes no log at
        // all.
        builder.Logging.ClearProviders();
        builder.Logging.SetMinimumLevel(LogLevel.Information).AddFilter("Microsoft", LogLevel.Warning);
        if (!quiet) builder.Logging.AddSimpleConsole(o => o.SingleLine = true);
        if (logs is not null) builder.Logging.AddProvider(logs);
        // With the default backup limit a body may hold 262,144 * 3 + 65,536 = 851,968 bytes. The
        // 3L makes the product a long, so a large limit does not overflow an int.
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(options.Address, options.Port);
            // The form encoding may triple a Base64 backup ("+", "/" and "=" are escaped).
            kestrel.Limits.MaxRequestBodySize = options.MaximumBackupLength * 3L + 64 * 1024;
        });
        // The database is opened and upgraded before the server listens, so a failure there ends
        // the start before a port is taken.
        var context = new ServiceContext(new ServiceDatabase(options.DataFolder), options, clock);
        // Shares the context's clock, so a clock passed in by a test drives both.
        var limiter = new ClientRateLimiter(options.CallsPerSecond, options.CallBurst, clock);
        var app = builder.Build();
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("calls");
        // One permit lets one writer in at a time. SQLite takes a single writer anyway; queuing
        // here keeps requests from waiting on the file lock until its timeout.
        var writer = new SemaphoreSlim(1, 1);
        // The cast to Delegate matters: without it the lambda would bind as a plain
        // RequestDelegate and the IResult it returns would be dropped instead of written.
        app.MapPost(ServiceOptions.Path, (Delegate)((HttpContext http) => Answer(http, context, limiter, writer, log)));
        app.MapGet(EmailConfirmation.Path, (Delegate)((HttpContext http) => ConfirmEmail(http, context, limiter, writer, log)));
        await app.StartAsync().ConfigureAwait(false);
        // The address is read after the start because a port of 0 is only replaced by a real one
        // when the server binds.
        var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        var host = new WebServiceHost(app, options.Address, new Uri(bound).Port);
        // Needs the bound port, so it comes last. GetLeftPart keeps scheme, host and port and
        // drops the script path.
        context.PublicUrl = options.PublicUrl.Length > 0 ? options.PublicUrl : host.CallUrl.GetLeftPart(UriPartial.Authority);
        return host;
    }

    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    /// <summary>
    /// Stopping first gives running requests time to finish before the services they use are
    /// disposed.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
    }

    /// <summary>
    /// Answers 429 over the rate limit, 404 for a token that does not confirm, and 200 otherwise. A
    /// link without a token passes an empty string on to Confirm.
    /// </summary>
    private static async Task<IResult> ConfirmEmail(HttpContext http, ServiceContext context, ClientRateLimiter limiter, SemaphoreSlim writer, ILogger log)
    {
        if (!limiter.Allow(http.Connection.RemoteIpAddress)) return Results.Text(Replies.Fail, statusCode: StatusCodes.Status429TooManyRequests);
        // Stands outside the try: a wait cancelled by the caller hanging up takes no permit, so
        // the finally must not release one.
        await writer.WaitAsync(http.RequestAborted).ConfigureAwait(false);
        bool confirmed;
        try
        {
            confirmed = EmailConfirmation.Confirm(context, http.Request.Query["token"].ToString());
        }
        finally
        {
            writer.Release();
        }
        log.LogInformation("e-mail link -> {Result}", confirmed ? "confirmed" : "not valid");
        return confirmed ? Results.Text(EmailConfirmation.Confirmed) : Results.Text(EmailConfirmation.NotValid, statusCode: StatusCodes.Status404NotFound);
    }

    /// <summary>The log names the function, the reply's size and the time taken; never a field, a reply or the caller's address.</summary>
    private static async Task<IResult> Answer(HttpContext http, ServiceContext context, ClientRateLimiter limiter, SemaphoreSlim writer, ILogger log)
    {
        long start = Stopwatch.GetTimestamp();
        // Checked before the body is read, so a refused call costs neither form parsing nor a turn
        // at the semaphore.
        if (!limiter.Allow(http.Connection.RemoteIpAddress))
        {
            log.LogWarning("refused a call over the rate limit");
            return Results.Text(Replies.Fail, statusCode: StatusCodes.Status429TooManyRequests);
        }
        IFormCollection? fields = null;
        // A post of another content type is not refused here: fields stays null and CallForm gets
        // that null.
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
            // A function in neither set counts as a writer, so one newly added to the table gets
            // the lock unless it is listed. Those in HashesPasswords run without it and do not
            // hold up the writers.
            bool writes = !FunctionTable.ReadOnly.Contains(func) && !FunctionTable.HashesPasswords.Contains(func);
            if (writes) await writer.WaitAsync(http.RequestAborted).ConfigureAwait(false);
            try
            {
                // A database error becomes a Fail reply with status 200. Other exceptions leave
                // the method, after the finally has given the permit back.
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
            // Replaces the caller's text, so an unknown name never reaches the log.
            func = "unknown";
            reply = Replies.Fail;
        }
        // The length counts characters, not the bytes sent, and the time includes reading the form
        // and waiting for the semaphore.
        log.LogInformation("{Func} -> {Length} chars in {Ms:0.0} ms", func, reply.Length, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        // Sent whole with its length, so a large page goes out in as few writes as the socket takes.
        return Results.Bytes(System.Text.Encoding.UTF8.GetBytes(reply), "text/plain; charset=utf-8");
    }
}
