using Endurra.Platform.Audio;

namespace Endurra.Game.Content;

/// <summary>
/// The kinds of sound the engine's synthesiser does not make: blood, metal, swishes, doors,
/// hisses, cheers, loops. Each is a short formula over time; a variant number changes pitch or
/// colour so the variants of one kind can be told apart.
/// </summary>
internal static class SoundRecipes
{
    private const int Rate = SoundSynth.Rate;
    private const float Tau = MathF.PI * 2f;

    /// <summary>A wet squelch: low, wobbling noise.</summary>
    public static AudioClip Blood(int variant)
    {
        float smooth = 0f, k = 0.08f + variant * 0.015f, wobble = 14f + variant * 3f;
        return Make("blood" + variant, 0.35f + variant % 3 * 0.05f, (t, noise) =>
        {
            smooth += (noise() - smooth) * k;
            return smooth * 4f * (0.6f + 0.4f * MathF.Sin(Tau * wobble * t)) * Decay(t, 7f);
        }, variant);
    }

    /// <summary>Metal struck: inharmonic partials ringing out.</summary>
    public static AudioClip Metal(string name, float baseHz, float seconds = 0.5f)
        => Make(name, seconds, (t, noise) =>
            (MathF.Sin(Tau * baseHz * t) * Decay(t, 6f) + 0.6f * MathF.Sin(Tau * baseHz * 2.76f * t) * Decay(t, 9f)
             + 0.4f * MathF.Sin(Tau * baseHz * 5.4f * t) * Decay(t, 14f) + noise() * Decay(t, 120f)) * 0.4f);

    /// <summary>Air cut by a blade or a limb: noise that swells and fades.</summary>
    public static AudioClip Whoosh(string name, float seconds = 0.3f, float brightness = 0.3f)
    {
        float smooth = 0f;
        return Make(name, seconds, (t, noise) =>
        {
            smooth += (noise() - smooth) * brightness;
            return smooth * 2.2f * MathF.Sin(MathF.PI * t / seconds);
        });
    }

    /// <summary>A hinge: a low buzzing tone that bends.</summary>
    public static AudioClip Creak(string name, float hz, float seconds = 0.7f)
    {
        float phase = 0f;
        return Make(name, seconds, (t, _) =>
        {
            phase += hz * (1f + 0.15f * MathF.Sin(Tau * 3f * t)) / Rate;
            float saw = 2f * (phase - MathF.Floor(phase)) - 1f;
            return saw * 0.3f * Envelope(t, seconds, 0.05f);
        });
    }

    /// <summary>A door or gate running on rails: a rumble that rises and falls.</summary>
    public static AudioClip Slide(string name, float seconds = 0.8f, float rumbleHz = 60f)
    {
        float smooth = 0f;
        return Make(name, seconds, (t, noise) =>
        {
            smooth += (noise() - smooth) * 0.05f;
            return (smooth * 3f + 0.3f * MathF.Sin(Tau * rumbleHz * t)) * MathF.Sin(MathF.PI * t / seconds) * 0.6f;
        });
    }

    /// <summary>Someone whistling: a sine that goes up and comes down.</summary>
    public static AudioClip Whistle(string name)
    {
        float phase = 0f;
        return Make(name, 0.6f, (t, _) =>
        {
            phase += (1200f + 600f * MathF.Sin(MathF.PI * t / 0.6f)) / Rate;
            return MathF.Sin(Tau * phase) * 0.4f * Envelope(t, 0.6f, 0.03f);
        });
    }

    /// <summary>A spray or a flame: bright noise, with crackle when asked.</summary>
    public static AudioClip Hiss(string name, float seconds = 0.6f, bool crackle = false)
        => Make(name, seconds, (t, noise) =>
        {
            float n = noise();
            float pop = crackle && n > 0.97f ? 1f : 0f;
            return (n * 0.35f + pop * 0.6f) * Envelope(t, seconds, 0.04f);
        });

    /// <summary>Tape or cloth torn: noise chopped many times a second.</summary>
    public static AudioClip Rip(string name, float seconds = 0.5f)
        => Make(name, seconds, (t, noise) => noise() * 0.5f * (MathF.Sin(Tau * 45f * t) > 0f ? 1f : 0.2f) * Envelope(t, seconds, 0.02f));

