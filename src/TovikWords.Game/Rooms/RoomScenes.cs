/*
 * Builds the rooms as one tree of nodes and ties taps to the rooms' handlers. Build makes the room
 * components first, then Tovik, whose skeleton the side rooms need, then the rooms, the fit, the
 * panels and the keyboard list. Each scene registers controls in one of the hub's RoomControls
 * lists: 0 for Tovik's room, 1 for the friends, 2 for the family. Thing joins a picture to a
 * RoomProp, whose state names must be spelt as the handlers play them, since an unknown state does
 * nothing.
 */
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Rooms;

/// <summary>The hub's three rooms, their furniture and their characters.</summary>
static class RoomScenes
{
    /// <summary>
    /// Tovik's room is centred on 0 and so ends at 600. The friends room starts 600 before its own
    /// centre, which leaves a gap of CentreOfFriends - 1200, the width of a wall. The left wall
    /// borrows that width, so the family room has to lie as far away on its side. RoomFit uses the
    /// width too, counting at most half of it, 600, as in view.
    /// </summary>
    public const float RoomWidth = 1200;

    // A wall stands between the rooms, a little wider than a 21:9 window shows beyond a side room, so that none looks into the
    // next.
    const float WallWidth = TovikRoomAnimations.CentreOfFriends - RoomWidth;

    /// <summary>What shows beyond the end walls.</summary>
    public static readonly Colour Backdrop = Colour.Rgb(0x6f4a2f);

