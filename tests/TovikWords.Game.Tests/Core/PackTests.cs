/*
 * Drives the loading of content packs, from the launch check on the content folder to packs that
 * load by themselves, on request or through a download. With no delivery given, Launch uses the
 * content on the disk, offline and with no free space; SlowDelivery instead leaves requests open
 * until the test settles them. Loading runs inside the stage's frames, so nothing moves on until
 * Pass is called, and the seconds passed decide how far it has come.
 */
using TovikWords.Dev;
using TovikWords.Game.Core.Content;

namespace TovikWords.Game.Tests.Core;

public sealed class PackTests : DataTest
{
    static AssetBundleManager Packs => AssetBundleManager.Instance;

    [Fact]
    public void EveryPackLoadsOfflineOnAFullDisk()
    {
        Launch();
        List<RoomIcon> icons = [];
        AssetBundleManager.OnTovikRoomIconChanged.Add(icons.Add);
        // Loading is staggered: 4 packs are in after 3.3 seconds and all 12 half a second later.
        // Changing the delays of the loader means changing these numbers.
        Pass(3.3f);
        Assert.Equal(4, Packs.dictDownloadedBundles.Count);
        Assert.False(Settings.Has("isUFOModeAvailable"));
        Pass(0.5f);
        Assert.Equal(12, Packs.dictDownloadedBundles.Count);
        OnDemandPack[] onDemand = [.. Packs.ModeBundles, Packs.TovikRoomRevampBundle, Packs.TovikGardenBundle];
        Assert.All(onDemand, pack => Assert.True(pack.HasEverArrived));
        Assert.Equal([RoomIcon.Progress, RoomIcon.Alert], icons);

        var folder = Path.Combine(Content, "packs");
        // Opens each pack folder directly as well, so a pack the launch does not load is still
        // checked against its manifest.
        Assert.All(Directory.GetDirectories(folder), pack => Assert.NotNull(ContentPack.Open(folder, Path.GetFileName(pack))));
    }

    [Fact]
    public void TheLaunchCheckNamesWhatNoGameCanDoWithout()
    {
        Assert.Null(Installation.FindDamage(Content));
        // The first WriteContent moves Content to a nearly empty folder in the sandbox, and the
        // check names one problem at a time. Once the grades and the strings can be read, it gets
        // as far as the missing words pack.
        WriteContent("DataFiles/Grades.xml", "<Grades><Gra");
        Assert.EndsWith("Grades.xml", Installation.FindDamage(Content));
        WriteContent("DataFiles/Grades.xml", "<Grades />");
        WriteContent("Locales/strings-EN.xml", "<resources />");
        Assert.EndsWith(AssetBundleManager.WordsPack, Installation.FindDamage(Content));
    }

    [Fact]
    public void LoadingAgainIsASuccessForAGameButNotForTheRoomOrGarden()
    {
        Launch();
        // Everything has arrived by now, so the runs below are repeats. The listeners are added
        // afterwards to hear only those.
        Pass(4);
        List<bool> results = [];
        foreach (var pack in (OnDemandPack[])[Packs.UFOModeBundle, Packs.TovikRoomRevampBundle, Packs.TovikGardenBundle])
            pack.OnDownload.Add(results.Add);
        Packs.Run(Packs.LoadModeBundle, Packs.UFOModeBundle);
        Packs.Run(Packs.LoadTovikRoomRevampBundle);
        Packs.Run(Packs.LoadTovikGardenBundle);
        Pass(0.1f);
        Assert.Equal([true, false, false], results);
    }

