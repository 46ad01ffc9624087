using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Garden;

/// <summary>The garden's depth bands, from the front to the back, with the ground in front of them all.</summary>
public enum ActivityLayer
{
    layer1,
    layer2,
    layer4,
    bglayer,
}

/// <summary>
/// The garden: a wide lawn that scrolls sideways under the finger, with three bands to stand on, from the back to the front,
/// and the two characters that the child carries about. It opens from the mascot's room and goes back to it.
/// </summary>
public sealed class BackGroundMoving : Component, IDragHandler
{
    public const string ScreenName = "NewActivityCC";
    public const string RoomScreen = "TovikRoomRewamp";

    /// <summary>The lawn's size in garden units; the screen shows 640 of its height, however tall the window.</summary>
    public const float Width = 6000;

    public const float Height = 640;

    // The ground line of each band, from the lawn's middle; the picture's lawns are drawn to them.
    static readonly (ActivityLayer Layer, string Name, float Y)[] Bands =
        [(ActivityLayer.layer4, "Layer4", -62), (ActivityLayer.layer2, "Layer2", -160), (ActivityLayer.layer1, "Layer1", -258)];

    /// <summary>The stretch of the lawn, from its left end, where the painting board stands.</summary>
    public const float BoardLeft = 5000;

    public const float BoardRight = 5600;

    public const string FountainName = "Fountain";

    const float FountainX = 5620;
    const float BoardX = (BoardLeft + BoardRight) / 2;
    const float BoardScale = 0.62f;
    const string Ground = "BGLayer";
    const float WallWidth = 400;

    public const string PackName = "tovikgarden";

    // The system's music comes back so long after the garden was left.
    const float MusicReturn = 0.5f;

    readonly Node content = Node.Area("Content", Width, Height).At(Anchor.Left, 0, 0).Pivoted(Anchor.Left);
    readonly Node viewport = Node.Fill("Viewport").Clipping();
    readonly Node room = RunInRoom();
    bool hasStarted;
    readonly ContentPack pack = AssetBundleManager.Instance.Loaded(PackName)
        ?? throw new InvalidOperationException($"The garden was opened without its pack {PackName}.");
    readonly List<GardenCharacter> characters = [];
    readonly List<GardenStateInfo> toys = [];

    // The lawn's children in the order in which they stand, each with how it is built while it is still to come.
    readonly List<(Node? Node, Func<Node>? Build)> lawnPieces = [];
    AudioControlNewCC audio = null!;

    // Over the toys and the characters on the lawn; Tovik runs out of it in front.
    const int RoomLayer = 25;

    /// <summary>The garden opens from the room, and only from there.</summary>
    public static ScreenEntry Screen { get; } = new(ScreenName, Build) { BackRule = Leave, NeedsAnyOf = [RoomScreen] };

    public static BackGroundMoving? Instance => Stage.Find<BackGroundMoving>();

    /// <summary>The lawn, which scrolls; the characters stand in it.</summary>
    public Node Content => content;

    public IReadOnlyList<GardenCharacter> Characters => characters;

    /// <summary>The toys standing on the lawn.</summary>
    public IReadOnlyList<GardenStateInfo> Toys => toys;

    /// <summary>The still window onto the lawn.</summary>
    public Node Viewport => viewport;

    public ContentPack Pack => pack;

    /// <summary>Whether a sideways drag on the lawn scrolls it; off while a character is held.</summary>
    public bool IsScrollEnabled { get; set; } = true;

    /// <summary>The garden units to a canvas unit.</summary>
    public float Scale => content.Scale.Y;

    /// <summary>The part of the lawn in view, in its own space, which is measured from its middle.</summary>
    public Box View
    {
        get
        {
            var width = Node.Size.X / Scale;
            return new Box(-content.AnchoredPosition.X / Scale - Width / 2, -Height / 2, width, Height);
        }
    }

