using System.Text.RegularExpressions;
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Data;

namespace TovikWords.Game.Tests.Core;

/// <summary>The whole game, launched on a played data folder that has since been damaged.</summary>
public sealed class BadDataTests
{
    const string Sam = "Sam.xml";

    // All but the switches that hide games, which a parent can undo.
    const string Numbers = """(?<!Visible.*)(?<=="?)\d+(?=" />|\n)""";

    static readonly Dictionary<string, Func<string, string?>> Damages = new()
    {
        ["missing"] = _ => null,
        ["empty"] = _ => "",
        ["cut short"] = text => text[..^20],
        ["a hole"] = text => text.Remove(40, 20).Insert(40, new string('\0', 20)),
        ["wild numbers"] = text => Regex.Replace(text, Numbers, $"{int.MaxValue}"),
        ["negative numbers"] = text => Regex.Replace(text, Numbers, "-7"),
    };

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
        Assert.DoesNotContain(game.Log, line => line.Contains("cannot be read"));

        File.WriteAllText(Path.Combine(game.DataFolder, "Child 1.xml"), "<Student");
        game.Restart();
        game.ReachMainScreen();
        Assert.Contains(game.Log, line => line.StartsWith("Child 1.xml cannot be read"));
    }

    static GameDriver Played()
    {
        var game = new GameDriver();
        game.ReachMainScreen();
        var data = GameDataManager.Instance;
        data.CreateNewStudent("Sam");
        data.SetPrefsValue("CertificateChildName", "Samuel");
        data.AddGiftsIntoXml("3");
        data.AddStampIntoXml("4", "Slot_1");
        data.AddStickersIntoXml("Slot_2", 0, 0, "80");
        data.updateCertificateDataInStudentData("2", "June/2030", "50");
        return game;
    }

    static void Damage(GameDriver game, string file, string damage)
    {
        var path = Path.Combine(game.DataFolder, file);
        if (Damages[damage](File.ReadAllText(path)) is { } text)
            File.WriteAllText(path, text);
        else
            File.Delete(path);
    }

    static void AssertNothingLost()
    {
        Assert.Equal(["Child 1", "Sam"], GameDataManager.Instance.LoadCreatedUserDataFromAddUser().Order());
        Assert.Equal("Samuel", GameDataManager.GetPrefsValueString("CertificateChildName", ""));
        Assert.Single(GameDataManager.GetToyArrayData("Gifts", "Toy")!);
        Assert.Single(GameDataManager.GetToyArrayData("Stamps", "Stamp")!);
        Assert.Single(GameDataManager.GetToyArrayData("Stickers", "sticker")!);
        Assert.Equal("June/2030", GameDataManager.Instance.getCurrentChildElements()[1].Attribute("completeDate")?.Value);
    }
}