    [Fact]
    public void OfflineOnlyPacksThatArrivedBeforeAreAskedForAndAFailedRoomCanBeAskedForAgain()
    {
        // Version 19 is the current one, so no migration resets the 1 that has the room's pack
        // requested at launch.
        Write(StoredSettings.FileName, "CurrentActiveFile=Sam\nCurrentGameVersionCode=19\nisNewTovikRoomAvilable=1\n");
        var delivery = new SlowDelivery();
        Launch(delivery);
        Pass(2.1f);
        Assert.Equal(
            ["englishsound_en", "letterssound_en", "moreappsbanner", "tovikroomrewamp", "speechfounder"],
            delivery.Requests.Keys);
        Assert.True(Packs.TovikRoomRevampBundle.IsDownloadRequest);

        // The requests fail together. The room must drop its request flag, or it could not be
        // asked for again, and a sound looked up without its pack gives null.
        foreach (var request in delivery.Requests.Values)
            request.Fail(PackError.NetworkError);
        Pass(0.2f);
        Assert.False(Packs.TovikRoomRevampBundle.IsDownloadRequest);
        Assert.Empty(Packs.dictDownloadedBundles);
        Assert.Null(AssetBundleManager.LoadAudioFromAssetBundle("cat"));
        Assert.Equal(-1, Settings.GetInt("IsSpeechBundleDownloaded"));
    }

    [Fact]
    public void AHeldBackDownloadAsksOnceAndReportsItsProgress()
    {
        var delivery = new SlowDelivery();
        Launch(delivery);
        var fetcher = AllInOneAssetBundleManager.Instance;
        List<bool> results = [];
        fetcher.Run(fetcher.DownloadBundleFromCache("worksheet_all", (success, _) => results.Add(success)));
        Pass(0.1f);
        var request = delivery.Requests["worksheet_all"];
        (request.Status, request.DownloadProgress) = (PackStatus.WaitingForWifi, 0.125f);
        Pass(0.3f);
        Assert.Equal((1, 12f), (delivery.Questions, fetcher.downloadingProgress));
        request.Fail(PackError.Unavailable);
        Pass(0.2f);
        Assert.Equal([false], results);
    }

    /// <summary>
    /// Only the first manifest loads. The third names a file that exists, but by a path that leaves
    /// the pack and comes back, which is refused; the fourth fails because its name differs from
    /// the folder's.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "p", "requires": ["a.txt"] }""", true)]
    [InlineData("""{ "name": "p", "requires": ["gone.txt"] }""", false)]
    [InlineData("""{ "name": "p", "requires": ["../p/a.txt"] }""", false)]
    [InlineData("""{ "name": "other", "requires": [] }""", false)]
    [InlineData("""{ "name": "p", "req""", false)]
    [InlineData("[]", false)]
    public void ADamagedPackDoesNotLoad(string manifest, bool loads)
    {
        WriteContent("packs/p/pack.json", manifest);
        WriteContent("packs/p/a.txt", "a");
        Assert.Equal(loads, ContentPack.Open(Path.Combine(Content, "packs"), "p") is not null);
    }

    [Fact]
    public void ThePublisherGivesWebAddressesOnly()
    {
        Launch();
        Assert.Null(Publisher.Current.StorePage);
        Assert.NotNull(Publisher.Load(Path.Combine(Repository.Root, "docs", "publisher.example.json")).StorePage);
        // A local file, a bare path and a number are each turned into null without spoiling the
        // load of the rest.
        Write("p.json", """{ "storePage": "file:///bin/sh", "privacy": "/etc/passwd", "shop": 3 }""");
        var publisher = Publisher.Load(PathOf("p.json"));
        Assert.All([publisher.StorePage, publisher.Privacy, publisher.Shop], Assert.Null);
    }

    /// <summary>
    /// Claims to be unreachable but with ample space, so a request stays pending until the test
    /// fails it or sets its status.
    /// </summary>
    sealed class SlowDelivery : IPackDelivery
    {
        public OrderedDictionary<string, PackRequest> Requests { get; } = [];
        public int Questions { get; private set; }
        public bool IsReachable => false;
        public long FreeBytes => long.MaxValue;

        /// <summary>
        /// Keys keep the order of the requests, which a test compares; asking again for a name
        /// replaces its request object.
        /// </summary>
        public PackRequest Request(string packName) => Requests[packName] = new PackRequest();

        /// <summary>
        /// Completes at once and leaves the request's status alone, so a caller that asked on each
        /// frame would be caught by the count.
        /// </summary>
        public Task ConfirmCellularData()
        {
            Questions++;
            return Task.CompletedTask;
        }
    }
}