    public static Node Build(TovikRoomRewamp hub)
    {
        var tovikRoom = new TovikRoomAnimations();
        var family = new FamilyRoomAnimations();
        var friends = new FreindsRoomAnimations();
        // Mascot comes before the rooms because it sets DefaultTovikSkeleton, which FamilyRoom and
        // FriendsRoom pass on to their lists of characters.
        var tovik = Mascot(tovikRoom, family, friends);
        // A wall end is 420 wide and stands 810 from a side room's centre, so it begins at 600,
        // just where the room stops. Tovik belongs to this strip and not to a room, which lets the
        // one figure serve all three; his X is a place along the strip.
        var content = Node.Group("Content", [
            Node.Art("WallEndLeft", "rooms/wall-end").Sized(420, 980).At(TovikRoomAnimations.CentreOfFamily - 810, 0),
            .. WallsBeside(),
            Node.Area("FamilyRoom", RoomWidth, 640, FamilyRoom(family, tovikRoom)).At(TovikRoomAnimations.CentreOfFamily, 0).With(family),
            TovikRoom(tovikRoom).With(tovikRoom),
            Node.Area("FriendsRoom", RoomWidth, 640, FriendsRoom(friends, tovikRoom)).At(TovikRoomAnimations.CentreOfFriends, 0).With(friends),
            Node.Art("WallEndRight", "rooms/wall-end").Sized(420, 980).Scaled(-1, 1).At(TovikRoomAnimations.CentreOfFriends + 810, 0),
            tovik]);
        tovikRoom.Content = content;

        // The strip pans by whole pixels (TovikRoomAnimations.Pan), so its pictures are copied rather than blended as it goes.
        content.KeepsToWholePixels = true;
        hub.MainContainer_rect = content;
        var view = Node.Group("View", content);
        // The fit looks at the first child of each room, so a room's Scene has to stay its first
        // child. It notes where the furniture stands as it is made, and therefore comes after the
        // scenes are laid out.
        hub.Fit = new RoomFit(view, content.Children.Where(room => room.Name.EndsWith("Room", StringComparison.Ordinal)).Select(room => room.Children[0]));

        var back = Ui.RoundButton("BackButton", Hue.Coral, "icons/back").At(Anchor.TopLeft, 64, -60);
        back.OnClick(() => tovikRoom.OnCloseButtonPressed(back));
        tovikRoom.BackButton = back;

        var toFamily = Ui.RoundButton("btn_family", Hue.Amber, "icons/family", 84);
        var toFriends = Ui.RoundButton("btn_friends", Hue.Teal, "icons/friends", 84);
        toFamily.OnClick(() => tovikRoom.OnClickOfFamilyButton(toFamily));
        toFriends.OnClick(() => tovikRoom.OnClickOfFriendsButton(toFriends));
        var toGarden = Ui.RoundButton("btn_garden", Hue.Leaf, "icons/garden", 84);
        toGarden.OnClick(() => hub.OnClickToyGarden(toGarden));
        hub.GardenButton = toGarden;
        var panel = Panel("TovikRoomBottompanel", toFamily.At(-130, 0), toGarden.At(0, 0), toFriends.At(130, 0));
        tovikRoom.TovikRoomBottompanel = panel;
        // Put in front of the furniture that TovikScene has already listed, so that the keyboard
        // list below runs back, family, garden, friends and then the toys.
        tovikRoom.RoomControls[0].InsertRange(0, [toFamily, toGarden, toFriends]);

        var familyToFriends = Ui.RoundButton("btn_friends", Hue.Teal, "icons/friends", 84);
        familyToFriends.OnClick(() => tovikRoom.OnClickOfFriendsButton(familyToFriends));
        family.FamilyRoomBottompanel = Panel("FamilyRoomBottompanel", familyToFriends);
        tovikRoom.RoomControls[2].Insert(0, familyToFriends);

        var friendsToFamily = Ui.RoundButton("btn_family", Hue.Amber, "icons/family", 84);
        friendsToFamily.OnClick(() => tovikRoom.OnClickOfFamilyButton(friendsToFamily));
        friends.FrinedsRoomBottompanel = Panel("FrinedsRoomBottompanel", friendsToFamily);
        tovikRoom.RoomControls[1].Insert(0, friendsToFamily);

        var white = Node.Area("Whitetransition", 40, 40).With(new Image(Picture.Load("particles/dot"))).Hidden();
        hub.Whitetransition = white;
        var navigation = new ExplicitKeyboardNavigation(toFamily);
        tovikRoom._explicitKeyboardScript = navigation;
        navigation.lstOfExplicitSelectables.AddRange([back, .. tovikRoom.RoomControls[0]]);
        // The side rooms' panels start at -150: 100 high and pivoted at the bottom, they reach up
        // to -50, out of sight until raised to 0. Tovik's own starts at 0.
        return Node.Fill(TovikRoomRewamp.Name,
                Node.Wash("Backdrop", Backdrop),
                view,
                panel.At(Anchor.Bottom, 0, 0),
                family.FamilyRoomBottompanel.At(Anchor.Bottom, 0, -150),
                friends.FrinedsRoomBottompanel.At(Anchor.Bottom, 0, -150),
                back,
                white)
            .Blocking().With(hub, new TovikRoomAudioController(), navigation);
    }

    /// <summary>
    /// Keeps each button's X and replaces its Y with 14. The bottom pivot makes the panel's Y the
    /// height of its lower edge, on which the moves between -150 and 0 rely.
    /// </summary>
    static Node Panel(string name, params IEnumerable<Node> buttons) =>
        Node.Area(name, 400, 100, [Node.Art("Rug", "rooms/panel").Sized(400, 84).At(0, 6), .. buttons.Select(button => button.At(button.AnchoredPosition.X, 14))])
            .Pivoted(Anchor.Bottom);

    static Node Photo(string name, string picture) =>
        Node.Art(name, "rooms/frame", Node.Art("Picture", picture).Sized(74, 58)).Sized(96, 82);

