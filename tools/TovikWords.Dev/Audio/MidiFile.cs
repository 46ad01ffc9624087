/*
 * Gathers the events of all tracks at absolute times, sorts them, and writes them into one MIDI
 * track with the wait before each. Score calls it when it has instrument tracks, and hands the
 * bytes to the studio to be played.
 */
namespace TovikWords.Dev.Audio;

/// <summary>Writes a score's tracks as a standard MIDI file whose ticks are milliseconds.</summary>
static class MidiFile
{
    /// <summary>
    /// Channels count from 0 here, so 9 is General MIDI's channel 10. RingOut leaves 3 seconds for
    /// the last notes to fade.
    /// </summary>
    const int DrumChannel = 9, RingOut = 3000;
    const int NoteOff = 0x80, NoteOn = 0x90, Control = 0xB0, ProgramChange = 0xC0, VolumeControl = 7, ReverbControl = 91;

    public static byte[] Write(Score score)
    {
        var events = new List<(int Tick, int[] Data)>();
        var channels = new Queue<int>(Enumerable.Range(0, 16).Where(channel => channel != DrumChannel));
        foreach (var track in score.Tracks)
        {
            // Drum tracks share this channel, so the last one's reverb holds for all of them.
            var channel = DrumChannel;
            if (track.Program != Instruments.Drums)
            {
                if (!channels.TryDequeue(out channel))
                    throw new StudioException("a score has room for 15 instruments");
                events.Add((0, [ProgramChange | channel, track.Program]));
            }

            events.Add((0, [Control | channel, VolumeControl, 100]));
            events.Add((0, [Control | channel, ReverbControl, track.Reverb]));
            foreach (var note in track.Notes)
            {
                // The lower limit is 1 because a note-on with velocity 0 means note-off.
                var velocity = Math.Clamp(note.Velocity * track.Volume / 100, 1, 127);
                events.Add((Tick(note.Start), [NoteOn | channel, note.Key, velocity]));
                // Releasing at 94% of the length frees the key before the same note starts again:
                // a beat of 500 ticks sounds for 470.
                events.Add((Tick(note.Start + note.Length * 0.94), [NoteOff | channel, note.Key, 0]));
            }
        }

        events.Add((Tick(score.Tracks.Max(track => track.Beats)) + RingOut, [0xFF, 0x2F, 0]));
        var body = new List<byte>();
        var now = 0;
        // OrderBy is stable, so the program and control events at tick 0 stay ahead of a note that
        // starts there.
        foreach (var (tick, data) in events.OrderBy(e => e.Tick))
        {
            var wait = tick - now;
            // A wait is written in groups of seven bits, highest first, with the top bit set on
            // all but the last byte: 470 becomes 0x83 0x56.
            for (var shift = 21; shift > 0; shift -= 7)
            {
                if (wait >> shift > 0)
                    body.Add((byte)(wait >> shift | 0x80));
            }

            body.Add((byte)(wait & 0x7F));
            body.AddRange(data.Select(value => (byte)value));
            now = tick;
        }

        // Format 0, one track, 500 ticks to MIDI's default beat of half a second.
        return [.. "MThd"u8, .. BigEndian(6), 0, 0, 0, 1, 500 >> 8, 500 & 0xFF, .. "MTrk"u8, .. BigEndian(body.Count), .. body];

        int Tick(double beats) => (int)Math.Round(beats * 60_000 / score.Tempo);
    }

    static byte[] BigEndian(int value) => [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];
}
