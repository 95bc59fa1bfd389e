using static DashDerby.Engine.Audio.Synth;

namespace DashDerby.Engine.Audio;

/// <summary>
/// The music loops: four bars of a chord progression with a bass line, a soft chord, an
/// arpeggio and a drum pattern (kick, snare, hats), exactly one loop long so it repeats without
/// a seam. The menu loop is slower and has no arpeggio.
/// </summary>
public static class MusicComposer
{
    // Root, third, fifth of each bar, in Hz: C – G – A minor – F.
    static readonly float[][] Progression =
    [
        [130.81f, 164.81f, 196.00f],
        [98.00f, 123.47f, 146.83f],
        [110.00f, 130.81f, 164.81f],
        [87.31f, 110.00f, 130.81f],
    ];

    /// <summary>Beats per minute of <paramref name="track"/>.</summary>
    public static float Tempo(MusicTrack track) => track == MusicTrack.Race ? 132f : 100f;

    /// <summary>The samples of one loop of <paramref name="track"/>, normalised to a peak of 1; empty for <see cref="MusicTrack.None"/>.</summary>
    public static float[] Make(MusicTrack track)
    {
        if (track == MusicTrack.None) return [];
        float beat = 60f / Tempo(track);
        bool race = track == MusicTrack.Race;
        var b = Buffer(Progression.Length * 4 * beat);
        for (int bar = 0; bar < Progression.Length; bar++)
        {
            var chord = Progression[bar];
            float t0 = bar * 4 * beat;
            foreach (var hz in chord) Tone(b, t0, 4 * beat, hz * 2, hz * 2, Waveform.Triangle, 0.12f, 0.08f, 0.7f);
            for (int eighth = 0; eighth < 8; eighth++)
            {
                float t = t0 + eighth * beat / 2;
                float bass = eighth % 4 == 3 ? chord[2] : chord[0];
                Tone(b, t, beat * 0.45f, bass / 2, bass / 2, Waveform.Saw, 0.3f, 0.005f, 1.5f);
                Noise(b, t, 0.04f, 0.12f, -1f, (uint)(100 + eighth));
                if (race) Tone(b, t, beat * 0.4f, chord[eighth % 3] * 4, chord[eighth % 3] * 4, Waveform.Square, 0.07f, 0.003f, 2f);
            }
            for (int q = 0; q < 4; q++)
            {
                float t = t0 + q * beat;
                if (q % 2 == 0) Tone(b, t, 0.18f, 120, 45, Waveform.Sine, 0.7f, 0.001f, 1.5f);
                else Noise(b, t, 0.15f, 0.35f, 0.2f, (uint)(200 + bar * 4 + q));
            }
        }
        return Normalize(b);
    }
}
