/*
 * Plays the game, damages its stored files or blocks their writing, launches it again and checks
 * what survived. Played fills a data folder with known values, Harm or Damage spoils chosen files,
 * and AssertNothingLost looks for those values through the running game. The data is read through
 * the static GameDataManager, so a check speaks for the latest launch and must follow a Restart
 * that has reached the main screen.
 */
using System.Text;
using System.Text.RegularExpressions;
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Garden;
using TovikWords.Game.Parents.Rating;
using TovikWords.Game.Tests.Garden;

namespace TovikWords.Game.Tests.Core;

/// <summary>The whole game, launched on a played data folder that has since been damaged.</summary>
public sealed class BadDataTests
{
    const string Sam = "Sam.xml";

    // All but the switches that hide games, which a parent can undo.
    const string Numbers = """(?<!Visible.*)(?<=="?)\d+(?=" />|\n)""";

    /// <summary>
    /// Each entry turns a file's text into its damaged text, or into null when the file is to be
    /// deleted. The hole swaps 20 characters from index 40 for null characters and keeps the
    /// length, so a file needs at least 60 characters.
    /// </summary>
    static readonly Dictionary<string, Func<string, string?>> Damages = new()
    {
        ["missing"] = _ => null,
        ["empty"] = _ => "",
        ["cut short"] = text => text[..^20],
        ["a hole"] = text => text.Remove(40, 20).Insert(40, new string('\0', 20)),
        ["wild numbers"] = text => Regex.Replace(text, Numbers, $"{int.MaxValue}"),
        ["negative numbers"] = text => Regex.Replace(text, Numbers, "-7"),
    };

    const string Painting = TexturePainter.SavedTextureFilename;
    const string Feedback = "feedback.txt";
    const string FirstFeedback = "We read the first words together tonight.";

    /// <summary>
    /// Played has to create each of these, since Harm reads a file before spoiling it. A full disk
    /// blocks them all.
    /// </summary>
    static readonly string[] StoredFiles = [Sam, "UserData.xml", StoredSettings.FileName, Painting, Feedback];

    /// <summary>
    /// The bytes of one opaque blue pixel, matching the colour with which Played fills the picture.
    /// </summary>
    static readonly byte[] Painted = [0, 0, 255, 255];

    /// <summary>
    /// Damages that Harm applies to raw bytes; the painting is a PNG and cannot go through the text
    /// edits in Damages.
    /// </summary>
    static readonly string[] Harms = ["missing", "empty", "cut short", "garbled", "read-only", "full disk"];

