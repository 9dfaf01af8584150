/*
 * Measures a room server under steady traffic from clients that all live in this process. The
 * outer Run parses the settings, starts the server and prints the report; the inner Run starts one
 * thread per LoadClient and moves the static Phase from WarmUp to Done. Each client polls that
 * phase in its own loop, sends on a fixed schedule and counts what it sends and receives.
 * Timestamps travel inside the messages, and they can be compared because sender and receiver
 * share one process and one Stopwatch. The counters are summed only after the client threads have
 * ended.
 */
using System.Diagnostics;
using System.Numerics;
using Endurra.Platform.Net;
using Endurra.Platform.Net.Protocol;

namespace Endurra.Benchmarks;

/// <summary>
/// Load run of the room server: it starts the real server program as a child process on loopback,
/// puts N clients in one room, and has each send S state updates and C remote calls a second to the
/// others. It reports lost reliable calls, one-way latency through the server, and the server's CPU
/// and memory. `dotnet run -c Release --project bench/Endurra.Benchmarks -- --room-load [--seconds 60]
/// [--clients 24] [--states 14] [--calls 5] [--tick-ms N] [--zombies N]`; --tick-ms overrides the server's tick;
/// --zombies replays a wave instead of the plain call: the battlefield's calls with their real arguments
/// (see <see cref="WaveTraffic"/>), the master's own calls, and N zombies streamed by the master.
/// </summary>
public static class RoomLoad
{
    /// <summary>
    /// Zombies at 0 selects the plain run, and TickMs at 0 passes no tick option to the server.
    /// </summary>
    public sealed record Settings(int Clients = 24, int Seconds = 60, int StatesPerSecond = 14, int CallsPerSecond = 5, int TickMs = 0, int Zombies = 0,
        int MasterCallsPerSecond = 3, int ZombieStatesPerSecond = 7);

    /// <summary>With zombies, the run replays a wave: the battlefield's calls and the master's zombie streams.</summary>
    private static bool Wave(Settings settings) => settings.Zombies > 0;

    /// <summary>
    /// Returns 2 when the arguments do not parse and 0 after a finished run, whatever the counts
    /// say, so lost calls show only in the printed report. The using declaration stops the server
    /// even when the run throws.
    /// </summary>
    public static int Run(string[] args)
    {
        var settings = Parse(args);
        if (settings is null)
        {
            Console.Error.WriteLine("usage: --room-load [--seconds 60] [--clients 24] [--states 14] [--calls 5] [--tick-ms N] [--zombies N]");
            return 2;
        }
        using var server = ServerProcess.Start(settings.TickMs > 0 ? $"--tick-ms {settings.TickMs}" : "", echoErrors: true);
        var report = Run(settings, server);
        Console.WriteLine(report);
        return 0;
    }

    /// <summary>
    /// An unknown name gives null. A wave raises the call rate from the default 5 to 8 but keeps
    /// another rate already set, so 10 stays 10.
    /// </summary>
    private static Settings? Parse(string[] args) => LoadArguments.Parse(args, new Settings(), (settings, name, value) => name switch
    {
        "--seconds" => settings with { Seconds = value },
        "--clients" => settings with { Clients = value },
        "--states" => settings with { StatesPerSecond = value },
        "--calls" => settings with { CallsPerSecond = value },
        "--tick-ms" => settings with { TickMs = value },
        "--zombies" => settings with { Zombies = value, CallsPerSecond = settings.CallsPerSecond == 5 ? 8 : settings.CallsPerSecond },
        _ => null,
    });

