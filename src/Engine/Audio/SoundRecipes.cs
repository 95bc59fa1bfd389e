/*
 * Turns each event into samples by adding tones and noise into a fresh buffer and scaling the sum.
 * SoundLibrary's constructor calls it once for every event index, and the Mixer then reads the
 * stored arrays. A voice that runs past the buffer is cut, so each buffer must cover its latest
 * start plus duration. Gains here only balance the layers of one recipe; how loud an event plays
 * comes from SoundCatalog.
 */
using static DashDerby.Engine.Audio.Synth;

namespace DashDerby.Engine.Audio;

/// <summary>The synthesised sound of each <see cref="SoundEvent"/>, normalised to a peak of 1.</summary>
public static class SoundRecipes
{
    /// <summary>Makes the samples of <paramref name="sound"/> at <see cref="Synth.SampleRate"/>.</summary>
    public static float[] Make(SoundEvent sound)
    {
        float[] b;
        switch (sound)
        {
            case SoundEvent.CountdownBeep:
                b = Buffer(0.14f); Tone(b, 0, 0.14f, 880, 880, Waveform.Square, 1f, 0.003f, 0.4f); break;
            case SoundEvent.CountdownGo:
                b = Buffer(0.4f); Tone(b, 0, 0.4f, 1320, 1320, Waveform.Square, 1f, 0.003f, 0.8f);
                Tone(b, 0, 0.4f, 660, 660, Waveform.Sine, 0.5f); break;
            case SoundEvent.GateGain:
                b = Buffer(0.26f);
                Tone(b, 0, 0.1f, 660, 700, Waveform.Triangle, 1f);
                Tone(b, 0.08f, 0.18f, 990, 1050, Waveform.Triangle, 1f);
                Tone(b, 0.08f, 0.18f, 1980, 2100, Waveform.Sine, 0.25f); break;
            // With a single voice the 0.8 gain cancels out in the final scaling; only the sweep,
            // waveform and envelope shape the result.
            case SoundEvent.GateLoss:
                b = Buffer(0.3f); Tone(b, 0, 0.3f, 440, 200, Waveform.Square, 0.8f, 0.003f, 1.2f); break;
            case SoundEvent.Pickup:
                b = Buffer(0.12f); Tone(b, 0, 0.12f, 1200, 1800, Waveform.Sine, 1f); break;
            case SoundEvent.Stumble:
                b = Buffer(0.22f); Tone(b, 0, 0.2f, 150, 55, Waveform.Sine, 1f, 0.002f, 1.5f);
                Noise(b, 0, 0.08f, 0.5f, 0.6f, 3); break;
            // The two layers use different seeds so their noise does not repeat the same sequence;
            // the second is smoothed harder, hence duller.
            case SoundEvent.Splash:
                b = Buffer(0.6f); Noise(b, 0, 0.6f, 1f, 0.35f, 5, 0.01f, 2.5f);
                Noise(b, 0.05f, 0.4f, 0.5f, 0.85f, 6, 0.02f, 1.5f); break;
            case SoundEvent.SkiJump:
                b = Buffer(0.5f); Tone(b, 0, 0.5f, 300, 900, Waveform.Sine, 0.8f, 0.02f, 0.7f);
                Noise(b, 0, 0.5f, 0.4f, 0.7f, 7, 0.1f, 1f); break;
            // Both sweeps have the same ratio (70 to 170, 140 to 340), so the square stays an
            // octave above the saw throughout.
            case SoundEvent.BikeMount:
                b = Buffer(0.7f); Tone(b, 0, 0.7f, 70, 170, Waveform.Saw, 0.8f, 0.02f, 0.6f);
                Tone(b, 0, 0.7f, 140, 340, Waveform.Square, 0.3f, 0.02f, 0.6f); break;
            case SoundEvent.BoatMount:
                b = Buffer(0.8f); Tone(b, 0, 0.8f, 55, 90, Waveform.Square, 0.7f, 0.05f, 0.8f);
                Noise(b, 0, 0.8f, 0.4f, 0.5f, 9, 0.05f, 1f); break;
            case SoundEvent.Jet:
                b = Buffer(1f); Noise(b, 0, 1f, 1f, 0.2f, 11, 0.15f, 1f);
                Tone(b, 0, 1f, 200, 700, Waveform.Saw, 0.3f, 0.15f, 1f); break;
            // Negative smoothing selects the high-pass branch of Noise, where each sample is the
            // difference of two neighbours.
            case SoundEvent.Slap:
                b = Buffer(0.08f); Noise(b, 0, 0.08f, 1f, -1f, 13, 0.0005f, 4f); break;
            case SoundEvent.KnockOut:
                b = Buffer(0.4f); Tone(b, 0, 0.4f, 620, 110, Waveform.Triangle, 1f, 0.002f, 1.2f);
                Noise(b, 0, 0.05f, 0.4f, 0.3f, 15); break;
            case SoundEvent.PoliceSiren:
                b = Buffer(1.6f);
                // Even sweeps rise and odd ones fall, so each starts at the pitch where the last
                // ended; 4 × 0.4 s fills the 1.6 s buffer.
                for (int i = 0; i < 4; i++)
                    Tone(b, i * 0.4f, 0.4f, i % 2 == 0 ? 700 : 950, i % 2 == 0 ? 950 : 700, Waveform.Square, 0.8f, 0.01f, 0.1f);
                break;
            case SoundEvent.Booster:
                b = Buffer(0.35f); Tone(b, 0, 0.35f, 300, 1200, Waveform.Square, 0.8f, 0.005f, 0.8f); break;
            case SoundEvent.BarrierBreak:
                b = Buffer(0.5f); Noise(b, 0, 0.5f, 1f, 0.1f, 17, 0.001f, 3f);
                Tone(b, 0, 0.25f, 120, 60, Waveform.Saw, 0.5f, 0.001f, 2f); break;
            case SoundEvent.Finish:
                b = Buffer(0.9f);
                float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
                // Notes start 0.11 s apart but last 0.14 s, so they overlap slightly. The last one
                // ends at 0.33 + 0.55 = 0.88 s, inside the 0.9 s buffer; adding a note means
                // changing the index test and the length.
                for (int i = 0; i < notes.Length; i++)
                    Tone(b, i * 0.11f, i == 3 ? 0.55f : 0.14f, notes[i], notes[i], Waveform.Triangle, 1f, 0.005f, 0.8f);
                break;
            case SoundEvent.Medal:
                b = Buffer(1.0f); Tone(b, 0, 1f, 1568, 1568, Waveform.Sine, 1f, 0.002f, 3f);
                Tone(b, 0, 0.7f, 2349.3f, 2349.3f, Waveform.Sine, 0.5f, 0.002f, 3f);
                Tone(b, 0, 0.5f, 3136, 3136, Waveform.Sine, 0.25f, 0.002f, 3f); break;
            // At 0.05 s this is shorter than the catalog's 0.07 s gap, so successive ticks do not
            // overlap.
            case SoundEvent.CoinTick:
                b = Buffer(0.05f); Tone(b, 0, 0.05f, 1760, 2100, Waveform.Square, 1f, 0.001f, 2f); break;
            case SoundEvent.ButtonPress:
                b = Buffer(0.05f); Tone(b, 0, 0.05f, 1000, 700, Waveform.Sine, 1f, 0.001f, 2f); break;
            case SoundEvent.Purchase:
                b = Buffer(0.45f); Tone(b, 0, 0.1f, 987.8f, 987.8f, Waveform.Square, 0.8f, 0.002f, 0.5f);
                Tone(b, 0.08f, 0.37f, 1318.5f, 1318.5f, Waveform.Square, 0.8f, 0.002f, 1.5f); break;
            // An event added without a case fails here while SoundLibrary is being built, before
            // anything plays.
            default:
                throw new ArgumentOutOfRangeException(nameof(sound), sound, "no recipe");
        }
        // Overlapping layers can sum past 1, so scaling waits until all are added.
        return Normalize(b);
    }
}