    public static TheoryData<string, string> EveryStoredFileAndDamage
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var file in StoredFiles)
            {
                foreach (var harm in Harms)
                    cases.Add(file, harm);
            }

            return cases;
        }
    }

    /// <summary>
    /// Damaged as a disk damages it, or kept from being written, for one launch of play that saves everything; then the
    /// next launch finds all that was still readable, and what was added when the disk let it.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryStoredFileAndDamage))]
    public void EveryStoredFileKeepsWhatIsReadable(string file, string damage)
    {
        using var game = Played();
        var path = Path.Combine(game.DataFolder, file);
        var obstacles = Harm(game, file, damage);
        // What the damage left is remembered now, before the game can replace it; a missing file
        // counts as no bytes.
        var harmed = File.Exists(path) ? File.ReadAllBytes(path) : [];

        game.Restart();
        game.OpenGame("TapTheWord_GamePlay");
        game.PlayUntilNext();
        game.LeaveGame();
        PaintingTests.OpenBoard(game);
        // Taken during the damaged launch, so it shows what the game could load at that moment and
        // not what a later save restored.
        var shown = Corner(game.Stage.Find<TexturePainter>()!);
        game.Key(Key.Escape);
        game.Wait(1.5f);
        var posted = Post("Later words");

        // Giving the disk back before the last launch lets that launch save again.
        obstacles.ForEach(obstacle => obstacle.Delete());
        game.Restart();
        game.ReachMainScreen();
        // A child's file that is gone or empty has nothing left to recover. Every other case,
        // damage to the other files included, must keep all that the child had.
        if (file != Sam || damage is not ("missing" or "empty"))
            AssertNothingLost();

        // The or patterns bind tighter than &&, so all three damages apply to the painting alone.
        // A painting cut short is not lost, because its first pixel can still be decoded.
        var isPaintingLost = file == Painting && damage is "missing" or "empty" or "garbled";
        Assert.Equal(isPaintingLost ? [255, 255, 255, 255] : Painted, shown);
        // Damaged bytes are set aside under a new name before a fresh painting takes their place.
        // An empty or missing file leaves nothing to set aside.
        if (isPaintingLost && harmed.Length > 0)
            Assert.Equal(harmed, File.ReadAllBytes(path + ".damaged-1"));

        // Read-only blocks just the chosen file, so it stops the feedback only when that is the
        // feedback file; a full disk stops it in each case.
        var isUnwritable = damage == "full disk" || (file == Feedback && damage == "read-only");
        Assert.Equal(isUnwritable ? FeedbackOutcome.Failed : FeedbackOutcome.Saved, posted);
        var feedback = File.ReadAllBytes(Path.Combine(game.DataFolder, Feedback));
        // New feedback is added after the damaged bytes, which must remain untouched at the front.
        // When the feedback file was missing or empty, neither branch applies, since the first
        // words are already gone.
        if (file == Feedback && damage is "cut short" or "garbled")
            Assert.Equal(harmed, feedback[..harmed.Length]);
        else if (file != Feedback || damage is "read-only" or "full disk")
            Assert.Contains(FirstFeedback, Encoding.UTF8.GetString(feedback));
        Assert.Equal(!isUnwritable, Encoding.UTF8.GetString(feedback).EndsWith("Later words\n\n", StringComparison.Ordinal));
    }

    /// <summary>
    /// Several files may be spoiled at once here, so that one cannot simply be rebuilt from another
    /// that is still whole. The child must be able to play a game before the check.
    /// </summary>
    [Theory]
    [InlineData("cut short", Sam)]
    [InlineData("a hole", Sam)]
    [InlineData("cut short", Sam, "UserData.xml", StoredSettings.FileName)]
    [InlineData("a hole", Sam, "Child 1.xml", "UserData.xml", StoredSettings.FileName)]
    [InlineData("empty", "Child 1.xml", StoredSettings.FileName, "DelaySoundList.xml")]
    [InlineData("missing", "UserData.xml", "DelaySoundList.xml")]
    [InlineData("wild numbers", Sam, StoredSettings.FileName)]
    [InlineData("negative numbers", Sam, StoredSettings.FileName)]
    public void TheChildKeepsWhatIsReadableAndCanPlay(string damage, params string[] files)
    {
        using var game = Played();
        foreach (var file in files)
            Damage(game, file, damage);

        game.Restart();
        game.OpenGame("TapTheWord_GamePlay");
        game.PlayUntilNext();
        AssertNothingLost();
    }

    [Fact]
    public void ADamagedChildOutlastsALaunchOnAFullDisk()
    {
        using var game = Played();
        Damage(game, Sam, "cut short");
        // A folder that occupies the temporary name keeps the repaired child from being saved. The
        // second launch therefore has to recover it again, which works only if the first left the
        // damaged file in place.
        var obstacle = Directory.CreateDirectory(Path.Combine(game.DataFolder, Sam + ".tmp"));
        game.Restart();
        game.ReachMainScreen();

        obstacle.Delete();
        game.Restart();
        game.ReachMainScreen();
        AssertNothingLost();
    }

    [Fact]
    public void OnlyAFileThatIsThereAndDamagedIsCalledUnreadable()
    {
        using var game = new GameDriver();
        game.ReachMainScreen();
        // A first launch finds no files at all, and that must not be logged as damage.
        Assert.DoesNotContain(game.Log, line => line.Contains("cannot be read"));

        File.WriteAllText(Path.Combine(game.DataFolder, "Child 1.xml"), "<Student");
        game.Restart();
        game.ReachMainScreen();
        Assert.Contains(game.Log, line => line.StartsWith("Child 1.xml cannot be read"));
    }

    /// <summary>
    /// Returns a running game that the caller must dispose. The gift, stamp, sticker, certificate
    /// name and date stored here are exactly what AssertNothingLost looks for, so change the two
    /// together.
    /// </summary>
    static GameDriver Played()
    {
        var game = new GameDriver();
        game.ReachMainScreen();
        var painting = new PixelPicture(64, 64);
        painting.Fill(new Colour(0, 0, 1));
        painting.SavePng(TexturePainter.SavedPath);
        Assert.Equal(FeedbackOutcome.Saved, Post(FirstFeedback));
        var data = GameDataManager.Instance;
        data.CreateNewStudent("Sam");
        data.SetPrefsValue("CertificateChildName", "Samuel");
        data.AddGiftsIntoXml("3");
        data.AddStampIntoXml("4", "Slot_1");
        data.AddStickersIntoXml("Slot_2", 0, 0, "80");
        data.updateCertificateDataInStudentData("2", "June/2030", "50");
        return game;
    }

    /// <summary>Returns what keeps the files from being written, for the disk to be given back.</summary>
    static List<DirectoryInfo> Harm(GameDriver game, string file, string damage)
    {
        var path = Path.Combine(game.DataFolder, file);
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "missing":
                File.Delete(path);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "cut short":
                File.WriteAllBytes(path, bytes[..^20]);
                break;
            case "garbled":
                // Overwrites 16 bytes from index 40, so the file keeps its length but must have at
                // least 56 bytes.
                Array.Fill(bytes, (byte)0xff, 40, 16);
                File.WriteAllBytes(path, bytes);
                break;
        }

        // A file that cannot be replaced is one whose new copy cannot be made beside it.
        var blocked = damage switch { "read-only" => [file], "full disk" => StoredFiles, _ => [] };
        // A folder holds the name that the new copy would need, so writing fails until the caller
        // deletes it. Damages that block nothing give an empty list.
        return [.. blocked.Select(name => Directory.CreateDirectory(Path.Combine(game.DataFolder, name + ".tmp")))];
    }

    // Feedback is written on another thread, as in the game.
    static FeedbackOutcome Post(string feedback) => FeedbackPost.PostUserFeedback(feedback, null).Result;

    static byte[] Corner(TexturePainter painter) => painter.Picture.Pixels[..4];

    static void Damage(GameDriver game, string file, string damage)
    {
        var path = Path.Combine(game.DataFolder, file);
        if (Damages[damage](File.ReadAllText(path)) is { } text)
            File.WriteAllText(path, text);
        else
            File.Delete(path);
    }

    /// <summary>
    /// Needs Sam as the current child, since the gifts, stamps, stickers and certificate are read
    /// without naming one.
    /// </summary>
    static void AssertNothingLost()
    {
        Assert.Equal(["Child 1", "Sam"], GameDataManager.Instance.LoadCreatedUserDataFromAddUser().Order());
        Assert.Equal("Samuel", GameDataManager.GetPrefsValueString("CertificateChildName", ""));
        Assert.Single(GameDataManager.GetToyArrayData("Gifts", "Toy")!);
        Assert.Single(GameDataManager.GetToyArrayData("Stamps", "Stamp")!);
        Assert.Single(GameDataManager.GetToyArrayData("Stickers", "sticker")!);
        // The date that Played stored under "2" is in the second element, at index 1.
        Assert.Equal("June/2030", GameDataManager.Instance.getCurrentChildElements()[1].Attribute("completeDate")?.Value);
    }
}
