/*
 * Runs sox, fluidsynth and oggenc on files in a temporary folder that belongs to one Studio and is
 * deleted with it. Each operation writes its input there, calls Run, and reads the result back or
 * moves it out. The file names are fixed, so a later call overwrites the files of an earlier one,
 * and parallel work needs a Studio for each task.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace TovikWords.Dev.Audio;

/// <summary>A scratch folder, and the outside programs that make one sound in it.</summary>
public sealed class Studio : IDisposable
{
    const string SoundFont = "/usr/share/sounds/sf2/FluidR3_GM.sf2";

    readonly string folder = Directory.CreateTempSubdirectory("tovik-studio-").FullName;

    /// <summary>Plays speech faster by <paramref name="pitch"/>, which had been said slower by it, and takes out the rumble.</summary>
    public Samples Pitched(float[] speech, int rate, double pitch)
    {
        File.WriteAllBytes(Path.Combine(folder, "speech.raw"), MemoryMarshal.AsBytes(speech.AsSpan()).ToArray());
        // Raw samples have no header, so format, rate and channels are passed as arguments. The
        // speed effect shifts pitch and tempo together: at a pitch of 1.25, 1.25 seconds of speech
        // become 1 second. The factor is formatted invariantly because a decimal comma would not
        // be read as a number.
        Run("sox", "sox", "-R", "-t", "f32", "-r", $"{rate}", "-c", "1", "speech.raw", "-t", "f32", "pitched.raw", "gain", "-6",
            "speed", FormattableString.Invariant($"{pitch}"), "rate", $"{rate}", "highpass", "70");
        return new Samples(ReadFloats("pitched.raw"), rate);
    }

    public float[] Resampled(Samples sound, int rate)
    {
        File.WriteAllBytes(Path.Combine(folder, "heard.raw"), MemoryMarshal.AsBytes(sound.Values.AsSpan()).ToArray());
        Run("sox", "sox", "-R", "-t", "f32", "-r", $"{sound.Rate}", "-c", "1", "heard.raw", "-t", "f32", "resampled.raw",
            "rate", $"{rate}");
        return ReadFloats("resampled.raw");
    }

    public float[] Perform(byte[] midi, int rate)
    {
        if (!File.Exists(SoundFont))
            throw new StudioException("The General MIDI font is missing: install the Debian package fluid-soundfont-gm.");
        File.WriteAllBytes(Path.Combine(folder, "score.mid"), midi);
        Run("fluidsynth", "fluidsynth", "-niq", "-C0", "-o", "synth.dynamic-sample-loading=1", "-r", $"{rate}",
            "-T", "raw", "-O", "float", "-F", "score.raw", SoundFont, "score.mid");
        // The synthesiser writes left and right in turn; each pair is added into one mono sample,
        // so 0.25 and 0.5 give 0.75.
        return [.. ReadFloats("score.raw").Chunk(2).Select(pair => pair[0] + pair[1])];
    }

    public void Encode(Samples samples, string fingerprint, string path)
    {
        // Maps -1 to 1 onto -32767 to 32767, dropping the fraction.
        var pcm = Array.ConvertAll(samples.Values, value => (short)(value * short.MaxValue));
        File.WriteAllBytes(Path.Combine(folder, "master.raw"), MemoryMarshal.AsBytes(pcm.AsSpan()));
        // The fixed serial number keeps the stream from differing between runs, which matters
        // because VoiceCheck fingerprints the clip's bytes.
        Run("oggenc", "vorbis-tools", "-Q", "-r", "-C", "1", "-R", $"{samples.Rate}", "-q", "3", "--serial", "1",
            "-c", $"{Recipe.FingerprintTag}={fingerprint}", "-o", "master.ogg", "master.raw");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The clip is encoded in the scratch folder and moved only after success, so a failed
        // encoding leaves the old clip in place.
        File.Move(Path.Combine(folder, "master.ogg"), path, overwrite: true);
    }

    public string Scratch(string name) => Path.Combine(folder, name);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    float[] ReadFloats(string name) => MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(Path.Combine(folder, name))).ToArray();

    void Run(string program, string package, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program, arguments) { WorkingDirectory = folder, RedirectStandardError = true };
            using var process = Process.Start(start)!;
            // Errors are read to the end before waiting: a program that filled the pipe would
            // otherwise block and never exit.
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
                throw new StudioException($"{program} failed: {errors.Trim()}");
        }
        catch (Win32Exception)
        {
            throw new StudioException($"{program} is missing: install the Debian package {package}.");
        }
    }
}
