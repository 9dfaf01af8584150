/*
 * Starts the service from its arguments and keeps the process alive until shutdown, returning 0
 * after a normal stop and 2 for arguments that cannot be parsed.
 */
namespace Endurra.WebService;

/// <summary>The service's command line: parse, start, run until stopped.</summary>
internal static class ServiceProgram
{
    public static async Task<int> Main(string[] args)
    {
        var options = ServiceOptions.Parse(args, out string? error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(ServiceOptions.Usage);
            return 2;
        }

        // The host is disposed when Main leaves, after the shutdown wait has ended.
        await using var host = await WebServiceHost.StartAsync(options);
        Console.WriteLine($"[web service] listening on {host.CallUrl}, data in {System.IO.Path.GetFullPath(options.DataFolder)}, mails in {System.IO.Path.GetFullPath(options.Outbox)}");
        await host.WaitForShutdownAsync();
        return 0;
    }
}
