/*
 * Supplies a small valid Ogg Vorbis file and a variant whose last page claims any length the
 * caller asks for. Silence decodes the embedded text. ClaimingLength starts from such a copy,
 * overwrites the end position in the last page header and calls Crc to renew that page's checksum.
 * The sound data stays untouched, so the false length is the one thing a reader can object to.
 */
namespace Endurra.Platform.Tests.Audio;

/// <summary>A real Ogg Vorbis file to attack, and the page surgery to do it with.</summary>
internal static class TestOgg
{
    /// <summary>0.2 s of mono 8 kHz silence, made with <c>oggenc -r -B 16 -C 1 -R 8000 -q -1</c> (2390 bytes).</summary>
    public static byte[] Silence() => Convert.FromBase64String(string.Concat(SilenceBase64.Split('\n')));

    /// <summary>The file with its last page claiming another end position (in samples per channel), CRC made good.</summary>
    public static byte[] ClaimingLength(long samples)
    {
        // Silence decodes a new array on each call, so writing into it leaves other callers' bytes
        // alone.
        var ogg = Silence();
        // A stream's length is read from the end position of its last page, so the search runs
        // from the back. Each page starts with the bytes "OggS", and the offsets below count from
        // there.
        int last = ogg.AsSpan().LastIndexOf("OggS"u8);
        // The end position is the 8-byte field after the 4-byte mark, the version byte and the
        // flags byte, hence offset 6.
        BitConverter.TryWriteBytes(ogg.AsSpan(last + 6, 8), samples);
        // The checksum field at offset 22 has to be zero while the sum is computed, because Ogg
        // defines the sum that way. Leaving the old value in would give a wrong result, and the
        // page could be rejected as corrupt before its length is looked at.
        BitConverter.TryWriteBytes(ogg.AsSpan(last + 22, 4), 0u);
        // The slice runs to the end of the file, which is exactly the last page and covers both
        // its header and its body.
        BitConverter.TryWriteBytes(ogg.AsSpan(last + 22, 4), Crc(ogg.AsSpan(last)));
        return ogg;
    }

    // The Ogg page checksum: CRC-32 with polynomial 0x04C11DB7, not reflected, starting at zero.
    private static uint Crc(ReadOnlySpan<byte> page)
    {
        uint crc = 0;
        foreach (var b in page)
        {
            // Each byte enters at the top, since this form of the CRC handles the highest bit
            // first.
            crc ^= (uint)b << 24;
            // A set top bit is shifted out and replaced by the polynomial. For a lone byte 0x01,
            // seven shifts bring the bit to the top and the eighth leaves 0x04C11DB7.
            for (int i = 0; i < 8; i++) crc = (crc & 0x80000000) != 0 ? (crc << 1) ^ 0x04C11DB7 : crc << 1;
        }
        return crc;
    }

