/*
 * Puts the children's files and the shared settings through launches, damage, refused writes,
 * renames and deletion. A test typically changes data through Data, launches again on the same
 * folder and reads the values back, since a new launch has to rely on what reached the disk.
 * StoredPosition is the usual probe: it is kept per child, so a 7 means Sam's file was loaded and
 * a 0 means a child that starts afresh.
 */
using TovikWords.Game.Core.Data;

namespace TovikWords.Game.Tests.Core;

public sealed class ChildDataTests : DataTest
{
    const string Position = "BingoModeCurrentIndex";

    static List<string> Names => Data.LoadCreatedUserDataFromAddUser();

    static int StoredPosition => GameDataManager.GetPrefsValueInt(Position);

    [Fact]
    public void AFirstStartWritesPlainFilesAndASecondChangesNothing()
    {
        Launch();
        // Compared as bytes, because reading the file as text would hide a byte order mark; a
        // carriage return or a final line break would fail here too.
        Assert.Equal(
            "<UserData>\n  <StudentName Name=\"Child 1\" IsActive=\"true\" />\n</UserData>"u8,
            File.ReadAllBytes(PathOf("UserData.xml")));
        Assert.Equal(File.ReadAllText(Path.Combine(Content, "DataFiles", "Child 1.xml")).TrimEnd(), Read("Child 1.xml"));
        Assert.Equal("Child 1", Settings.GetString("CurrentActiveFile"));
        Assert.Equal((19, 1), (Settings.GetInt("CurrentGameVersionCode"), Settings.GetInt("isCurrentUserNew")));
        Assert.False(Settings.Has("isNewUser"));

        // The snapshot holds names and contents of the files in the folder, so a second launch
        // that rewrote, added or removed anything would show.
        var before = Snapshot();
        Launch();
        Assert.Equal(before, Snapshot());
        Assert.False(Data.IsFirstStart);
    }

    [Fact]
    public void SettingsAndRecordsAreSavedAtOnceAndAbsentKeysAreDropped()
    {
        Launch();
        Data.SetPrefsValue("NoSuchKey", 3);
        Data.SetPrefsValue("CertificateChildName", "Zoë <&>\u0001");
        // The same gift twice is meant: both must be kept, which the count of 2 after the relaunch
        // proves.
        Data.AddGiftsIntoXml("kite");
        Data.AddGiftsIntoXml("kite");
        Data.AddStickersIntoXml("Pond", 0.1f, -20, "frog");
        // The image comes first and the slot second, yet the slot is stored as name and the image
        // as ImageName.
        Data.AddStampIntoXml("star", "Slot3");
        Data.updateCertificateDataInStudentData("2", "June/2030", "50");

        Launch();
        Assert.Equal(0, GameDataManager.GetPrefsValueInt("NoSuchKey"));
        Assert.Equal("Zoë <&>", GameDataManager.GetPrefsValueString("CertificateChildName", "?"));
        Assert.Equal(1, GameDataManager.GetPrefsValueInt("StampHelp"));
        Assert.Equal(2, GameDataManager.GetToyArrayData("Gifts", "Toy")!.Length);
        Assert.Contains("""<sticker name="frog" x="0.1" y="-20" parent="Pond" />""", Read("Child 1.xml"));
        Assert.Contains("""<Stamp name="Slot3" ImageName="star" />""", Read("Child 1.xml"));
        Assert.Contains("""<Certificate id="2" completeDate="June/2030" completeCount="50" />""", Read("Child 1.xml"));
    }

    /// <summary>
    /// The first two match the game's own UserData.xml and DelaySoundList.xml apart from case, so a
    /// child of that name would collide with them. The next two climb out of the folder with either
    /// kind of slash.
    /// </summary>
    [Theory]
    [InlineData("userdata")]
    [InlineData("DELAYSOUNDLIST")]
    [InlineData("../escape")]
    [InlineData("..\\escape")]
    [InlineData("")]
    public void ANameThatIsNotSafeIsRefused(string name)
    {
        Launch();
        var before = Snapshot();
        Assert.False(Data.CreateNewStudent(name));
        Assert.False(Data.RenameStudent(name, "Child 1"));
        Assert.False(Data.OnDeleteXml(name));
        Assert.Equal(before, Snapshot());
        // A file made through ../escape would land directly in the folder above the data folder,
        // which otherwise holds only directories.
        Assert.Empty(Directory.GetFiles(Sandbox));
    }