    static Node Mascot(TovikRoomAnimations room, FamilyRoomAnimations family, FreindsRoomAnimations friends)
    {
        var figure = Cast.Tovik();
        var body = new TovikRoomCharacterAnimations();
        var touch = new TovikTouchController();
        var zones = Node.Group("Zones", TovikTouchController.Zones.Select(zone => Zone(zone, touch)));
        // Over all his touch zones, and no wider than he is, so that it hides nothing beside him from a tap.
        var block = Node.Area("BlockImage", 220, 310).At(0, 155).Blocking().Hidden();
        var bigBlock = Node.Area("BigBlockImage", 3000, 1400).At(0, 300).Blocking().Hidden();
        // While he dances to the radio, its music floats round him.
        var radio = Node.Group("Radio",
            Node.Art("Note", "cast/props/note").Sized(44, 44).At(-130, 230).Pulsing(),
            Node.Art("NoteTeal", "cast/props/note-teal").Sized(38, 38).At(130, 260).Pulsing()).Hidden();
        var button = Node.Area("TovikButton", 200, 300).At(0, 150).Hidden();
        // A tap on this button goes to both side rooms' handlers; the friends' one drops it unless
        // he is in the friends room, so no choice is made here.
        button.OnClick(() =>
        {
            family.OnChacterButtonClick(figure);
            friends.OnChacterButtonClick(figure);
        });
        (body.BlockImage, body.BigBlockImage, body.Radio) = (block, bigBlock, radio);
        room.TovikButton = button;
        room.RoomControls[1].Add(button);
        room.RoomControls[2].Add(button);
        family.DefaultTovikSkeleton = friends.DefaultTovikSkeleton = room.DefaultTovikSkeleton = figure.Get<Skeleton>();
        return Node.Group("TovikCC", radio, figure.With(body), zones, block, bigBlock, button).At(0, -190).With(touch);
    }

    static Node Zone(string name, TovikTouchController touch)
    {
        // Positions count from the foot of Tovik's group. The zones together span -104 to 104
        // across and 0 to 280 upwards, inside BlockImage's 220 by 310, so a zone made larger may
        // need that larger too. The last arm takes any name not listed, so a new name in
        // TovikTouchController.Zones lands on the mirror image of the left leg until it has an arm
        // here.
        var (x, y, w, h) = name switch
        {
            "Ray_Face_Left" => (-45f, 235f, 55f, 90f),
            "Ray_Face_Mid" => (0f, 235f, 40f, 90f),
            "Ray_Face_Right" => (45f, 235f, 55f, 90f),
            "Ray_Left_Hand" => (-78f, 110f, 52f, 90f),
            "Ray_Right_Hand" => (78f, 110f, 52f, 90f),
            "Ray_Tummy" => (0f, 110f, 100f, 90f),
            "Ray_Left_Leg" => (-28f, 30f, 52f, 60f),
            _ => (28f, 30f, 52f, 60f),
        };
        return Node.Area(name, w, h).At(x, y).OnClick(() => touch.OnPointerDown(name));
    }

    // A tappable thing: its picture, its little animations, and what a tap does.
    static Node Thing(string name, string picture, float width, float height, Action<Node> tap, RoomProp? prop = null)
    {
        // A thing without a prop still gets an empty RoomProp, so a handler may fetch one from any
        // of them; playing a state on it does nothing.
        var node = Node.Art(name, picture).Sized(width, height).With(prop ?? Hopping());
        node.OnClick(() => tap(node));
        return node;
    }

    static RoomProp Hopping(params string[] states)
    {
        // Names are matched letter for letter, spaces included, as in "Toy chair" or "Sofa_Tap 1";
        // with a wrong one the tap still runs but this animation does not.
        var prop = new RoomProp();
        foreach (var state in states)
            prop.On(state, RoomProp.Hop);
        return prop;
    }

    /// <summary>The walls on either side of Tovik's room, between it and the side rooms.</summary>
    public static Node[] WallsBeside() =>
    [
        Node.Art("WallLeft", "rooms/wall-between").Sized(WallWidth, 980).At(TovikRoomAnimations.CentreOfFamily / 2, 0),
        Node.Art("WallRight", "rooms/wall-between").Sized(WallWidth, 980).At(TovikRoomAnimations.CentreOfFriends / 2, 0),
    ];

