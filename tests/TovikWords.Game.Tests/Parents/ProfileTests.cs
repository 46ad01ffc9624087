/*
 * Plays the handling of children's profiles from the settings screen: adding, renaming, deleting
 * and switching. The test class opens a new game in its constructor and xUnit builds a new
 * instance for each test, so every test starts in the settings with only Child 1. Results are read
 * from GameDataManager as well as from the screen, because a name is stored as a file and the
 * settings belong to the active child.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Tests.Parents;

public sealed class ProfileTests : IDisposable
{
    readonly GameDriver game = new();

    public ProfileTests() => game.OpenSettings();

    /// <summary>
    /// Loads the names anew at each call, so an assertion sees what is stored and not what the list
    /// on screen shows.
    /// </summary>
    static List<string> Names => GameDataManager.Instance.LoadCreatedUserDataFromAddUser();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ANameThatCannotBeGivenIsRefusedWithAToast()
    {
        game.TapAndSettle("SelectStudent");
        game.TapAndSettle("Addbtn");
        // A name becomes a file name, which rules out NUL and com1 (devices on Windows) and 300
        // letters. "child 1" is refused because case does not tell names apart.
        foreach (var name in new[] { "child 1", "UserData", "delaysoundlist", "NUL", "com1", new string('a', 300) })
        {
            game.Type(name);
            game.TapAndSettle("Btn_Confirm");
            Assert.NotNull(game.TryFind("AlreadyAddText"));
            Assert.Equal(["Child 1"], Names);
            // Lets the toast go, since the next round would otherwise find the old one and pass
            // without a refusal.
            game.Wait(2);
        }

        // Characters outside plain letters, digits and blanks are dropped, not refused: the dots,
        // slash, ë and exclamation mark go, and the last blank stays.
        game.Type("../Zoë 2! ");
        game.Key(Key.Enter);
        game.WaitFor("AddEditUser");
        Assert.Equal(["Child 1", "Zo 2 "], Names);
    }

    [Fact]
    public void TheListsCloseKeyHidesWhileAPopupLiesOverIt()
    {
        game.TapAndSettle("SelectStudent");
        // The node is kept so that its state can be read while it is hidden under the popup.
        var close = game.Find("AddEditUser").Descendants().Single(node => node.Name == "Btn_Close");
        game.TapAndSettle("Addbtn");
        Assert.False(close.IsActive);
        game.Key(Key.Escape);
        game.WaitFor("AddEditUser");
        Assert.True(close.IsActive);
    }

    [Fact]
    public void TheListsCloseKeyComesBackAfterANewChildOnlyOnceItCanBePressed()
    {
        game.TapAndSettle("SelectStudent");
        var close = game.Find("AddEditUser").Descendants().Single(node => node.Name == "Btn_Close");
        game.TapAndSettle("Addbtn");
        game.Type("Ben");
        game.Tap("Btn_Confirm");
        // The check runs inside the polled condition, so it holds at each step of the wait: once
        // the key is visible, the game must already accept taps. That is why a plain Tap can
        // follow.
        game.WaitUntil(() =>
        {
            Assert.True(!close.IsActive || game.IsReady, "the close key shows while it is deaf");
            return close.IsActive;
        }, within: 3, what: "the close key");
        game.Tap(close);
        game.WaitFor("Setting_ScreenNew");
    }

    [Fact]
    public void ANewChildWhoseFileTheDiskRefusesStaysInThePopupWithAToastAndIsAddedOnceItTakesIt()
    {
        game.TapAndSettle("SelectStudent");
        game.TapAndSettle("Addbtn");
        // A folder with the name of the temporary file makes writing Sam's profile fail. Once it
        // is deleted, the same popup can be confirmed again without retyping the name.
        var block = Directory.CreateDirectory(Path.Combine(game.Stage.Device.DataFolder, "Sam.xml.tmp"));
        game.Type("Sam");
        game.TapAndSettle("Btn_Confirm");
        Assert.Equal("AddUserDetails", game.Top);
        Assert.NotNull(game.TryFind("AlreadyAddText"));
        Assert.Equal(["Child 1"], Names);

        block.Delete();
        game.Wait(2);
        game.TapAndSettle("Btn_Confirm");
        game.WaitFor("AddEditUser");
        Assert.Equal(["Child 1", "Sam"], Names);
        Assert.Equal("Sam", GameDataManager.CurrentActiveFile);
    }

    [Fact]
    public void ANewChildGetsARowOfItsOwnAtTheTopAndTheOthersKeepTheirs()
    {
        game.TapAndSettle("SelectStudent");
        game.AddChild("Ada");
        var ada = game.Find("Ada");
        game.AddChild("Ben");

        Assert.Same(ada, game.Find("Ada"));
        // New rows go on top. Destroyed rows can still be among the children and are left out of
        // the count.
        Assert.Equal(["Ben", "Ada", "Child 1"],
            game.Find("OptionSelection").Children.Where(row => !row.IsDestroyed).Select(row => row.Name));
    }

    [Fact]
    public void TheTwentiethChildFillsTheList()
    {
        // Adds Child 2 to Child 19, which makes 19 with Child 1, so "Last" is the twentieth and
        // the add button goes. Deleting one brings the button back.
        for (var n = 2; n < 20; n++)
            GameDataManager.Instance.CreateNewStudent($"Child {n}");
        game.Wait(2);
        game.TapAndSettle("SelectStudent");
        game.AddChild("Last");
        Assert.Null(game.TryFind("Addbtn"));

        Assert.False(game.Find("MaxLimit").CanvasBounds.Overlaps(game.Find("TxtShare").CanvasBounds));

        // The new child's buttons are laid out behind the list without holding up the parent's next tap.
        game.Tap("MainPanel/Btn_Close");
        game.Wait(0.6f);
        Assert.Equal("Setting_ScreenNew", game.Top);
        game.TapAndSettle("SelectStudent");

        game.TapAndSettle("Child 19/btn_DeleteStudent");
        game.TapAndSettle("Btn_Yes");
        Assert.NotNull(game.TryFind("Addbtn"));
        Assert.Equal("Last", GameDataManager.CurrentActiveFile);
    }

    [Fact]
    public void ARenamedChildKeepsItsSettingsAndTheSurvivorOfADeletionGetsItsOwnBack()
    {
        game.TapAndSettle("Music");
        game.TapAndSettle("UpperCase");
        game.TapAndSettle("SelectStudent");
        game.TapAndSettle("btn_EditStudentName");
        // The child's own name in other letters is refused too, so the popup stays open.
        game.Type("CHILD 1");
        game.TapAndSettle("Btn_Confirm");
        Assert.Equal("EditUserDetails", game.Top);
        game.Type("Ada");
        game.TapAndSettle("Btn_Confirm");
        game.AddChild("Ben");
        // Ben starts with music on and lower case, although Child 1, now Ada, had changed both.
        // Deleting Ben makes Ada active and brings back her music off and upper case.
        Assert.Equal((true, false), (AudioManager.Instance.MusicStatus, ConstantData.IsLearnInUpperCase));

        game.TapAndSettle("Ben/btn_DeleteStudent");
        game.TapAndSettle("Btn_Yes");
        Assert.Equal(["Ada"], Names);
        Assert.Equal((false, true), (AudioManager.Instance.MusicStatus, ConstantData.IsLearnInUpperCase));
        Assert.False(game.Find("btn_DeleteStudent").Get<Button>().IsInteractable);
    }

    [Fact]
    public void TheMainScreenSwitchesChildOnlyThroughTheGate()
    {
        game.TapAndSettle("Music");
        game.TapAndSettle("SelectStudent");
        game.AddChild("Ben");
        game.BackToMainScreen();

        game.TapAndSettle("UserNameLogo");
        game.Key(Key.Escape);
        game.WaitFor("MainScreen");
        game.TapAndSettle("UserNameLogo");
        game.TapAndSettle("Child 1");
        // Choosing a child only opens the gate; closing it must leave Ben active.
        game.TapAndSettle("Btn_Close");
        Assert.Equal("Ben", GameDataManager.CurrentActiveFile);
        Assert.True(game.Shows("Ben"));

        game.TapAndSettle("UserNameLogo");
        game.TapAndSettle("Child 1");
        game.PassGate();
        game.WaitFor("MainScreen");
        Assert.False(AudioManager.Instance.MusicStatus);
        Assert.True(game.Shows("Child 1"));

        // Quits with the list of children open, to show that the switch made before was already
        // stored.
        game.TapAndSettle("UserNameLogo");
        game.Restart();
        game.ReachMainScreen();
        Assert.Equal("Child 1", GameDataManager.CurrentActiveFile);
    }
}