    [Fact]
    public void StoredNamesCannotLeadOutOfTheFolder()
    {
        // Both places that remember a name point outside the folder here; %2F is the escaped
        // slash. Neither may be followed, and the launch falls back to Child 1.
        Write("UserData.xml", """<UserData><StudentName Name="../out" IsActive="true" /></UserData>""");
        Write(StoredSettings.FileName, "CurrentActiveFile=..%2Fout\n");
        Launch();
        Assert.Equal(["Child 1"], Names);
        Assert.Empty(Directory.GetFiles(Sandbox));
    }

    /// <summary>
    /// An empty file, one cut off midway, well-formed XML of the wrong kind, and one that declares
    /// an entity. Expanding that entity would give position 1, so the 0 expected below shows it is
    /// not used.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<Student><Prefference><isPreK Val")]
    [InlineData("<html />")]
    [InlineData("""<!DOCTYPE a [<!ENTITY e "1">]><S><Prefference><BingoModeCurrentIndex Value="&e;" /></Prefference></S>""")]
    public void ADamagedChildIsSetAsideAndStartsAgain(string damaged)
    {
        LaunchWithSam();
        Write("Sam.xml", damaged);
        Launch();
        Assert.Equal(0, StoredPosition);
        // Saving and launching once more proves that the replacement file works and that the
        // damaged text stays under its new name.
        Data.SetPrefsValue(Position, 2);

        Launch();
        Assert.Equal(2, StoredPosition);
        Assert.Equal(damaged, Read("Sam.xml.damaged-1"));
        Assert.Equal(["Child 1", "Sam"], Names);
    }

    /// <summary>
    /// The files back each other up. Without UserData.xml the children are found from their own
    /// files, and without the settings Sam is still known as the current child. Only losing Sam.xml
    /// costs progress, so position falls to 0 while the name stays.
    /// </summary>
    [Theory]
    [InlineData("UserData.xml", null, 7)]
    [InlineData("UserData.xml", "<UserData><Stud", 7)]
    [InlineData(StoredSettings.FileName, null, 7)]
    [InlineData(StoredSettings.FileName, "\0\0\uFFFD", 7)]
    [InlineData("Sam.xml", null, 0)]
    public void LosingOneFileLosesNoChild(string file, string? replacement, int position)
    {
        LaunchWithSam();
        File.Delete(PathOf(file));
        if (replacement is not null)
            Write(file, replacement);
        Launch();
        // Sorted before comparing, as a rebuilt list need not keep the order in which the children
        // were made.
        Assert.Equal(["Child 1", "Sam"], Names.Order());
        Assert.Equal(("Sam", position), (GameDataManager.CurrentActiveFile, StoredPosition));
        // A file that was merely missing leaves nothing to set aside; a damaged one must be kept.
        Assert.Equal(replacement is not null, File.Exists(PathOf(file + ".damaged-1")));
    }

    [Fact]
    public void AFailedSaveLeavesTheOldFileAndTheNextCatchesUp()
    {
        LaunchWithSam();
        var before = Read("Sam.xml");
        // A directory now occupies Sam.xml.tmp, so the save fails before it touches Sam.xml. The
        // new value 8 lives in memory only.
        var allow = RefuseWrites("Sam.xml");
        Data.SetPrefsValue(Position, 8);
        Assert.Equal((before, 8), (Read("Sam.xml"), StoredPosition));

        allow();
        // An unrelated change is enough to store the 8, because a save writes the child's whole
        // document and not just the latest edit.
        Data.AddGiftsIntoXml("kite");
        Launch();
        Assert.Equal(8, StoredPosition);
    }