    /// <summary>Tovik's room, its furniture and its toys, whose taps go to <paramref name="room"/>.</summary>
    public static Node TovikRoom(TovikRoomAnimations room) => Node.Area("TovikRoom", RoomWidth, 640, TovikScene(room));

    static Node TovikScene(TovikRoomAnimations room)
    {
        var controls = room.RoomControls[0];
        // Registers a node and hands it back, so that it can wrap a node inside the layout. The
        // order of these calls is the order of the list, and so of the keyboard list that Build
        // makes from it.
        Node Add(Node node)
        {
            controls.Add(node);
            return node;
        }

        var board = new DestroyLIne();
        var chalk = Node.Group("Chock", Node.Art("Chock", "rooms/tovik/chalk").Sized(44, 18)).At(156, -39);
        var duster = Node.Art("Duster", "rooms/tovik/duster").Sized(74, 34).At(-51, -31 - 60);
        board.Chock = chalk;
        board.Duster = duster;
        var words = DestroyLIne.Words(Colour.Rgb(0x2f5d4a)).ToList();
        board.ListOfBoardText.AddRange(words);
        var chalkboard = Add(Node.Art("Chalkboard", "rooms/tovik/chalkboard", [Node.Group("Words", words).At(0, 14), chalk, duster])
            .Sized(340, 210).At(-300, 80).With(board));
        chalkboard.OnClick(board.OnStartAnimation);

        var light = Node.Art("Light", "rooms/tovik/lamp-light").Sized(90, 60).At(0, 54);
        var glow = Node.Art("Glow", "rooms/glow").Sized(360, 360).At(0, 90).Hidden();
        light.Hide();
        room._lampLight = glow;
        var lamp = Add(Thing("Lamp", "rooms/tovik/lamp", 130, 280, room.OnLampButonClick, Hopping("Lamp_On", "Lamp_OFF")));
        lamp.Add(Node.Group("Lamp_main", Node.Group("Lamp_Image", light)).At(0, 60));
        lamp.Add(glow);
        // -600 + 70 puts the lamp at -530. The fit moves this group, and the lamp with its light
        // and glow goes along.
        room.LampTovikRoom = Node.Group("LampTovikRoom", lamp).At(-RoomWidth / 2 + 70, -40);

        var photos = Node.Row("LeftSidePhotoPanel", 22, Photo("Frame1", "rooms/tovik/photo-mum"), Photo("Frame2", "rooms/tovik/photo-garden"),
            Photo("Frame3", "rooms/tovik/photo-friends")).At(50, 0);
        room.LeftSidePhotoPanel = photos;

        // A later At replaces the x given here: Sexophone passes 150 but stands at 146. All five
        // share one handler, which receives the tapped node.
        Node Instrument(string name, string picture, float w, float h, float x) =>
            Add(Thing(name, picture, w, h, room.OnMusicInstruMentCalled).At(x, 0));
        var instruments = Node.Group("Instruments",
            Node.Art("Shelf", "rooms/tovik/toy-shelf").Sized(320, 110).At(0, -36),
            Instrument("Flute", "rooms/tovik/flute", 120, 28, -96).At(-96, -4),
            Instrument("Whistle", "rooms/tovik/whistle", 54, 36, -18),
            Instrument("Bugal", "rooms/tovik/bugle", 80, 54, 40),
            Instrument("Trumpet", "toys/17", 80, 80, 100).At(100, 16),
            Instrument("Sexophone", "rooms/tovik/saxophone", 56, 100, 150).At(146, 30)).At(-310, -118);

        var drawerFront = Node.Art("Front", "rooms/tovik/drawer-open").Sized(150, 60).At(0, -30).Hidden();
        var drawer = Add(Thing("Drawer", "rooms/tovik/drawers", 180, 170, room.ClickonDrawerButton));
        drawer.Add(drawerFront);
        drawer.Children[^1].SiblingIndex = 0;

        var book = Add(Thing("Book", "rooms/tovik/book", 70, 60, room.OnBookButonClick, Hopping("Book_1", "Book_2")));
        book.Add(Node.Group("Book_1"));
        var pens = Add(Thing("Pens", "rooms/tovik/pen-stand", 50, 70, room.OnPenStandButonClick, Hopping("Pen_Stand")));
        var pot = Add(Thing("Pot", "rooms/tovik/pot", 110, 180, room.OnpotButtonClick, Hopping("Sunflower")));
        pot.Add(Node.Group("Plant", Node.Group("Sunflower")));
        var monkey = Add(Thing("Monkey", "rooms/tovik/monkey", 110, 130, room._OnPointerDown,
            new RoomProp().On("Monkey BTN Touch", RoomProp.Hop).On("Monkey BTN Touch Extreme", node =>
            {
                RoomProp.Hop(node);
                node.PunchRotation(25, 0.9f);
            })));
        room.MonkeyToy = monkey;

        // The fit treats direct children only: it skips Room, names ending in Place and skeletons,
        // and multiplies the X of the others. What stands on something else is therefore either
        // its child, like the book on the shelf, or shares its X, like Teddy and the drawer at
        // 330: at a spread of 0.9 both come to 297.
        return Node.Fill("Scene",
            Node.Art("Room", "rooms/tovik/room").Sized(1240, 980),
            Node.Group("PhotoWall", photos).At(-290, 262),
            chalkboard,
            Node.Art("Bookshelf", "rooms/tovik/bookshelf", book.At(-40, 34), pens.At(50, 40),
                Thing("Duck", "toys/7", 70, 70, room.OnDuckButtonClick, Hopping("Duck_Tap1", "Duck_Tap2")).At(30, -52)).Sized(220, 260).At(330, 110),
            room.LampTovikRoom,
            instruments,
            drawer.At(330, -130),
            Add(Thing("Teddy", "toys/26", 100, 100, room.OnTeddyButonClick, Hopping("Teddy"))).At(330, -10),
            Add(Thing("Radio", "rooms/tovik/radio", 110, 92, room.OnClickOfDanceButton)).At(200, -150),
            Add(Thing("Balls", "rooms/tovik/balls", 110, 70, room.OnBallsButtonClick)).At(-410, -245),
            pot.At(520, -150),
            monkey.At(480, -241));
    }

