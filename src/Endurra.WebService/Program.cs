using Endurra.WebService;

var options = ServiceOptions.Parse(args, out string? error);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(ServiceOptions.Usage);
    return 2;
}

await using var host = await WebServiceHost.StartAsync(options);
Console.WriteLine($"[web service] listening on http://{host.Address}:{host.Port}{ServiceOptions.Path}, data in {Path.GetFullPath(options.DataFolder)}");
await host.WaitForShutdownAsync();
return 0;
