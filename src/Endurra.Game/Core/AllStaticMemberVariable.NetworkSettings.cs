namespace Endurra.Game.Core;

public static partial class AllStaticMemberVariable
{
    /// <summary>Send-rate presets of the realtime service: normal rooms and big rooms.</summary>
    public static class NetworkSettings
    {
        public static int NORMAL_SEND_RATE = 14;
        public static int NORMAL_ON_SEREALIZE = 7;
        public static int BIG_ROOM_SEND_RATE = 8;
        public static int BIG_ROOM_ON_SEREALIZE = 4;

        /// <summary>The realtime service the presets act on; set by the networking layer when it connects.</summary>
        public static IRealtimeRates? Service;

        public static void setNetworkSettingsFull() => Apply(NORMAL_SEND_RATE, NORMAL_ON_SEREALIZE);

        public static void setNetworkSettingsModeratePlus() => Apply(BIG_ROOM_SEND_RATE, BIG_ROOM_ON_SEREALIZE);

        private static void Apply(int sendRate, int serializationRate)
        {
            if (Service is null) return;
            Service.SendRate = sendRate;
            Service.SerializationRate = serializationRate;
        }
    }
}