    /// <summary>The ground line of a band, from the lawn's middle.</summary>
    public static float GroundOf(ActivityLayer layer) => layer == ActivityLayer.bglayer
        ? Bands[^1].Y - 40
        : Array.Find(Bands, band => band.Layer == layer).Y;

    /// <summary>The band whose floor is named so; "BGLayer" is the ground in front of them all.</summary>
    public static ActivityLayer? LayerNamed(string? name) => name == Ground ? ActivityLayer.bglayer
        : Array.FindIndex(Bands, band => band.Name == name) is >= 0 and var index ? Bands[index].Layer : null;

    public static string NameOf(ActivityLayer layer) =>
        layer == ActivityLayer.bglayer ? Ground : Array.Find(Bands, band => band.Layer == layer).Name;

    /// <summary>Moves the lawn so far sideways, never past either end.</summary>
    public void ScrollBy(float canvasUnits) => ScrollTo(content.AnchoredPosition.X + canvasUnits);

    public void ScrollTo(float x) =>
        content.AnchoredPosition = new Vector2(Math.Clamp(x, MathF.Min(0, Node.Size.X - Width * Scale), 0), 0);

    public void BeginDrag(Finger finger)
    {
    }

    public void Drag(Finger finger)
    {
        if (IsScrollEnabled)
            ScrollBy(finger.Delta.X);
    }

    /// <summary>Scrolls the lawn so that a toy stands in the middle of the view.</summary>
    public void CentreOn(Node toy) => ScrollTo(Node.Size.X / 2 - (toy.AnchoredPosition.X + Width / 2) * Scale);

    /// <summary>
    /// Scrolls the lawn in half a second so that a toy that a character was dropped on is wholly in view, 100 units in
    /// from the edge on its side. Three toys that a character plays in front of keep a wider margin on the left.
    /// </summary>
    public void SnapObjectToScreenEdge(Node objectRect, bool alignLeft)
    {
        var wide = objectRect.Name is "BallonStand" or "FootBall" or "WoobleToy";
        var bounds = objectRect.CanvasBounds;
        var half = Node.Size / 2;
        var isInView = bounds.Min.X >= -half.X && bounds.Max.X <= half.X && bounds.Min.Y >= -half.Y && bounds.Max.Y <= half.Y;
        var (left, right) = (bounds.Min.X + half.X, bounds.Max.X + half.X);
        var x = content.AnchoredPosition.X;
        float target;
        if (isInView)
        {
            var margin = objectRect.Name switch
            {
                "BallonStand" => 80f,
                "FootBall" => 150f,
                "WoobleToy" => 100f,
                _ => 0f,
            };
            if (!wide || !alignLeft || left >= margin)
                return;
            target = x + (margin - left);
        }
        else if (alignLeft)
            target = x + (100 + (wide ? 250 : 0) - left);
        else
            target = x - (right - (Node.Size.X - 100));

        var clamped = Math.Clamp(target, MathF.Min(0, Node.Size.X - Width * Scale), 0);
        content.KillTweens();
        content.SlideXTo(clamped, 0.5f, Ease.Linear);
    }

    /// <summary>A tap on the fountain: a splash, and the basin wobbles with it.</summary>
    void OnClickFountain(Node fountain)
    {
        audio.SetSpicificAudio(FountainName, 0, CharacterName.Tovik);
        fountain.KillTweens();
        fountain.Scaled(0.8f);
        fountain.PunchScale(0.06f, 0.5f);
    }

    // Tovik's room as he leaves it, shown over the lawn at first, for him to run out of.
    static Node RunInRoom() =>
        (ScreenCatalogue.Find(RoomScreen)?.StillView?.Invoke()
            ?? throw new InvalidOperationException($"The garden was opened without the room {RoomScreen} to run out of."))
        .Named("Room").Ordered(RoomLayer);