    /// <summary>A row of clicks: a ratchet, a lock.</summary>
    public static AudioClip Ratchet(string name, int clicks, float spacing, float hz = 2400f)
        => Make(name, clicks * spacing + 0.05f, (t, _) =>
        {
            float local = t % spacing;
            return t < clicks * spacing ? MathF.Sin(Tau * hz * t) * Decay(local, 160f) * 0.6f : 0f;
        });

    /// <summary>A plucked string: bows and crossbows.</summary>
    public static AudioClip Twang(string name, float hz)
        => Make(name, 0.45f, (t, noise) =>
            (MathF.Sin(Tau * hz * t) + 0.5f * MathF.Sin(Tau * hz * 2f * t)) * 0.45f * Decay(t, 9f) + noise() * Decay(t, 90f) * 0.4f);

    /// <summary>A rising vowel-like "yeah".</summary>
    public static AudioClip Cheer(int variant)
    {
        float start = 260f + variant * 25f, seconds = 0.4f;
        float phase = 0f;
        return Make("cheer" + variant, seconds, (t, _) =>
        {
            phase += start * (1f + 0.45f * t / seconds) / Rate;
            return (MathF.Sin(Tau * phase) + 0.5f * MathF.Sin(Tau * phase * 2f) + 0.25f * MathF.Sin(Tau * phase * 3f)) * 0.35f
                   * Envelope(t, seconds, 0.03f);
        }, variant);
    }

    /// <summary>A slow swell, optionally ending in a hit: cinematic stings.</summary>
    public static AudioClip Swell(string name, float seconds, bool hit)
        => Make(name, seconds, (t, noise) =>
        {
            float swell = (MathF.Sin(Tau * 55f * t) + 0.5f * MathF.Sin(Tau * 82.5f * t)) * 0.35f * (t / seconds);
            float end = hit && t > seconds - 0.3f ? noise() * Decay(t - (seconds - 0.3f), 12f) * 0.8f : 0f;
            return swell + end;
        });

    /// <summary>Two low thumps a second, seamless when looped.</summary>
    public static AudioClip Heartbeat()
        => Make("heartbeat", 1f, (t, _) =>
        {
            float lub = MathF.Sin(Tau * 50f * t) * Decay(t, 18f);
            float dub = t > 0.28f ? MathF.Sin(Tau * 42f * t) * Decay(t - 0.28f, 20f) * 0.7f : 0f;
            return (lub + dub) * 0.8f;
        });

    /// <summary>A room tone: a hum and soft noise, loopable.</summary>
    public static AudioClip Ambience(string name, float humHz, float noiseLevel, float seconds = 4f)
    {
        float smooth = 0f;
        return Make(name, seconds, (t, noise) =>
        {
            smooth += (noise() - smooth) * 0.02f;
            return MathF.Sin(Tau * humHz * t) * 0.12f + smooth * noiseLevel;
        });
    }

    /// <summary>A quiet chord with a slow pulse, loopable: background music.</summary>
    public static AudioClip Pad(string name, float rootHz, float seconds = 6f)
        => Make(name, seconds, (t, _) =>
        {
            float pulse = 0.75f + 0.25f * MathF.Sin(Tau * t * 2f / seconds * 3f);
            return (MathF.Sin(Tau * rootHz * t) + MathF.Sin(Tau * rootHz * 1.25f * t) + MathF.Sin(Tau * rootHz * 1.5f * t)) * 0.08f * pulse;
        });

    private static AudioClip Make(string name, float seconds, Func<float, Func<float>, float> sample, int seed = 0)
    {
        var random = new Random(name.Length * 7919 + seed * 31 + 5);
        float Noise() => (float)(random.NextDouble() * 2.0 - 1.0);
        var data = new float[(int)(seconds * Rate)];
        for (int i = 0; i < data.Length; i++) data[i] = Math.Clamp(sample(i / (float)Rate, Noise), -1f, 1f);
        return new AudioClip("generated/" + name, data, 1, Rate);
    }

    private static float Decay(float t, float rate) => t < 0f ? 0f : MathF.Exp(-t * rate);

    private static float Envelope(float t, float length, float fade)
        => Math.Clamp(MathF.Min(t / fade, (length - t) / fade), 0f, 1f);
}