    /// <summary>
    /// Tests rely on this being mono, 8000 Hz and 1600 samples long, so a replacement needs the
    /// same properties. The line breaks are layout: Silence removes them before decoding.
    /// </summary>
    private const string SilenceBase64 = """
        T2dnUwACAAAAAAAAAAAHAAAAAAAAAPcXybIBHgF2b3JiaXMAAAAAAUAfAAAAAAAAQB8AAAAAAACZAU9nZ1MAAAAAAAAAAAAABwAA
        AAEAAAA2y04JCkT//////////5ADdm9yYmlzNAAAAFhpcGguT3JnIGxpYlZvcmJpcyBJIDIwMjAwNzA0IChSZWR1Y2luZyBFbnZp
        cm9ubWVudCkAAAAAAQV2b3JiaXMPQkNWAQAAAQAMUhQhJRlTSmMIlVJSKQUdY1BbRx1j1DlGIWQQU4hJGaV7TyqVWErIEVJYKUUd
        U0xTSZVSlilFHWMUU0ghU9YxZaFzFEuGSQklbE2udBZL6JljljFGHWPOWkqdY9YxRR1jUlJJoXMYOmYlZBQ6RsXoYnwwOpWiQii+
        x95S6S2FiluKvdcaU+sthBhLacEIYXPttdXcSmrFGGOMMcbF4lMogtCQVQAAAQAAQAQBQkNWAQAKAADCUAxFUYDQkFUAQAYAgAAU
        RXEUx3EcR5IkywJCQ1YBAEAAAAIAACiO4SiSI0mSZFmWZVmWpnmWqLmqL/uuLuuu7eq6DoSGrAQAgAAAGEahdUwqgxBDykOEFGPQ
        M6MQQwxMxhxjTjSkDDKIM8WQMohbLC6oEAShISsCgCgAAMAYxBhiDDnnpGRSIueYlE5KA52j1FHKKJUUS4wZpRJbiTGCzlHqKGWU
        QoylxYxSibHEVAAAQIADAECAhVBoyIoAIAoAgDAGKYWUQowp5hRziDHlHIMMMcYgZM4p6BiTTkrlnJPOSYkYY84xB5VzTkrnpHLQ
        ScmkEwAAEOAAABBgIRQasiIAiBMAMEiSplmaJoqWpomiZ4qq6omiqlqeZ5qeaaqqZ5qqaqqq65qq6sqW55mmZ5qq6pmmqoqm6rqm
        qrqup6q2bLqqLpuuatuu7Pq2a7u+7qmqbJuqK+um6sq66sq27rq27Uuep6qiqrquZ6quq7qubquua9uaasquqbqybbquLbuybOuu
        LOu6ZqqubLqqLZuuLOuu7Nq2Ksu6L7qubquyrPuqLPu+bOu67tq68Iuua+uqLOu+Ksu+Mdu28Mu6LhyTJ6qqp6qu65mq66qua9uq
        69q6ppqubLquLZuqK9uqLOu2K8u2rpmqLJuuK9um68qyKsu+78qybouu6+umLOu6KsvC7uq6Mcy2rfui6+q6Ksu6r8qyrru67vuy
        bgu7pqq6bsqyr5uyrPu2rgvLrNu6Mbqu76uyLfyqLAu/rvvCMus+Y3RdX1dtWRhW2fZ93feVY9Z1YVltW/ldW2e8vm4Mu278yq0L
        y7LatrHMuq0sr68bwy7sfFv4lZqq2rbpurpuyrKvy7outHXdV0bX9X3Vtn1flWXft4VfaRvDsIyuq/uqLOvCa8vKL+u6sOzCLyyr
        bSu/q+vKMNu6sNy+sCy/7gvLqtu+7+q60rV1Zbl9n7Ert/ELAAAYcAAACDChDBQasiIAiBMAQBByDikGoWIKQgihpBBCKhVjUjLm
        pGTOSSmllBRKSa1iTErmnJTMMSmhlJZKKamEUloqpcQUSmktpdZiSqnFUEprpaTWSkmtpZRiTK3FGDEmJXNOSuaclJJSayWV1jLn
        KGUOSuogpJRKKq2k1GLmnKQOOisdhNRKKjGVlGILqcRWSmqtpBRjKzHV1FqOIaUYS0qxlZRabTHV1lqrNWJMSuaclMw5KiWl1koq
        rWXOSeogtNQ5KKmk1GIqKcXKOUkdhJQyyKiUlForqcQSUomttBRjKanF1GKuKcUWQ0ktlpRaLKnE1mKMtbVUUyelxZJSjCWVGFus
        ubbWagylxFZKi7GklFtrMdcWY46hpBZLK7GVlFpsteXYWss1tVRjSq3WFmONMeWUa609p9ZiTTHV2lqsudWWW8y1505Ka6WUFktK
        MbbWYo0x5hxKaa2kFFspKcbWWq2txVxDKbGV0losqcTYYqy1xVZjaq3GFlutpbVaa629xlZbLq3V3GKsPbWUa6y15lhTbQUAAAw4
        AAAEmFAGCg1ZCQBEAQAAxjDGGIRGKceck9Io5ZxzUirnIISQUuYchBBSypyDUEpLmXMQSkkplJJSaq2FUlJqrbUCAAAKHAAAAmzQ
        lFgcoNCQlQBAKgCAwXE0TRRV1XV9X7EsUVRV15Vt41csTRRVVXZtW/g1UVRV17Vt2xZ+TRRVVXZl2baFoqq6sm3bsm4Lw6iqrmvb
        sm3rqK6r27qt27ovVF1Zlm1bt3Ud17Z13fZ1XfgZs23rtm7rvvAjDEff+CHk4/t0QggAAE9wAAAqsGF1hJOiscBCQ1YCABkAAIAx
        ShmFGDNIMaYYY0wxxpgAAIABBwCAABPKQKEhKwKAKAAAwDnnnHPOOeecc84555xzzjnnnHOOMcYYY4wxxhhjjDHGGGOMMcYYY4wx
        xhhjjDHGGGNMAMBOhAPAToSFUGjISgAgHAAAQAghKSmllFJKEVPOQUkppZRSqhSDjEpKKaWUUqQUdZRSSimllCKloKSSUkoppZRJ
        SSmllFJKKaWMOkoppZRSSimllFJKKaWUUkoppZRSSimllFJKKaWUUkoppZRSSimllFJKKaWUUkoppZRSSimllFJKKaWUUkoppZRS
        SimlVEoppZRSSimllFJKKaUUAGDy4AAAlWDjDCtJZ4WjwYWGrAQAcgMAAIUYgxBCaa2kVFJKJVXOQSgllJRKSimVlFKqmIMQSiqp
        pZJSSim10kEooZRQSikllFJKKCWEEEoJoZRUQiuphFJKB6GEEkIpoYRUSikllM5BKCGFDkJJpZTUQkgddFRSKSGVUkopJaWUOgih
        lJJSSy2VUlpKqXQSUimpldRSaqm1klIJoaRWSkklpdJaSSW1EkpJJaWUUksphVRSSSWEklIqJbWWWkqptdZSSKmVlFJKqaXUUkol
        pZBKSqmUklJqJZWUUmohlZRKSSmk1EoppaRUQkmppVJaSi21lEpJqbRUUkmllJRKSSmlUkpLKaUSSkqppZRaSSmFklJKKZWSUksl
        tVRKCiWllFJJqbSUUksplZJSAQBABw4AAAFGVFqInWZceQSOKGSYgAIAAEAAQIAJIDBAUDAKQYAwAgEAAAAAwAAAHwAARwEQEdGc
        wQFCgsICQ4PDAwAAAAAAAAAAAAAAgE9nZ1MABEAGAAAAAAAABwAAAAIAAAAS0FUQCAEBAQEBAQEBAAAAAAAAAAA=
        """;
}