    static Node FamilyRoom(FamilyRoomAnimations room, TovikRoomAnimations hub)
    {
        var controls = hub.RoomControls[2];
        Node Add(Node node)
        {
            controls.Add(node);
            return node;
        }

        var father = Cast.Father();
        var mother = Cast.Mother();
        var baby = Cast.Baby();
        var cat = Cast.Cat();
        room._Characters.AddRange(FamilyRoomAnimations.Characters(father.Get<Skeleton>(), mother.Get<Skeleton>(), baby.Get<Skeleton>(),
            room.DefaultTovikSkeleton!));
        foreach (var member in new[] { father, mother, baby })
            Add(member.OnClick(() => room.OnChacterButtonClick(member)));
        room.Cat = cat.Get<Skeleton>();

        // Glow is looked up when a state plays, so adding it on a later line is enough, but it
        // must stay under this name. Letter case counts as well: this lamp has Lamp_Off, the one
        // in Tovik's room Lamp_OFF.
        var lamp = Node.Art("LampAnimator", "rooms/family/floor-lamp").Sized(120, 300)
            .With(new RoomProp().On("Lamp_On", node => node.Find("Glow")!.Show()).On("Lamp_Off", node => node.Find("Glow")!.Hide()));
        lamp.Add(Node.Art("Glow", "rooms/glow").Sized(320, 320).At(0, 100).Hidden());
        var left = Curtain("LeftCurtainAnimtaor", -1);
        var right = Curtain("RightCurtainAnimtaor", 1);
        (room.LampAnimator, room.LeftCurtainAnimtaor, room.RightCurtainAnimator) = (lamp, left, right);
        var window = Node.Art("Window", "rooms/family/window").Sized(300, 250).At(0, 140);
        room.Window = window;
        // An area laid over the lamp takes its taps and passes the lamp itself to the handler.
        // Lamp and area have the same size and both stand at (430, -70), and must go on sharing an
        // X for the fit to move them as one.
        var lampButton = Add(Node.Area("LampAndWindow", 120, 300).OnClick(() => room.OnLampAndWidowButtonClick(lamp))).At(430, -70);

        var bowl = Node.Art("Bowl", "rooms/family/bowl").Sized(70, 30);
        var milk = Node.Art("Milk", "rooms/family/milk").Sized(52, 12).At(0, 8);
        (room.catBowl, room.catBowlMilk) = (bowl, milk);
        var bowlButton = Add(Node.Area("CatBowl", 90, 50, bowl, milk).OnClick(room.OnCatDrinkingMilk)).At(112, 62);
        var house = Add(Node.Art("CatHouse", "rooms/family/cat-house").Sized(170, 180).OnClick(room.OnCatSleeping)).At(186, 200);
        room.CatHouse = house;
        room.BadgeBowl = Ui.NewBadge("BadgeBowl").Scaled(0.6f).At(30, 30);
        room.BadgeHouse = Ui.NewBadge("BadgeHouse").Scaled(0.6f).At(60, 80);
        bowlButton.Add(room.BadgeBowl);
        house.Add(room.BadgeHouse);
        // CatPlace ends in Place but is not a direct child of the scene, so the fit does not see
        // it: CatArea moves as a whole and the cat stays by its house and bowl. Within the scene
        // the cat stands at -560 + 40 = -520.
        var catPlace = Node.Group("CatPlace", Add(cat.OnClick(room.OnCatButtonClick))).At(40, 58.7f);

        var frame = PhotoFrame("PhotoFrame", [("Photo 1", "rooms/family/photo-holiday"), ("Photo 2", "rooms/family/photo-garden")]);
        Add(frame.OnClick(() => room.OnClickonPhotoFrame(frame)));

        return Node.Fill("Scene",
            Node.Art("Room", "rooms/family/room").Sized(1240, 980),
            window, left.At(-160, 272), right.At(160, 272),
            Add(Thing("Clock", "rooms/family/clock", 100, 130, room.OnClockButtonClick, Hopping("Clock_Tap"))).At(-330, 170),
            frame.At(330, 170),
            Add(Thing("FlowerPot", "rooms/family/flower-pot", 90, 110, room.OnPotButtonClick, Hopping("ChangeFlower"))).At(-430, 60),
            Node.Art("Shelf", "rooms/family/shelf").Sized(160, 30).At(-430, 0),
            lamp.At(430, -70), lampButton,
            Add(Thing("Sofa", "rooms/family/sofa", 600, 230, room.OnSofaButtonClick, Hopping("Sofa_Tap 1"))).At(-20, -100),
            Add(Thing("Plant", "rooms/family/plant", 130, 230, room.OnPalntButtonClick, Hopping("Plant_Tap"))).At(560, -140),
            Node.Group("CatArea", house, bowlButton, catPlace).At(-560, -300),
            mother.At(-173, -215), father.At(126.8f, -215), baby.At(-40, -225),
            Add(Thing("GiftBox", "rewards/gift-box", 100, 100, room.OnGiftButtonClick, Hopping("Open"))).At(470, -256),
            Add(Thing("SurpriseBag", "rooms/family/bag", 90, 100, room.OnSurpriseBagClicked, Hopping("BagAnimation"))).At(-300, -256));
    }