    private static string Run(Settings settings, ServerProcess server)
    {
        var clients = Enumerable.Range(0, settings.Clients).Select(i => new LoadClient(i, settings, server.Port)).ToList();
        var threads = clients.Select(c => new Thread(c.Run) { IsBackground = true, Name = $"load client {c.Index}" }).ToList();
        // Set before the thread starts, because OnConnected reads it to choose between creating
        // the room and joining it.
        clients[0].IsCreator = true;
        threads[0].Start();
        // The other clients join the room by name, so it must exist before their threads start.
        clients[0].InRoom.Wait();
        foreach (var thread in threads.Skip(1)) thread.Start();
        foreach (var client in clients)
            if (!client.Ready.Wait(TimeSpan.FromSeconds(30))) throw new InvalidOperationException($"client {client.Index} did not get ready");

        // Traffic already flows in the warm-up but is left out of the counts, so the baselines
        // below are taken from a server that is already under load.
        LoadClient.Phase = LoadPhase.WarmUp;
        Thread.Sleep(3000);
        var memoryAtStart = server.Memory();
        var cpuAtStart = server.Cpu();
        var wall = Stopwatch.StartNew();
        LoadClient.Phase = LoadPhase.Measure;
        // Sampled once a second, so a shorter peak between two samples can go unseen.
        long peakMemory = memoryAtStart;
        for (int s = 0; s < settings.Seconds; s++)
        {
            Thread.Sleep(1000);
            peakMemory = Math.Max(peakMemory, server.Memory());
        }
        // Sending stops here while the client loops keep running, so calls still under way can
        // arrive and be counted. CPU, elapsed time and memory are read before the pause and so
        // leave the drain out.
        LoadClient.Phase = LoadPhase.Drain;
        var cpuAtEnd = server.Cpu();
        double user = (cpuAtEnd.User - cpuAtStart.User).TotalSeconds;
        double kernel = (cpuAtEnd.Kernel - cpuAtStart.Kernel).TotalSeconds;
        double seconds = wall.Elapsed.TotalSeconds;
        var memoryAtEnd = server.Memory();
        Thread.Sleep(3000);
        LoadClient.Phase = LoadPhase.Done;
        // The counters and latency lists have no locks; joining the threads is what makes it sound
        // to read them below.
        foreach (var thread in threads) thread.Join();

        long callsSent = clients.Sum(c => c.CallsSent);
        // Stays empty in a plain run, and the length filter at the end then drops the line.
        string wave = Wave(settings)
            ? $"  wave: {settings.Zombies} zombies streamed by the master at {settings.ZombieStatesPerSecond} a second each, the master's calls {settings.MasterCallsPerSecond} a second"
            : "";
        // Each call goes to everyone but its sender: with 24 clients, 100 calls sent make 2,300
        // due.
        long callsExpected = callsSent * (settings.Clients - 1);
        long callsReceived = clients.Sum(c => c.CallsReceived);
        long statesSent = clients.Sum(c => c.StatesSent);
        long statesReceived = clients.Sum(c => c.StatesReceived);
        var callLatency = clients.SelectMany(c => c.CallLatencies).Order().ToArray();
        var stateLatency = clients.SelectMany(c => c.StateLatencies).Order().ToArray();
        return string.Join(Environment.NewLine, new[] {
            $"room load: {settings.Clients} clients, {settings.StatesPerSecond} states and {settings.CallsPerSecond} calls a second each, {seconds:F1} s measured",
            wave,
            $"  reliable calls: {callsSent} sent, {callsExpected} due, {callsReceived} delivered, {callsExpected - callsReceived} lost, {clients.Sum(c => c.OutOfOrder)} out of order",
            $"  states: {statesSent} sent, {statesSent * (settings.Clients - 1)} due, {statesReceived} delivered",
            $"  call latency ms: median {Percentile(callLatency, 0.5):F2}, p95 {Percentile(callLatency, 0.95):F2}, p99 {Percentile(callLatency, 0.99):F2}",
            $"  state latency ms: median {Percentile(stateLatency, 0.5):F2}, p95 {Percentile(stateLatency, 0.95):F2}, p99 {Percentile(stateLatency, 0.99):F2}",
            // The total is exact; the kernel splits it by sampling at its clock tick, which a server
            // waking on a timer can meet in step, so the split may swing from run to run.
            $"  server CPU: {(user + kernel) / seconds * 100:F1} % of one core (sampled split: {user / seconds * 100:F1} % user, {kernel / seconds * 100:F1} % kernel)",
            $"  server memory (RSS): {memoryAtStart / 1048576.0:F1} MiB at start, {memoryAtEnd / 1048576.0:F1} MiB at end, peak {peakMemory / 1048576.0:F1} MiB",
            $"  client loops: {clients.Sum(c => c.Wakes) / seconds / settings.Clients:F0} wake-ups a second each" }.Where(l => l.Length > 0));
    }