    /// <summary>Leaving the garden goes back to the mascot's room, which the garden is only ever opened from.</summary>
    static void Leave(StackManager stack)
    {
        if (!InputController.canInput)
            return;
        InputController.Lock(1);

        // The system's music returns, unless the child has it off; the room, when it opens, plays its own.
        BgmusicChange.Instance.After(MusicReturn, () =>
        {
            if (AudioManager.Instance.MusicStatus && !BgmusicChange.BgSource.IsPlaying)
            {
                BgmusicChange.BgSource.Volume = 1;
                BgmusicChange.BgSource.Play();
            }
        });
        stack.CloseWindow();
        stack.SpawnUIScreen(RoomScreen);
    }

    static Node Build()
    {
        var garden = new BackGroundMoving();
        var lawn = garden.BuildLawn();
        var built = GardenToys.Slots.Select(slot => slot.Toy).OfType<GardenToy>().ToArray();
        garden.audio = new AudioControlNewCC(garden.pack, built);
        var arrows = garden.characters.Select(character =>
        {
            var (left, right) = GardenCharacter.BuildArrows(character.characterName, garden.pack);
            character.TakeArrows(left, right);
            return Node.Fill($"Arrows{character.characterName}", left, right).Ordered(GardenCharacter.AboveLawn);
        });
        return Node.Fill(ScreenName,
            [
                garden.viewport.Holding(Node.Fill("Sky").With(new GardenSky(garden, garden.pack)), lawn, garden.room),
                .. arrows,
                // Leaving takes the input lock itself and is refused while it is held, so the tap must not take it first.
                Ui.RoundButton("Btn_Back", Hue.Coral, "icons/back").At(Anchor.TopLeft, 60, -56).Ordered(GardenCharacter.AboveLawn)
                    .OnTapGoBack(lockFor: 0, after: 0),
            ])
            .Blocking()
            .With(garden, new SpawnPartilcleControl(garden.pack, built))
            .Holding(Node.Group("Audio").With(garden.audio));
    }

    // The colliders and the characters are there from the first frame; the scenery, the fountain, the music toys, the
    // board and the toys come one a frame behind the room that Tovik runs out of (see BuildingTheLawn).
    Node BuildLawn()
    {
        Later(() => GardenScenery.Build(this, pack));
        // Each band's floor stops only what comes down onto it; the ground in front catches everything.
        foreach (var (_, name, y) in Bands)
            Now(Node.Area(name, Width, 8).At(0, y - 4).With(new BoxCollider { IsOneWay = true, Tag = name }));
        var ground = GroundOf(ActivityLayer.bglayer);
        Now(Node.Area(Ground, Width + 2 * WallWidth, 600).At(0, ground - 300).With(new BoxCollider { Tag = Ground }));
        foreach (var (name, side) in new[] { ("LeftEnd", -1), ("RightEnd", 1) })
            Now(Node.Area(name, WallWidth, 4000).At(side * (Width + WallWidth) / 2, 0).With(new BoxCollider { Tag = name }));
        Now(Node.Area("Up", Width, WallWidth).At(0, (Height + WallWidth) / 2 + 200).With(new BoxCollider { Tag = "Up" }));

        // The fountain splashes when tapped; it stands on the back band.
        Later(() =>
        {
            var fountain = GardenScenery.Fountain(pack).Scaled(0.8f)
                .At(FountainX - Width / 2, GroundOf(ActivityLayer.layer4) + 128 - 20);
            return fountain.OnTap(() => OnClickFountain(fountain), lockFor: 0, feel: TapFeel.Bare);
        });

        // The music toys stand on the grass before it.
        Later(() => TovikGardenMusicToys.Build(pack).At(TovikGardenMusicToys.X - Width / 2, GroundOf(ActivityLayer.layer1) - 30));

        // The painting board stands at the far end, on the middle band.
        Later(() => TexturePainter.Build(pack).Scaled(BoardScale).At(BoardX - Width / 2, GroundOf(ActivityLayer.layer2) + 310 * BoardScale));

        foreach (var slot in GardenToys.Slots)
        {
            if (slot.Toy is { } toy)
                Later(() => PlaceToy(slot, toy));
        }

        characters.Add(GardenCharacter.Build(this, CharacterName.Tovik, new Vector2(420 - Width / 2, Bands[1].Y)));
        characters.Add(GardenCharacter.Build(this, CharacterName.Wenna, new Vector2(900 - Width / 2, Bands[2].Y)));
        foreach (var character in characters)
            Now(character.Node);
        return content;

        void Now(Node node) => lawnPieces.Add((content.Add(node), null));
        void Later(Func<Node> build) => lawnPieces.Add((null, build));
    }