    /// <summary>
    /// The sign of side mirrors the picture, so it has to be in the target scale too: the left
    /// curtain goes from -1 to -0.55 and back. At 0.55 a curtain is 49.5 wide instead of 90.
    /// </summary>
    static Node Curtain(string name, float side) =>
        Node.Art(name, "rooms/family/curtain").Sized(90, 250).Scaled(side, 1).Pivoted(Anchor.Top)
            .With(new RoomProp()
                .On(side < 0 ? "Curtain_Left" : "Curtain_Right", node => node.ScaleXTo(side * 0.55f, 0.6f, Ease.OutQuad))
                .On(side < 0 ? "Curtain_Left_Close" : "Curtain_Right_Close", node => node.ScaleXTo(side, 0.6f, Ease.OutQuad)));

    /// <summary>
    /// OnClickonPhotoFrame in the friends room finds the picture by the path Photo_Frame/Photo1;
    /// under other names its tap would leave the picture unchanged.
    /// </summary>
    static Node PhotoFrame(string name, IReadOnlyList<(string Name, string Picture)> photos) =>
        Node.Art(name, "rooms/frame", Node.Group("Photo_Frame", Node.Area("Photo1", 96, 76).With(new Image(), new ChangeSpriteOnEvent(photos))))
            .Sized(130, 110);