    /// <summary>
    /// Takes the element at p times the length, rounded down, without interpolating, so the input
    /// must be sorted in ascending order. With 4 values, p = 0.5 gives index 2, the upper of the
    /// two middle ones. Math.Min keeps the index inside the array, and no samples give NaN.
    /// </summary>
    private static double Percentile(double[] sorted, double p) => sorted.Length == 0 ? double.NaN : sorted[(int)Math.Min(sorted.Length - 1, p * sorted.Length)];

    /// <summary>
    /// Only WarmUp and Measure let clients send, and only Measure adds to the sent counts and
    /// latencies.
    /// </summary>
    internal enum LoadPhase
    {
        Join,
        WarmUp,
        Measure,
        Drain,
        Done,
    }

    /// <summary>One simulated player on its own thread; it handles what arrives as soon as it arrives.</summary>
    private sealed class LoadClient : IRoomCallbacks, INetworkObjectHost, INetworkViewHandler
    {
        private static readonly Stopwatch SharedClock = Stopwatch.StartNew();
        /// <summary>
        /// Written by the thread that directs the run and polled by every client thread; volatile
        /// makes each poll see the latest write.
        /// </summary>
        private static volatile LoadPhase _phase;
        private readonly Settings _settings;
        private readonly int _port;
        /// <summary>
        /// The sequence number expected next from each sender, keyed by actor number. A sender not
        /// heard yet counts as 0, which is where callSequence starts.
        /// </summary>
        private readonly Dictionary<int, int> _nextCallFrom = new();
        /// <summary>
        /// One buffer reused for each state sent. The first 8 bytes are overwritten with the send
        /// timestamp and the other 32 stay zero.
        /// </summary>
        private readonly byte[] _state = new byte[40];
        private RoomClient _client = null!;
        /// <summary>
        /// Stays 0 until the room is joined, and the send loop takes 0 as not ready to send.
        /// </summary>
        private int _ownView;
        private int _firstZombie;

        public LoadClient(int index, Settings settings, int port)
        {
            Index = index;
            _settings = settings;
            _port = port;
        }

        public static LoadPhase Phase
        {
            get => _phase;
            set => _phase = value;
        }

        public int Index { get; }

        public bool IsCreator { get; set; }

        public ManualResetEventSlim InRoom { get; } = new();

        public ManualResetEventSlim Ready { get; } = new();

        public long CallsSent { get; private set; }

        public long CallsReceived { get; private set; }

        public long StatesSent { get; private set; }

        public long StatesReceived { get; private set; }

        /// <summary>
        /// Counts breaks in a sender's numbering, not misplaced calls. Receiving 4, 6, 5, 7 adds
        /// three, because each arrival resets what is expected next; one missing number adds one.
        /// </summary>
        public long OutOfOrder { get; private set; }

        public List<double> CallLatencies { get; } = new();

        public List<double> StateLatencies { get; } = new();

        /// <summary>Loop passes while measuring: about one per arrival and send, never a spin.</summary>
        public long Wakes { get; private set; }

        private static bool Measuring => Phase == LoadPhase.Measure;