    /// <summary>Whether every toy, the scenery and the board are on the lawn.</summary>
    public bool IsLawnBuilt => lawnPieces.TrueForAll(piece => piece.Build is null);

    // The first opening in a launch reads the pictures and first runs the code of every toy; all at once, that was one
    // frame of some 70 ms. Built one a frame, they are all there within half a second, long before the room is gone.
    IEnumerator<Wait> BuildingTheLawn()
    {
        do
            yield return Wait.NextFrame;
        while (BuildNextPiece());
    }

    /// <summary>Builds whatever of the lawn is still to come, at once: the room is about to uncover it.</summary>
    public void FinishLawn()
    {
        while (BuildNextPiece())
        {
        }
    }

    // False once there is nothing left to build.
    bool BuildNextPiece()
    {
        var i = lawnPieces.FindIndex(piece => piece.Build is not null);
        if (i < 0)
            return false;
        var node = content.Add(lawnPieces[i].Build!());
        // In its place among the pieces already there, so that everything is drawn in the same order as ever.
        if (lawnPieces.Skip(i + 1).Select(piece => piece.Node).FirstOrDefault(next => next?.Parent == content) is { } after)
            node.SiblingIndex = after.SiblingIndex;
        lawnPieces[i] = (node, null);
        return true;
    }

    // A toy stands with its bottom on its band's line, and a character let go over its box plays on it.
    Node PlaceToy(ToySlot slot, GardenToy toy)
    {
        var node = toy.Build(pack);
        node.Name = slot.Name;
        node.Pivot = Anchor.Bottom;
        node.AnchoredPosition = new Vector2(slot.X - Width / 2, GroundOf(slot.Band));
        node.SortingOrder ??= GardenCharacter.SortingOf(slot.Band) - 1;
        var activity = node.Get<GardenStateInfo>();
        (activity.Slot, activity.Garden, activity.RestScale) = (slot, this, node.Scale.X);
        toys.Add(activity);
        if (node.TryGet<BoxCollider>() is null)
            node.With(new BoxCollider { IsTrigger = true, Tag = "Target" });
        return node;
    }

    protected override void Enabled()
    {
        // The lawn covers the whole window, so the main screen need not be drawn, nor kept moving, beneath it.
        GameUIController.Instance.MainMenu?.Hide();
        FitToWindow();
        if (hasStarted)
            StartMusic();
    }

    protected override void Started()
    {
        hasStarted = true;
        Run(BuildingTheLawn);
        BgmusicChange.BgSource.Stop();

        // The garden shows Tovik's room over the lawn at first, for him to run out of.
        foreach (var character in characters)
        {
            if (character.characterName == CharacterName.Tovik)
                character.TovikIntroIntoGarden(room);
            else
                character.WennaIntroIntoGarden();
        }
    }

    void StartMusic()
    {
        // The garden has its own tune, which plays whatever the child's music switch says.
        BgmusicChange.BgSource.Stop();
        audio.StartBackgroundAudioClip();
    }

    protected override void Disabled()
    {
        audio.StopBgAudioloop();
        Stage.Find<GameUIController>()?.MainMenu?.Show();
    }

    protected override void Resized() => FitToWindow();

    // The lawn is always the window's height; a wider window shows more of it.
    void FitToWindow()
    {
        var scale = Node.Size.Y > 0 ? Node.Size.Y / Height : 1;
        content.Scaled(scale);
        ScrollTo(content.AnchoredPosition.X);
    }
}
