using System.Globalization;
using Endurra.Platform.Objects;
using Endurra.Platform.Time;

namespace Endurra.Game.Core;

// Random variants. Each picker reseeds the shared generator from the clock's millisecond, so two
// picks in the same millisecond choose the same clip, and whoever draws next continues from there.
public partial class AudioManager
{
    /// <summary>Draws 0 … 9: 0 to 7 play BloodFX1 to BloodFX8, 8 and 9 play BloodFX9.</summary>
    public void playRandomBloodFXSoundAt(GameObject VALUE)
    {
        GameRandom.InitState(WallClock.Millisecond);
        switch (GameRandom.Range(0, 10))
        {
            case 0: playFleshBloodSoundFX1At(VALUE); break;
            case 1: playFleshBloodSoundFX2At(VALUE); break;
            case 2: playFleshBloodSoundFX3At(VALUE); break;
            case 3: playFleshBloodSoundFX4At(VALUE); break;
            case 4: playFleshBloodSoundFX5At(VALUE); break;
            case 5: playFleshBloodSoundFX6At(VALUE); break;
            case 6: playFleshBloodSoundFX7At(VALUE); break;
            case 7: playFleshBloodSoundFX8At(VALUE); break;
            default: playFleshBloodSoundFX9At(VALUE); break;
        }
    }

    public void playRandomFleshImpactSoundAt(GameObject VALUE)
    {
        GameRandom.InitState(WallClock.Millisecond);
        switch (GameRandom.Range(0, 3))
        {
            case 0: playFleshSound1At(VALUE); break;
            case 1: playFleshSound2At(VALUE); break;
            default: playFleshSound3At(VALUE); break;
        }
    }

    public void playRandomFleshImpactSound()
    {
        GameRandom.InitState(WallClock.Millisecond);
        switch (GameRandom.Range(0, 3))
        {
            case 0: playFleshSound1(); break;
            case 1: playFleshSound2(); break;
            default: playFleshSound3(); break;
        }
    }

    /// <summary>Draws 0 … 9 and plays "OUCH_" + the draw; a 0 plays nothing.</summary>
    // Named once: a hit is frequent and each built name would be garbage.
    private static readonly string[] OuchNames = Enumerable.Range(0, 10).Select(i => "OUCH_" + i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public void playRandomOuchSound()
    {
        GameRandom.InitState(WallClock.Millisecond);
        playOuchSound(OuchNames[GameRandom.Range(0, 10)]);
    }

    /// <summary>One of the six cheers, drawn 1 … 6.</summary>
    public void playRandomYesSound()
    {
        switch (AllStaticMemberVariable.getRandomValueFromTo(1, 7))
        {
            case 1: playYesSound1(); break;
            case 2: playYesSound2(); break;
            case 3: playYesSound3(); break;
            case 4: playYesSound4(); break;
            case 5: playYesSound5(); break;
            default: playYesSound6(); break;
        }
    }
}