        /// <summary>
        /// The thread body: connect, then loop until Done. Each pass sends what is due, services
        /// the connection and sleeps until the next due time or an arrival. All due times are
        /// seconds on SharedClock.
        /// </summary>
        public void Run()
        {
            _client = new RoomClient { PlayerName = $"p{Index}", SendRate = 100_000, SerializationRate = 1 };
            _client.AddCallbackTarget(this);
            _client.ObjectHost = this;
            _client.Connect("127.0.0.1", _port, ServerProcess.Version);
            double stateInterval = 1.0 / _settings.StatesPerSecond;
            double callInterval = 1.0 / _settings.CallsPerSecond;
            // Spread the senders over the interval, as real players are; one clock for all keeps
            // the spread as given whenever each thread starts.
            double nextState = Index * stateInterval / _settings.Clients;
            // With 24 clients at 5 calls a second the interval is 0.2 s, so client 12 starts at an
            // offset of 0.1 s.
            double nextCall = Index * callInterval / _settings.Clients;
            int callSequence = 0;
            bool wave = Wave(_settings);
            double masterInterval = 1.0 / _settings.MasterCallsPerSecond;
            // The rate is per zombie, so 10 zombies at 7 a second make one send about every 14.3
            // ms. Without a wave, the huge interval lets the catch-up loop below step once and
            // then stay ahead of the clock for good.
            double zombieInterval = wave ? 1.0 / (_settings.ZombieStatesPerSecond * _settings.Zombies) : double.MaxValue;
            double nextMasterCall = 0, nextZombie = 0;
            int masterSequence = 0, zombieTurn = 0;
            while (Phase != LoadPhase.Done)
            {
                double now = SharedClock.Elapsed.TotalSeconds;
                // The pattern covers both phases, and the view check applies to either of them.
                bool sending = Phase is LoadPhase.WarmUp or LoadPhase.Measure && _ownView != 0;
                if (!sending)
                {
                    // Keep the schedule ahead of the clock so sending starts without a burst.
                    while (nextState < now) nextState += stateInterval;
                    while (nextCall < now) nextCall += callInterval;
                    while (nextMasterCall < now) nextMasterCall += masterInterval;
                    while (nextZombie < now) nextZombie += zombieInterval;
                }
                if (sending && now >= nextState)
                {
                    // Advances from the due time and not from now, so a late send does not lower
                    // the rate. A backlog goes out one send per pass, since the wait below is then
                    // 0.
                    nextState += stateInterval;
                    BitConverter.TryWriteBytes(_state, Stopwatch.GetTimestamp());
                    _client.SendState(_ownView, _state);
                    if (Measuring) StatesSent++;
                }
                if (sending && now >= nextCall)
                {
                    nextCall += callInterval;
                    // Read once, so the flag in the message and the sender's own count agree even
                    // if the phase changes between the two.
                    bool counted = Measuring;
                    if (wave) Send(WaveTraffic.Pick(WaveTraffic.Player, callSequence), callSequence, counted);
                    else _client.Rpc(_ownView, "RPC_Load", RpcTarget.Others, Stopwatch.GetTimestamp(), callSequence, counted);
                    callSequence++;
                    if (counted) CallsSent++;
                }
                if (sending && wave && IsCreator && now >= nextMasterCall)
                {
                    nextMasterCall += masterInterval;
                    bool counted = Measuring;
                    // The master's calls draw on the same callSequence as its player calls,
                    // because receivers check one unbroken numbering per sender. masterSequence
                    // only picks which call to replay.
                    Send(WaveTraffic.Pick(WaveTraffic.Master, masterSequence++), callSequence++, counted);
                    if (counted) CallsSent++;
                }
                if (sending && wave && IsCreator && now >= nextZombie)
                {
                    nextZombie += zombieInterval;
                    BitConverter.TryWriteBytes(_state, Stopwatch.GetTimestamp());
                    // Takes the zombies in turn: with 3 of them the view offsets run 0, 1, 2, 0.
                    _client.SendState(_firstZombie + zombieTurn++ % _settings.Zombies, _state);
                    if (Measuring) StatesSent++;
                }
                _client.Service();
                if (Measuring) Wakes++;
                // Sleep until the next send or an arrival; rounding up means a send may leave up
                // to a millisecond late (it is stamped when it leaves), but the loop never spins.
                double next = Math.Min(nextState, nextCall);
                // Only the wave's creator advances these two times while sending. For any other
                // client they would fall behind the clock and make each wait 0.
                if (wave && IsCreator) next = Math.Min(next, Math.Min(nextMasterCall, nextZombie));
                double wait = next - SharedClock.Elapsed.TotalSeconds;
                // An overdue send gives 0 and 12.3 ms becomes 13. The 50 ms cap bounds how long a
                // quiet client takes to notice a new phase.
                int waitMs = (int)Math.Ceiling(Math.Clamp(wait, 0, 0.05) * 1000);
                _client.Arrived?.WaitOne(waitMs);
            }
            _client.Dispose();
        }