    static Node FriendsRoom(FreindsRoomAnimations room, TovikRoomAnimations hub)
    {
        var controls = hub.RoomControls[1];
        Node Add(Node node)
        {
            controls.Add(node);
            return node;
        }

        var wenna = Cast.Wenna();
        var tansy = Cast.Tansy();
        var garrow = Cast.Garrow();
        room._Characters.AddRange(FreindsRoomAnimations.Characters(wenna.Get<Skeleton>(), tansy.Get<Skeleton>(), garrow.Get<Skeleton>(),
            room.DefaultTovikSkeleton!));
        foreach (var friend in new[] { wenna, tansy, garrow })
            Add(friend.OnClick(() => room.OnChacterButtonClick(friend)));
        // BringGarrowIn moves the skeleton's parent, so Garrow needs a group to himself. Its name
        // ends in Place, which also keeps the fit from moving it; 350 is his X in the default row
        // of SetScalePosAccrodingToResolution.
        var garrowPlace = Node.Group("GarrowPlace", garrow).At(350, -216);
        hub.Garrow = garrowPlace;
        var chair = Add(Thing("ToyChair", "rooms/friends/toy-chair", 150, 170, room.OnToyChairButonClick, Hopping("Toy chair")));
        room.ToyChair = chair;
        var cupboardCar = Add(Thing("CupboardCar", "toys/25", 80, 80, room.OnCupBOardCarButtonClick, Hopping("Cupboard_car")));
        var train = Add(Thing("Train", "toys/28", 130, 100, room.OnTrainButtonClick, new RoomProp().On("Train", node =>
        {
            // Home is read afresh at each trip, which holds only while the train stands still.
            // OnTrainButtonClick disables the button before playing this and the end of the 2.8
            // seconds enables it, so a second tap cannot start a trip from a point on the way.
            var home = node.AnchoredPosition;
            node.MoveXTo(home.X - 260, 1.4f, Ease.InOutSine).Then(node.MoveXTo(home.X, 1.4f, Ease.InOutSine))
                .OnComplete(() => node.Get<Button>().IsEnabled = true);
        })));
        var frame = PhotoFrame("PhotoFrame", [("Frame 2-1", "rooms/friends/photo-beach"), ("Frame 2-2", "rooms/friends/photo-park")]);
        Add(frame.OnClick(() => room.OnClickonPhotoFrame(frame)));
        // These toys are placed before the scene is put together, because Mat works out its size
        // from where they stand.
        var smallCar = Thing("SmallCar", "toys/34", 90, 70, room.OnSmallCarButtonClick, Hopping("Car")).At(-290, -265);
        var bigCar = Thing("BigCar", "toys/32", 120, 100, room.OnBigCarButtonClick, Hopping("CarBig")).At(350, -256);
        var shoes = Thing("Shoes", "rooms/friends/shoes", 90, 50, room.OnShoesButtonClick, Hopping("BirdHouse")).At(560, -270);
        train.At(-420, -256);

        return Node.Fill("Scene",
            Node.Art("Room", "rooms/friends/room").Sized(1240, 980),
            Mat("TrainMat", Colour.Rgb(0x81d4fa), train, smallCar), Mat("CarMat", Colour.Rgb(0x80cbc4), bigCar), Mat("ShoeMat", Colour.Rgb(0xce93d8), shoes),
            Add(Thing("Bird", "rooms/friends/bird", 90, 110, room.OnBirdButtonClick, Hopping("Bird"))).At(-390, 200),
            Add(Thing("HangingBalls", "rooms/friends/hanging-balls", 150, 200, room.OnHangingBallsClick, new RoomProp().On("Play", RoomProp.Wobble))).At(60, 230),
            frame.At(-120, 170),
            Node.Art("Shelf", "rooms/family/shelf").Sized(220, 30).At(250, 90),
            Add(Thing("Aquarium", "rooms/friends/aquarium", 150, 110, room.OnAuqariumButtonClick, Hopping("Fish_jump"))).At(210, 160),
            Add(Thing("SnowGlobe", "toys/21", 70, 70, room.OnSnowGlobeClick, new RoomProp().On("Shake", RoomProp.Wobble))).At(320, 140),
            Add(Thing("Cupboard", "rooms/friends/cupboard", 200, 300, room.OnCupBOardCommonButtonClick, Hopping("Cupboard_Common"), cupboardCar.At(0, 10))).At(500, -30),
            chair.At(-500, -170),
            Add(Thing("Elephant", "toys/43", 100, 100, room.OnTeddyElePhentButonClick, new RoomProp().On("Elephant_teddy", RoomProp.Jiggle))).At(-500, -120),
            Node.Group("WennaPlace", wenna).At(-80, -216), Node.Group("TansyPlace", tansy).At(110, -216), garrowPlace,
            Add(smallCar), Add(bigCar), train, Add(shoes));
    }