    [Fact]
    public void ANewChildIsMadeAndStoredOffTheFrameOrNotAtAll()
    {
        Launch(isLive: true);
        // Marks Child 1 with 5, so that the refused creation below can be seen to leave both the
        // current child and their progress alone.
        Data.SetPrefsValue(Position, 5);
        var allow = RefuseWrites("Sam.xml");
        Assert.False(CreatedSoon("Sam"));
        Assert.Equal((ChildDocument.DefaultName, 5), (GameDataManager.CurrentActiveFile, StoredPosition));
        Assert.Equal(["Child 1"], Names);

        allow();
        Assert.True(CreatedSoon("Sam"));
        Assert.Equal(("Sam", 0), (GameDataManager.CurrentActiveFile, StoredPosition));
        // A name that differs only in case counts as taken.
        Assert.False(CreatedSoon("SAM"));
        Data.SetPrefsValue(Position, 7);

        Launch();
        Assert.Equal(["Child 1", "Sam"], Names);
        Assert.Equal(("Sam", 7), (GameDataManager.CurrentActiveFile, StoredPosition));
    }

    [Fact]
    public void WhatIsWrittenRightAfterTheLaunchReadsTheChildrenIsKept()
    {
        LaunchWithSam();
        // Without the list the launch must work out the children from their files, which a live
        // launch reads on another thread.
        File.Delete(PathOf("UserData.xml"));
        Launch(isLive: true);
        Assert.Equal(("Sam", 7), (GameDataManager.CurrentActiveFile, StoredPosition));
        // Made straight after that read, so a late result of the read must not overwrite Ada or
        // her position. The live launch and the plain one that follow both have to preserve them.
        Assert.True(Data.CreateNewStudent("Ada"));
        Data.SetPrefsValue(Position, 4);

        Launch(isLive: true);
        Launch();
        Assert.Equal(["Child 1", "Sam", "Ada"], Names);
        Assert.Equal(("Ada", 4), (GameDataManager.CurrentActiveFile, StoredPosition));
    }

