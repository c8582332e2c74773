/*
 * Builds one DrumKit at the song's rate, then steps through the bars, sending each pattern lane to
 * MixLane with its drum's sound and gain. Lane positions are relative to the bar, so barStep
 * shifts them onto the song's step grid.
 */
using SoundSynth.Audio;

namespace SoundSynth.Composition;

/// <summary>The groove in every bar but the last, which plays the fill; a crash opens each section.</summary>
public sealed class DrumTrack(int bars, int barsPerSection, DrumPattern groove, DrumPattern fill) : ISongPart
{
    private const double KickGain = 0.7;
    private const double SnareGain = 0.4;
    private const double HatGain = 0.15;
    private const double CrashGain = 0.12;

    public void MixInto(SampleBuffer song, Tempo tempo)
    {
        var kit = new DrumKit(song.SampleRate);
        for (int bar = 0; bar < bars; bar++)
        {
            // With a single bar, only the fill plays.
            DrumPattern pattern = bar == bars - 1 ? fill : groove;
            int barStep = bar * Tempo.StepsPerBar;
            MixLane(song, tempo, barStep, pattern.Kick, kit.Kick, KickGain);
            MixLane(song, tempo, barStep, pattern.Snare, kit.Snare, SnareGain);
            MixLane(song, tempo, barStep, pattern.Hat, kit.Hat, HatGain);
            // Sections of 4 bars put crashes on bars 0, 4 and 8; barsPerSection must not be zero.
            if (bar % barsPerSection == 0)
            {
                song.MixLooped(kit.Crash, tempo.SampleAt(barStep), CrashGain);
            }
        }
    }

    private static void MixLane(SampleBuffer song, Tempo tempo, int barStep, string lane, float[] hit, double gain)
    {
        foreach (var (step, velocity) in DrumPattern.Hits(lane))
        {
            // A normal kick lands at 0.7 * 0.6 = 0.42, an accented one at 0.7.
            song.MixLooped(hit, tempo.SampleAt(barStep + step), gain * velocity);
        }
    }
}
