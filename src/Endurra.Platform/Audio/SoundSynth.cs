/*
 * Builds mono clips sample by sample from formulas. Each public method passes Make a function from
 * time in seconds, and optionally a noise source, to one sample; the formulas mix sines, square
 * waves and noise, shaped by Decay or Envelope. Make calls the function once per sample in rising
 * time order, which Explosion and Pain need because they carry captured state between samples.
 * Every call computes a new clip.
 */
namespace Endurra.Platform.Audio;

/// <summary>
/// Short sounds made in code, for a game that ships few recordings: clicks, blips, impacts, shots,
/// explosions, pain cries, a success jingle and an error buzz. A variant number gives a different
/// but repeatable sound of the same kind.
/// </summary>
public static class SoundSynth
{
    public const int Rate = 22050;

    public static AudioClip Click(float pitch = 1f)
        => Make("click", 0.03f, (t, _) => MathF.Sin(Tau * 1800f * pitch * t) * Decay(t, 120f));

    /// <summary>A rising (or falling) blip: menu sounds, pick-ups.</summary>
    public static AudioClip Blip(float fromHz = 660f, float toHz = 990f, float seconds = 0.09f)
        => Make("blip", seconds, (t, _) =>
        {
            float f = fromHz + (toHz - fromHz) * t / seconds;
            return Square(f * t) * 0.35f * Envelope(t, seconds, 0.005f);
        });

    public static AudioClip Coin()
        => Make("coin", 0.25f, (t, _) => Square((t < 0.07f ? 988f : 1319f) * t) * 0.3f * Decay(t - (t < 0.07f ? 0f : 0.07f), 9f));

    public static AudioClip Impact(int variant = 0)
    {
        // The phase low * t * (1 - t) has slope low * (1 - 2t), so at variant 0 the thump sinks
        // from 70 Hz to about 31 Hz by 0.28 s.
        float low = 70f + variant * 9f;
        return Make("impact" + variant, 0.28f, (t, noise) => (MathF.Sin(Tau * low * t * (1f - t)) * 0.8f + noise() * 0.5f * Decay(t, 40f)) * Decay(t, 14f), variant);
    }

    public static AudioClip Shot(int variant = 0, float power = 1f)
    {
        // Power stretches both length and noise tail: 1 gives 0.4 s with decay rate 18, 2 gives
        // 0.55 s with rate 9.
        float seconds = 0.25f + 0.15f * power;
        return Make("shot" + variant, seconds, (t, noise) =>
            (noise() * Decay(t, 18f / power) + MathF.Sin(Tau * (55f + variant * 5f) * t) * 0.7f * Decay(t, 9f)) * 0.9f, variant);
    }

    public static AudioClip Explosion(int variant = 0)
    {
        float smooth = 0f;
        return Make("explosion" + variant, 1.2f, (t, noise) =>
        {
            // A running low-pass: each sample moves 8% towards fresh noise, leaving a rumble,
            // which the factor 3 below lifts again.
            smooth += (noise() - smooth) * 0.08f;
            return (smooth * 3f + MathF.Sin(Tau * 38f * t) * 0.5f) * Decay(t, 3f);
        }, variant);
    }

    /// <summary>A short vowel-like cry that falls in pitch.</summary>
    public static AudioClip Pain(int variant = 0)
    {
        float start = 330f + variant * 23f, seconds = 0.35f + variant % 3 * 0.05f;
        float phase = 0f;
        return Make("pain" + variant, seconds, (t, noise) =>
        {
            float f = start * (1f - 0.35f * t / seconds);
            // Adding up cycles per sample keeps the wave continuous while the pitch falls to 65%
            // of its start, 330 to about 215 Hz at variant 0.
            phase += f / Rate;
            float voice = MathF.Sin(Tau * phase) + 0.5f * MathF.Sin(Tau * phase * 2f) + 0.3f * MathF.Sin(Tau * phase * 3f + 0.5f);
            return (voice * 0.4f + noise() * 0.05f) * Envelope(t, seconds, 0.02f);
        }, variant);
    }

    public static AudioClip Success()
    {
        float[] notes = { 523.25f, 659.25f, 783.99f, 1046.5f };
        return Make("success", 0.6f, (t, _) =>
        {
            // Notes start every 0.12 s; the cap holds the last one from 0.36 s to the end, with a
            // slower decay.
            int n = Math.Min((int)(t / 0.12f), notes.Length - 1);
            float local = t - n * 0.12f;
            return (MathF.Sin(Tau * notes[n] * t) * 0.5f + Square(notes[n] * t) * 0.1f) * Decay(local, n == notes.Length - 1 ? 6f : 14f);
        });
    }

    public static AudioClip Error()
        => Make("error", 0.32f, (t, _) => (t is < 0.13f or > 0.18f ? Square(110f * t) * 0.35f : 0f) * Envelope(t, 0.32f, 0.005f));

    private const float Tau = MathF.PI * 2f;

    private static AudioClip Make(string name, float seconds, Func<float, Func<float>, float> sample, int seed = 0)
    {
        // The seed depends only on name length and variant, so equal arguments repeat the same
        // noise.
        var random = new Random(name.Length * 7919 + seed);
        float Noise() => (float)(random.NextDouble() * 2.0 - 1.0);
        var data = new float[(int)(seconds * Rate)];
        for (int i = 0; i < data.Length; i++) data[i] = Math.Clamp(sample(i / (float)Rate, Noise), -1f, 1f);
        return new AudioClip("synth/" + name, data, 1, Rate);
    }

    private static float Decay(float t, float rate) => t < 0f ? 0f : MathF.Exp(-t * rate);

    /// <summary>
    /// Only the fraction of a cycle counts: 2.25 gives 1, 2.75 gives -1.
    /// </summary>
    private static float Square(float cycles) => cycles - MathF.Floor(cycles) < 0.5f ? 1f : -1f;

    // Short fade in and out, so a clip never starts or stops with a click.
    private static float Envelope(float t, float length, float fade)
        => Math.Clamp(MathF.Min(t / fade, (length - t) / fade), 0f, 1f);
}
