/*
 * Passes the arguments after a leading load switch to that run and returns its exit code; any
 * other command line goes to BenchmarkDotNet's switcher and ends with 0.
 */
using BenchmarkDotNet.Running;

if (args.Length > 0 && args[0] == "--room-load") return Endurra.Benchmarks.RoomLoad.Run(args[1..]);
if (args.Length > 0 && args[0] == "--hostile-load") return Endurra.Benchmarks.HostileLoad.Run(args[1..]);
if (args.Length > 0 && args[0] == "--web-load") return Endurra.Benchmarks.WebServiceLoad.Run(args[1..]);
if (args.Length > 0 && args[0] == "--render") return Endurra.Benchmarks.Render.RenderLoad.Run(args[1..]);

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
