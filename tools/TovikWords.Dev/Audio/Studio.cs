using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace TovikWords.Dev.Audio;

/// <summary>A scratch folder, and the outside programs that make one sound in it.</summary>
public sealed class Studio : IDisposable
{
    const string SoundFont = "/usr/share/sounds/sf2/FluidR3_GM.sf2";

    readonly string folder = Directory.CreateTempSubdirectory("tovik-studio-").FullName;

    public Samples Speak(string ssml, Speaker speaker)
    {
        const int rate = 22050;
        Run("flite", "flite", "-voice", speaker.Voice, "--setf", $"duration_stretch={speaker.Stretch * speaker.Pitch}",
            "-ssml", "-t", ssml, "-o", "speech.wav");
        Run("sox", "sox", "-R", "speech.wav", "-t", "f32", "speech.raw",
            "gain", "-9", "speed", $"{speaker.Pitch}", "rate", $"{rate}", "highpass", "70");
        return new Samples(ReadFloats("speech.raw"), rate);
    }

    public float[] Perform(byte[] midi, int rate)
    {
        if (!File.Exists(SoundFont))
            throw new StudioException("The General MIDI font is missing: install the Debian package fluid-soundfont-gm.");
        File.WriteAllBytes(Path.Combine(folder, "score.mid"), midi);
        Run("fluidsynth", "fluidsynth", "-niq", "-C0", "-o", "synth.dynamic-sample-loading=1", "-r", $"{rate}",
            "-T", "raw", "-O", "float", "-F", "score.raw", SoundFont, "score.mid");
        return [.. ReadFloats("score.raw").Chunk(2).Select(pair => pair[0] + pair[1])];
    }

    public void Encode(Samples samples, string fingerprint, string path)
    {
        var pcm = Array.ConvertAll(samples.Values, value => (short)(value * short.MaxValue));
        File.WriteAllBytes(Path.Combine(folder, "master.raw"), MemoryMarshal.AsBytes(pcm.AsSpan()));
        Run("oggenc", "vorbis-tools", "-Q", "-r", "-C", "1", "-R", $"{samples.Rate}", "-q", "3", "--serial", "1",
            "-c", $"{Recipe.FingerprintTag}={fingerprint}", "-o", "master.ogg", "master.raw");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Move(Path.Combine(folder, "master.ogg"), path, overwrite: true);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    float[] ReadFloats(string name) => MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(Path.Combine(folder, name))).ToArray();

    void Run(string program, string package, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program, arguments) { WorkingDirectory = folder, RedirectStandardError = true };
            using var process = Process.Start(start)!;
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