        // The wave's call after the run's own three: when it left, its number from this sender, whether it counts.
        private void Send(WaveTraffic.Call call, int sequence, bool counted) =>
            _client.Rpc(_ownView, call.Name, RpcTarget.Others, [Stopwatch.GetTimestamp(), sequence, counted, .. call.Arguments(Index)]);

        public void OnConnected()
        {
            var options = new RoomOptions { MaxPlayers = _settings.Clients };
            if (IsCreator) _client.CreateRoom("load", options);
            else _client.JoinRoom("load");
        }

        /// <summary>
        /// Runs for each client once it is in the room. Setting _ownView is what allows the loop to
        /// send, and the view is registered so that this client handles what arrives for it.
        /// </summary>
        public void OnJoinedRoom()
        {
            var info = _client.Instantiate("players/Player", Vector3.Zero, Quaternion.Identity)!;
            _ownView = info.FirstViewId;
            _client.RegisterView(_ownView, this);
            if (IsCreator && Wave(_settings))
            {
                var zombies = _client.InstantiateRoomObject("players/AI_ZombiePrefab", Vector3.Zero, Quaternion.Identity, _settings.Zombies)!;
                _firstZombie = zombies.FirstViewId;
            }
            // Set last, so the other clients start only after the creator has its player and
            // zombies in place.
            InRoom.Set();
            // The creator normally waits in OnPlayerJoined for a full room; alone, it has nobody
            // to wait for.
            if (!IsCreator || _settings.Clients == 1) Ready.Set();
        }

        public void OnPlayerJoined(RoomPlayer player)
        {
            if (IsCreator && _client.CurrentRoom!.PlayerCount == _settings.Clients) Ready.Set();
        }

        public void CreateObject(NetworkObjectInfo info)
        {
            // An object's view ids are consecutive, so FirstViewId 5 with 3 views registers 5, 6
            // and 7. This client handles them all.
            for (int i = 0; i < info.ViewCount; i++) _client.RegisterView(info.FirstViewId + i, this);
        }

        public void DestroyObject(NetworkObjectInfo info)
        {
            for (int i = 0; i < info.ViewCount; i++) _client.UnregisterView(info.FirstViewId + i, this);
        }

        public void LoadScene(string sceneName) { }

        /// <summary>
        /// Expects the first three arguments in the order both senders use: timestamp, sequence
        /// number, counted flag. Anything after them is ignored.
        /// </summary>
        public void OnRemoteCall(RemoteCall call)
        {
            long sent = (long)call.Arguments[0];
            int sequence = (int)call.Arguments[1];
            int expected = _nextCallFrom.GetValueOrDefault(call.Sender.ActorNumber);
            if (sequence != expected) OutOfOrder++;
            // Updated before the counted check, so warm-up calls keep the numbering going and the
            // first measured call is not taken for a gap.
            _nextCallFrom[call.Sender.ActorNumber] = sequence + 1;
            if (!(bool)call.Arguments[2]) return;
            CallsReceived++;
            // A counted call that arrives during the drain is still delivered, but adds no latency
            // sample.
            if (Measuring) CallLatencies.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
        }

        public void OnStateReceived(RoomPlayer sender, ReadOnlySpan<byte> state)
        {
            long sent = BitConverter.ToInt64(state);
            // States carry no counted flag, so the receiver's phase decides. Those arriving after
            // Measure are left out, and delivered can differ from due at both edges of the window
            // without any loss.
            if (!Measuring) return;
            StatesReceived++;
            StateLatencies.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
        }

        /// <summary>
        /// States leave only through SendState in the loop, so there is nothing to write here.
        /// </summary>
        public bool WriteState(WireWriter writer) => false;
    }
}