    [Fact]
    public void ALaunchClosedWhileTheChildrenAreReadLeavesTheirFilesWhole()
    {
        // Closing this early must neither cut off the first copy of the template nor skip the
        // list.
        CloseDuringLaunch();
        Assert.Equal(File.ReadAllText(Path.Combine(Content, "DataFiles", "Child 1.xml")).TrimEnd(), Read("Child 1.xml"));
        Assert.True(File.Exists(PathOf("UserData.xml")));

        Launch();
        Assert.Equal(["Child 1"], Names);
        // Logged still holds the lines of both launches, so a failed read or save in either would
        // be found.
        Assert.DoesNotContain(Logged, line => line.Contains("cannot") || line.StartsWith("Could not", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnreadableChildIsReportedAndKeptAsideWhereverTheLaunchReadsIt(bool isLive)
    {
        LaunchWithSam();
        Write("Sam.xml", "<Student");
        // Drops the lines of the earlier launch, so the single report expected below belongs to
        // this one, whichever thread did the reading.
        Logged.Clear();
        Launch(isLive: isLive);
        Assert.Equal(("Sam", 0), (GameDataManager.CurrentActiveFile, StoredPosition));
        Assert.Single(Logged, line => line.StartsWith("Sam.xml cannot be read", StringComparison.Ordinal));
        Assert.Equal("<Student", Read("Sam.xml.damaged-1"));
    }

    // Frame by frame, giving the disk its time, until the child is made or refused. The file is made on the thread pool,
    // which can be seconds late to start it while other tests run beside these.
    bool CreatedSoon(string name)
    {
        // Null means no answer yet, which keeps a refusal, false, apart from still waiting.
        bool? isStored = null;
        Data.CreateNewStudentSoon(name, stored => isStored = stored);
        // At most 3000 rounds with a pause of 10 ms, so a stuck creation fails the test after 30
        // seconds or a little more instead of hanging it.
        for (var frame = 0; isStored is null && frame < 3000; frame++)
        {
            Thread.Sleep(10);
            Pass(1 / 60f);
        }

        return isStored ?? throw new TimeoutException($"{name} was neither made nor refused.");
    }

    [Fact]
    public void AFirstStartOnADiskThatRefusesEverythingStillPlays()
    {
        // With these names blocked, the settings, the list and the child can live only in memory.
        // Play goes on with position 3, but a new child is refused because it could not be stored.
        Array.ForEach(["Child 1.xml", "UserData.xml", StoredSettings.FileName, "Sam.xml"], name => RefuseWrites(name));
        Launch();
        Data.SetPrefsValue(Position, 3);
        Assert.False(Data.CreateNewStudent("Sam"));
        Assert.Equal(("Child 1", 3), (GameDataManager.CurrentActiveFile, StoredPosition));
        Assert.Equal(["Child 1"], Names);
    }

    [Fact]
    public void ARenameHappensWhollyOrNotAtAll()
    {
        LaunchWithSam();
        List<string> heard = [];
        GameDataManager.OnEditUserDetails.Add((newName, oldName) => heard.Add($"{oldName}>{newName}"));
        var before = Snapshot();
        // RenameStudent takes the new name first and the old name second. This one fails because
        // Child 1 is taken.
        Assert.False(Data.RenameStudent("Child 1", "Sam"));
        // Now the child's file could be renamed but the list could not be saved. The unchanged
        // snapshot shows that no half of the rename is left behind.
        var allow = RefuseWrites("UserData.xml");
        Assert.False(Data.RenameStudent("Ada", "Sam"));
        Assert.Equal(before, Snapshot());

        allow();
        Assert.True(Data.RenameStudent("Ada", "Sam"));
        // One entry only: the two refused renames must not tell the listeners anything.
        Assert.Equal(["Sam>Ada"], heard);
        Launch();
        Assert.Equal(("Ada", 7), (GameDataManager.CurrentActiveFile, StoredPosition));
        Assert.Equal(["Child 1", "Ada"], Names);
    }

    [Fact]
    public void AChildWhoseRenameWasCutShortIsFoundAgain()
    {
        LaunchWithSam();
        // The state after a stop between the two steps of a rename: the file is already Ada's,
        // while the list still says Sam.
        File.Move(PathOf("Sam.xml"), PathOf("Ada.xml"));
        Launch();
        Assert.Contains("Ada", Names);
    }

    [Fact]
    public void DeletingTheCurrentChildLeavesNothingOfTheirsInMemory()
    {
        WriteContent("DataFiles/Grades.xml", """<G><Grade Name="PreK"><SightWords Name="the" /></Grade></G>""");
        LaunchWithSam();
        // Sam reads in capitals, so the word list is built as THE. That list and the flag are
        // static and would outlive Sam if deletion did not refresh them.
        Data.SetPrefsValue("IsLearnInUpperCase", 1);
        Pass(2);
        SighWordsFill.Instance.GetSightWordsFromClass();
        Assert.Equal(["THE"], SighWordsFill.lstOfSightWords);
        List<string> heard = [];
        // Records the current name at the moment of the event, which shows that Child 1 is already
        // in place when listeners run. OnLoadUser must stay silent during the second that follows.
        GameDataManager.OnSetStudentData.Add(() => heard.Add(GameDataManager.CurrentActiveFile));
        GameDataManager.OnLoadUser.Add(() => heard.Add("loaded"));

        Assert.True(Data.OnDeleteXml("Sam"));
        Assert.False(ConstantData.IsLearnInUpperCase);
        Assert.Equal(["the"], SighWordsFill.lstOfSightWords);
        Pass(1);
        Assert.Equal(["Child 1"], heard);
        Assert.False(File.Exists(PathOf("Sam.xml")));
        // Child 1 is the only child left, and deleting the last one is refused.
        Assert.False(Data.OnDeleteXml("Child 1"));
    }

    /// <summary>
    /// Each version gets just the keys it lacks, in this order: eleven from 0, five from 10, two
    /// from 16 and none from 17. The last number is what becomes of the stored
    /// isNewTovikRoomAvilable=1, which is reset to 0 for versions 0 and 10 and kept for the later
    /// two.
    /// </summary>
    [Theory]
    [InlineData(0, "IsLearnInSequence IsLearnInUpperCase isOurStory isShopIcon IsYouTubebtn isTovikRoom isUFOModeVisible "
        + "isWordSearchModeVisible isFunModeVisible isCertificateOpen CertificateChildName", 0)]
    [InlineData(10, "isUFOModeVisible isWordSearchModeVisible isFunModeVisible isCertificateOpen CertificateChildName", 0)]
    [InlineData(16, "isCertificateOpen CertificateChildName", 1)]
    [InlineData(17, "", 1)]
    public void OldDataIsMigratedOnce(int version, string addedKeys, int roomKey)
    {
        Write(StoredSettings.FileName, $"CurrentActiveFile=Ann\nCurrentGameVersionCode={version}\nisNewTovikRoomAvilable=1\n");
        Write("UserData.xml", """<U><StudentName Name="Ann" /><StudentName Name="Bad" /><StudentName Name="Bo" /></U>""");
        // The preferences start empty, so whatever is found in them afterwards was added by the
        // migration. Bo is not the current child and must be migrated all the same.
        Array.ForEach(["Ann.xml", "Bo.xml"], file => Write(file, "<S><Prefference /></S>"));
        Write("Bad.xml", "<S");
        Launch();
        foreach (var child in ((string[])["Ann.xml", "Bo.xml"]).Select(file => System.Xml.Linq.XElement.Parse(Read(file))))
        {
            Assert.Equal(addedKeys, string.Join(' ', child.Element("Prefference")!.Elements().Select(key => key.Name)));
            // Five certificates are added up to and including version 16.
            Assert.Equal(version <= 16 ? 5 : 0, child.Descendants("Certificate").Count());
        }

        Assert.Equal((19, roomKey), (Settings.GetInt("CurrentGameVersionCode"), Settings.GetInt("isNewTovikRoomAvilable")));
        Assert.Equal((1, 2), (Settings.GetInt("isFlashCardsModeOpened"), Settings.GetInt("isCurrentUserNew")));
        // An unreadable child neither stops the others' migration nor is changed by it.
        Assert.Equal("<S", Read("Bad.xml"));
        var before = Snapshot();
        Launch();
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void DamagedSettingsKeepTheirWholeLines()
    {
        // The garbage line is skipped and %0A becomes a line break. The last line has no line
        // break, so it may have been cut short (12 could be the start of 123) and is not believed.
        Write(StoredSettings.FileName, "a=1\n\0\0garbage\nb=two%0Alines\nc=12");
        // Set saves at once, so a second instance can read it. The key contains the separator
        // itself and must come back whole.
        new StoredSettings(Folder).Set("d=", -4);
        var settings = new StoredSettings(Folder);
        Assert.Equal((1, "two\nlines", -4), (settings.GetInt("a"), settings.GetString("b"), settings.GetInt("d=")));
        Assert.False(settings.Has("c"));
    }

    [Fact]
    public void AnEncryptedDocumentOpensOnlyWithItsKey()
    {
        Launch();
        // The cipher is made before either key is set and must follow both changes, so it has to
        // look the key up when used and not when constructed.
        var (files, cipher) = (XMLParser.Current, new DataEncryptor(Settings));
        Settings.Set(DataEncryptor.KeySetting, new string('a', 32));
        files.SaveXML(System.Xml.Linq.XDocument.Parse("<secret />"), "s.xml", cipher);
        Assert.Equal("secret", files.ParseXML("s.xml", XMLParser.FileLocation.PersistantResource, cipher)?.Root?.Name);
        Settings.Set(DataEncryptor.KeySetting, new string('b', 32));
        Assert.Null(files.ParseXML("s.xml", XMLParser.FileLocation.PersistantResource, cipher));
    }

    /// <summary>
    /// Leaves two children with Sam current, because creating a child also switches to it; the 7
    /// therefore belongs to Sam.
    /// </summary>
    void LaunchWithSam()
    {
        Launch();
        Assert.True(Data.CreateNewStudent("Sam"));
        Data.SetPrefsValue(Position, 7);
    }
}
