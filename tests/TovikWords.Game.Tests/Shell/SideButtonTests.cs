/*
 * Measures the main screen's side buttons in six window sizes, with their marks switched on, to
 * show that nothing collides. The test fills the screen, takes the reach of each usable button
 * from Reach, and compares it with the canvas, the title, the board and the other reaches. Union
 * joins the boxes for both the buttons and the title.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Parents.Profiles;
using TovikWords.Game.Tests.Parents;

namespace TovikWords.Game.Tests.Shell;

public sealed class SideButtonTests
{
    /// <summary>
    /// Names of the marks that are forced on, so that the buttons are measured at their largest.
    /// </summary>
    static readonly string[] Badges = ["Icon_New", "badge_animation", "Badge", "alertIcon"];

    /// <summary>Every button that the main screen can show, with every mark, and the list of children.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1680, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 800)]
    public void TheSideButtonsKeepClearOfEachOtherTheTitleAndTheBoard(int width, int height)
    {
        using var game = new GameDriver(new DriverOptions
        {
            Size = new(width, height),
            Game = new GameOptions { PublisherFile = RatingTests.ExamplePublisher },
        });
        game.ReachMainScreen();
        GameDataManager.Instance.CreateNewStudent("Mia");
        UserChangebtnMainScreen.Instance!.LoadUserName();
        game.Wait(2);
        var sides = game.Find("SideButtons");
        foreach (var badge in sides.Descendants().Where(node => Badges.Contains(node.Name)))
            badge.IsActive = true;
        game.Wait(0.1f);

        var buttons = sides.Descendants().Where(node => node.IsActiveInHierarchy && node.TryGet<Selectable>() is { IsUsable: true }).ToList();
        // A button added to or taken from the main screen changes this count; the message lists
        // the paths that were found.
        Assert.True(buttons.Count == 10, string.Join(", ", buttons.Select(button => button.Path)));
        var reaches = buttons.Select(button => (button.Path, Box: Reach(button))).ToList();
        var canvas = game.Stage.Root.CanvasBounds;
        // The title is measured by its letters, since the Logo node's own box need not match them.
        var title = Union(game.Find("Logo").Descendants().Where(node => node.Name == "Letter").Select(node => node.CanvasBounds));
        var board = game.Find("BoardImage").CanvasBounds;
        Assert.All(reaches, each =>
        {
            var box = each.Box;
            var button = buttons.Single(node => node.Path == each.Path).CanvasBounds;
            // The size is that of the button alone, without its marks, so a badge cannot make a
            // small button pass.
            Assert.True(MathF.Min(button.Width, button.Height) >= 64, $"{each.Path} is {button.Size}");
            Assert.True(canvas.Contains(box.Min) && canvas.Contains(box.Max), $"{each.Path} at {box} leaves {canvas}");
            Assert.False(box.Overlaps(title), $"{each.Path} at {box} covers the title at {title}");
            Assert.False(box.Overlaps(board), $"{each.Path} at {box} covers the board at {board}");
            // The other box is grown by 2, so buttons that merely touch also fail. Paths tell the
            // buttons apart and must therefore be unique.
            Assert.Empty(reaches.Where(other => other.Path != each.Path && other.Box.Grown(2).Overlaps(box)).Select(other => other.Path));
        });
    }

    /// <summary>A button with its marks, not counting the hint that points at it.</summary>
    static Box Reach(Node button) => Union(button.Descendants().Prepend(button)
        .Where(node => node.IsActiveInHierarchy && node.Name != "SettingScreenHandClick" && !node.Path.Contains("SettingScreenHandClick"))
        .Select(node => node.CanvasBounds)
        .Where(box => box.Width > 0));

    /// <summary>
    /// Joins the boxes by their outermost corners: (0,0)-(2,2) and (1,-1)-(3,1) give (0,-1)-(3,2).
    /// Aggregate without a seed throws on an empty sequence, so at least one box is needed.
    /// </summary>
    static Box Union(IEnumerable<Box> boxes) => boxes.Aggregate((a, b) => Box.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
}
