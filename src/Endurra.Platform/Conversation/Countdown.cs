namespace Endurra.Platform.Conversation;

internal static class Countdown
{
    // Frame deltas summed in floats fall a hair short of round figures; this much counts as run out.
    public static bool IsUp(float remaining) => remaining <= 1e-4f;
}
