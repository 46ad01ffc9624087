/*
 * Checks Sound against the NVorbis decoder: every Ogg file among the content's sounds must have
 * the same length in both to about a millisecond, and broken copies of one must give null.
 */
using NVorbis;
using TovikWords.Desktop.Tests.Support;
using TovikWords.Dev;

namespace TovikWords.Desktop.Tests;

public class SoundLengthTests : DesktopTest
{
    [Fact]
    public void ASoundLastsAsLongAsTheDecoderSaysAndADamagedOneDoesNotOpen()
    {
        var files = Directory.GetFiles(Path.Combine(Repository.Content, "sound"), "*.ogg", SearchOption.AllDirectories);
        Assert.All(files, file =>
        {
            using var decoder = new VorbisReader(file);
            Assert.Equal(decoder.TotalTime.TotalSeconds, Sound.TryOpen(file)!.Length, tolerance: 0.001);
        });

        var whole = File.ReadAllBytes(files[0]);
        // Empty, cut off after 40 and after 500 bytes, and missing its first byte, which spoils
        // the signature that an Ogg file starts with.
        Assert.All([[], whole[..40], whole[..500], whole[1..]], (byte[] damaged) =>
        {
            var file = Path.Combine(Folder, $"{damaged.Length}.ogg");
            File.WriteAllBytes(file, damaged);
            Assert.Null(Sound.TryOpen(file));
        });
    }
}