    // The toys on the floor sit on mats, which the room's fit moves as it moves them. The train and the small car share one,
    // which is wide enough for both however close the fit brings them.
    static Node Mat(string name, Colour colour, params Node[] toys)
    {
        // A plain loop: a query that gives floats would be compiled on the room's opening frame.
        var (left, right, bottom) = (float.MaxValue, float.MinValue, float.MaxValue);
        // Starts from the extremes so that the first toy sets all three; with no toys they would
        // remain, so a mat needs at least one.
        foreach (var toy in toys)
        {
            var (place, half) = (toy.AnchoredPosition, toy.Size / 2);
            (left, right, bottom) = (MathF.Min(left, place.X - half.X), MathF.Max(right, place.X + half.X), MathF.Min(bottom, place.Y - half.Y));
        }

        // For the train at -420 and the small car at -290, left is -485, right -245 and bottom
        // -306. The mat is then 240 + 30 = 270 wide, centred on -365 and 12 above the toys' lowest
        // edge, at -294.
        return Node.Art(name, "rooms/friends/mat").Sized(right - left + 30, 48).Tinted(colour).At((left + right) / 2, bottom + 12);
    }

    static Node Thing(string name, string picture, float width, float height, Action<Node> tap, RoomProp prop, params IEnumerable<Node> children)
    {
        // With six arguments C# prefers the overload that has no params, so this calls the plain
        // Thing and not itself.
        var node = Thing(name, picture, width, height, tap, prop);
        foreach (var child in children)
            node.Add(child);
        return node;
    }
}
