using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Garden;
using TovikWords.Game.Parents.Area;
using TovikWords.Game.Parents.Gate;
using TovikWords.Game.Rooms;

namespace TovikWords.Dev.Monkey;

/// <summary>
/// Chooses what to do next, as lines of a drive script. It is curious: what it has touched least, it touches most.
/// Now and then it knows the answer, so that it also reaches the rewards and what lies behind the gate.
/// </summary>
sealed class MonkeyMoves(GameDriver game, Random random, MonkeyCoverage coverage, float minutes, bool lovesTheApp)
{
    static readonly string[] Sizes =
        ["1280x720", "800x600", "1024x768", "1680x720", "2400x800", "720x720", "600x900", "1920x1080"];
    static readonly string[] Keys =
        ["Enter", "Enter", "Space", "Tab", "Left", "Right", "Up", "Down", "Backspace", "3", "Control+V"];
    static readonly string[] Typings = ["Ada", "Zoë", " Bo", "../x", "<b>&\"", "0123456789012345678901234567890123456789"];
    static readonly string[] WaysOut = ["close", "back", "home", "quit"];
    const string RatingRow = "Rate_Us";
    const string Home = "MainScreen";
    const string ParentsDoor = "Btn_Settings";
    const int ParentsVisits = 3;
    const string NextBoard = "NextButton";
    const string GardenDoor = "btn_garden";

    readonly Dictionary<string, int> touches = [];
    readonly Dictionary<string, int> arrivals = [];
    readonly Dictionary<string, string> leadsTo = [];
    // Long visits take at most half a run between them, so that the rest of it sees many screens.
    readonly float longVisit = random.Next(100, 600);
    readonly float absorbedAtMost = minutes * 30;
    double absorbedFor;
    // A parent who loves the app gives five stars; the others think less of it, and say so each time they are asked.
    readonly int stars = lovesTheApp ? 5 : random.Next(1, 5);
    double visitStart;
    string? screen;
    string top = "";
    double boredAt;
    (string Path, string On, string Pixel)? lastTouch;
    (string Path, string On)? throughGate;
    bool isCarrying;
    bool isAbsorbed;
    bool hasJustArrived;
    bool isLeaving;

    public IEnumerable<string> Next()
    {
        // Whatever is held at an edge is put down somewhere in the new view.
        if (isCarrying)
        {
            isCarrying = false;
            return [$"move {DropSpot()}", "release"];
        }

        var ledNowhere = Learn();
        if (isLeaving || IsBored())
        {
            // A child who has just finished a board goes on to see what that brings before leaving the game.
            var next = isLeaving || !MonkeyCoverage.AllGames.Contains(game.Top)
                ? null
                : game.Tappables().FirstOrDefault(node => node.Name == NextBoard);
            isLeaving = next is not null;
            return next is not null ? [$"tap {Pixel(next)}", "wait 3"]
                : IsOverParentsArea ? ["key Escape"]
                : ["key Escape", "wait 0.7", "key Escape"];
        }

        // A button that seems to do nothing is watched for a while, as a parent does, so that what it brings after a pause
        // comes; or it is pressed again a moment later, as a child does when it was busy the first time.
        if (ledNowhere is { } again && random.Next(4) == 0)
            return random.Next(2) == 0 ? [$"wait {random.Next(2, 6)}"] : ["wait 1", $"tap {again}"];
        if (game.Stage.Running<QuestionGate>().FirstOrDefault() is { } gate && random.Next(2) == 0)
            return [.. Enumerable.Repeat("key Backspace", 4), .. gate.Question.cmprDigit.Select(digit => $"key {digit}"),
                "wait 0.3"];
        if (Opinion() is { } opinion)
            return opinion;
        if (game.Top == BackGroundMoving.ScreenName && random.Next(isAbsorbed ? 3 : 6) < 2 && ToNewToy() is { } play)
            return play;
        if (ToTheGarden() is { } garden)
            return garden;
        if (random.Next(isAbsorbed ? 3 : 6) < 2 && game.NextMove() is { } move)
        {
            coverage.Answered(game.Top);
            return [move.To is null ? $"tap {Pixel(move.From)}" : $"drag {Pixel(move.From)} {Pixel(move.To)}"];
        }

        if (game.Device.IsEditingText && random.Next(2) == 0)
            return [$"type {Any(Typings)}"];
        if (game.Device.HasKeyboard && random.Next(2) == 0)
            return [$"key {Any(Keys)}"];
        if (Trouble() is { } trouble)
            return [trouble];
        // An absorbed child does not wander off by a stray key.
        return random.Next(isAbsorbed ? 2 : 0, 200) switch
        {
            < 1 => ["key Escape"],
            < 2 => ["key Escape", "wait 0.7", "key Escape"],
            < 4 => [$"size {Any(Sizes)}"],
            < 6 => [$"press {AnyPixel()}", "focus off", "release", "focus on"],
            < 7 => ["pause on", "pause off"],
            < 11 => [$"key {Any(Keys)}"],
            < 14 => [$"wheel {AnyPixel()} {random.Next(-5, 6)}"],
            < 18 => [$"wait {random.Next(3, 12)}"],
            < 24 => [$"drag {AnyPixel()} {AnyPixel()}"],
            < 44 => [$"tap {AnyThing()}"],
            _ => Touch(),
        };
    }

    // The network drops now and then for a while, most often just as a screen has opened and begun to fetch what it shows,
    // and the store's disk fills up and is cleared. Now and then the app is closed and opened again, as a family does from
    // day to day, so that what waits for a later launch comes too.
    string? Trouble() => random.Next(!game.Device.IsOnline ? 120 : hasJustArrived ? 15 : 500) == 0
        ? $"network {(game.Device.IsOnline ? "off" : "on")}"
        : game.Store is not null && random.Next(800) == 0 ? $"disk {(game.Device.FreeBytes > 0 ? "full" : "free")}"
        : random.Next(1200) == 0 ? "restart"
        : null;

    // A parent who is done with a popup of the parents' area closes it and stays in the area for its other rows.
    bool IsOverParentsArea => game.Top != Setting_Panel_New.ScreenName
        && game.Stage.Find<StackManager>()?.OpenScreens.Contains(Setting_Panel_New.ScreenName) == true;

    // Most visits are short, so that one run sees many screens; a few are long enough to earn rewards. What is new holds
    // the attention longer. A parent's visit to the parents' area is one visit, with all the popups opened from it.
    bool IsBored()
    {
        var now = game.Played;
        hasJustArrived = game.Top != top;
        if (hasJustArrived)
        {
            top = game.Top;
            arrivals[top] = arrivals.GetValueOrDefault(top) + 1;
        }

        var visit = IsOverParentsArea ? Setting_Panel_New.ScreenName : top;
        var isBored = visit == screen && now > boredAt;
        if (isBored || visit != screen)
        {
            if (isAbsorbed)
                absorbedFor += now - visitStart;

            // A long visit is an absorbed one, to a game, the rooms, the garden or the parents' area, in which the answers
            // come more often, so that a game's later rewards come too, the garden behind the rooms, the toys at its far end
            // and the area's deeper pages.
            var mayBeAbsorbed = MonkeyCoverage.AllGames.Contains(visit)
                || visit is TovikRoomRewamp.Name or BackGroundMoving.ScreenName or Setting_Panel_New.ScreenName;
            var isFresh = arrivals.GetValueOrDefault(visit) <= 3
                || (visit == BackGroundMoving.ScreenName && coverage.Toys.Count < MonkeyCoverage.AllToys.Count);
            isAbsorbed = absorbedFor < absorbedAtMost && mayBeAbsorbed && random.Next(isFresh ? 3 : 8) == 0;
            var patience = isAbsorbed
                ? Math.Min(longVisit, absorbedAtMost - absorbedFor)
                : random.Next(3, 25) * (isFresh ? 3 : 1);
            (screen, boredAt, visitStart) = (visit, now + patience, now);
        }

        return isBored;
    }

    // A parent gives the stars its opinion when asked and leaves them be for the two seconds after which the rating counts,
    // and now and then comes back to the settings page's rating row and waits to see what it brings: the stars, or after
    // two low ratings the review popup a few seconds later. A parent also looks in on the parents' area a few times,
    // where the stars are asked for on a later visit.
    string[]? Opinion()
    {
        var name = game.Top switch
        {
            TabClickManager.StarPopup when random.Next(3) > 0 => $"star_{stars}",
            Setting_Panel_New.ScreenName when random.Next(4) == 0 => RatingRow,
            Home when arrivals.GetValueOrDefault(Setting_Panel_New.ScreenName) < ParentsVisits && random.Next(4) == 0 =>
                ParentsDoor,
            _ => null,
        };
        if (name is null || game.Tappables().FirstOrDefault(node => node.Name == name) is not { } chosen)
            return null;
        var pixel = Pixel(game.PixelOf(chosen));
        lastTouch = (chosen.Path, game.Top, pixel);
        return name switch
        {
            RatingRow => [$"tap {pixel}", $"wait {random.Next(1, 5)}"],
            ParentsDoor => [$"tap {pixel}"],
            _ => [$"tap {pixel}", "wait 3"],
        };
    }

    // Remembers where a touch led, so that what leads somewhere seldom seen is tried again sooner. The grown-ups' gate
    // stands before many places, so a door to it leads to the place that its answer opens. Gives the pixel of the last
    // touch when it left the same screen on top.
    string? Learn()
    {
        if (throughGate is var (door, from) && game.Top != GrownUpGate.ScreenName)
        {
            if (game.Top != from)
                leadsTo[door] = game.Top;
            throughGate = null;
        }

        var touch = lastTouch;
        lastTouch = null;
        if (touch is not var (path, on, pixel))
            return null;
        if (game.Top == on)
            return pixel;
        leadsTo[path] = game.Top;
        if (game.Top == GrownUpGate.ScreenName)
            throughGate = (path, on);
        return null;
    }

    IEnumerable<string> Touch()
    {
        if (Touchable().MinBy(node => Familiarity(node) * random.NextDouble()) is not { } chosen)
            return [$"tap {AnyThing()}"];
        var isFirst = touches.TryAdd(chosen.Path, 1);
        if (!isFirst)
            touches[chosen.Path]++;
        var pixel = Pixel(game.PixelOf(chosen));
        lastTouch = (chosen.Path, game.Top, pixel);
        if (chosen.TryGet<IDragHandler>() is not null && random.Next(5) > 0)
            return random.Next(2) == 0 ? Carry(pixel) : [$"drag {pixel} {DropSpot()}"];
        if (isFirst && game.Device.IsOnline && random.Next(6) == 0)
            return Blip(pixel);
        return random.Next(12) == 0 ? [$"tap {pixel}", $"tap {pixel}"] : [$"tap {pixel}"];
    }

    // The network drops for a moment just as something is pressed for the first time, so that what a button fetches on its
    // first press (a pack, the garden) is also asked for off line, while the rest of the run stays on line.
    static string[] Blip(string pixel) => ["network off", $"tap {pixel}", "wait 2", "network on"];

    // In the garden a child takes a friend to a toy not yet played with: straight onto it when it is in view, or else to the
    // edge of the view on the toy's side, where the lawn scrolls along, to be put down on what comes into view.
    string[]? ToNewToy()
    {
        var view = game.Stage.Root.Rect;
        var tappable = game.Tappables();
        var friend = game.Stage.Running<GardenCharacter>()
            .FirstOrDefault(each => each.IsGrabbable && !each.IsPerformingActivity && tappable.Contains(each.Node));
        var toys = game.Stage.Running<GardenStateInfo>().Where(toy => toy.IsActivityFree && !coverage.Toys.Contains(toy.Slot.Name));
        if (friend is null || toys.MinBy(toy => MathF.Abs(toy.Node.CanvasBounds.Centre.X - view.Centre.X)) is not { } toy)
            return null;
        var from = Pixel(game.PixelOf(friend.Node));
        if (view.Contains(toy.Node.CanvasBounds.Centre))
            return [$"drag {from} {Pixel(toy.Node)}"];
        isCarrying = true;
        var size = game.Stage.Camera.WindowSize;
        var edge = new Vector2(size.X * (toy.Node.CanvasBounds.Centre.X < view.Centre.X ? 0.02f : 0.98f), size.Y * 0.6f);
        return [$"press {from}", $"move {Pixel(edge)}", $"wait {random.Next(2, 9)}"];
    }

    // In the rooms a child who has not yet played with every toy of the garden now and then asks to go out there. Until
    // the garden has been fetched, the network is now and then away just then, as for any first press.
    string[]? ToTheGarden()
    {
        if (game.Top != TovikRoomRewamp.Name || coverage.Toys.Count == MonkeyCoverage.AllToys.Count || random.Next(8) > 0
            || game.Tappables().FirstOrDefault(node => node.Name == GardenDoor) is not { } door)
            return null;
        var pixel = Pixel(game.PixelOf(door));
        lastTouch = (door.Path, game.Top, pixel);
        var packs = AssetBundleManager.Instance;
        var isFetched = packs.Loaded(packs.TovikGardenBundle.Name) is not null;
        return !isFetched && game.Device.IsOnline && random.Next(3) == 0 ? Blip(pixel) : [$"tap {pixel}"];
    }

    // Takes a thing to an edge of the view and holds it there for a while, where the garden's lawn scrolls along under a
    // carried character; the next move puts it down.
    string[] Carry(string pixel)
    {
        isCarrying = true;
        var size = game.Stage.Camera.WindowSize;
        var edge = new Vector2(size.X * (random.Next(2) == 0 ? 0.02f : 0.98f), size.Y * (0.4f + 0.4f * random.NextSingle()));
        return [$"press {pixel}", $"move {Pixel(edge)}", $"wait {random.Next(1, 11)}"];
    }

    // A child absorbed in the garden or the rooms does not leave them by a touch, only once bored of them.
    IReadOnlyList<Node> Touchable()
    {
        var all = game.Tappables();
        if (!isAbsorbed || game.Top is not (BackGroundMoving.ScreenName or TovikRoomRewamp.Name))
            return all;
        Node[] staying = [.. all.Where(node => !IsWayOut(node))];
        return staying.Length > 0 ? staying : all;
    }

    static bool IsWayOut(Node node) => WaysOut.Any(word => node.Name.Contains(word, StringComparison.OrdinalIgnoreCase));

    // What leads to another screen is as familiar as that screen, so a door to a place seldom seen is taken again sooner
    // than a thing here that has been touched as often. Leaving is put off, so that games are played through to their
    // rewards.
    double Familiarity(Node node)
    {
        var isWayOut = IsWayOut(node);
        var familiarity = leadsTo.TryGetValue(node.Path, out var destination)
            ? 1 + arrivals.GetValueOrDefault(destination) / 2.0
            : 1 + touches.GetValueOrDefault(node.Path);
        return Math.Min(6, familiarity) * (isWayOut ? 8 : 1);
    }

    // Something that a child would aim at: a collider, a word or a picture of a graspable size.
    string AnyThing()
    {
        var view = game.Stage.Root.Rect;
        var nodes = game.ActiveNodes().Where(node => view.Contains(node.CanvasBounds.Centre));
        Node[] things = random.Next(3) switch
        {
            0 => [.. nodes.Where(node => node.TryGet<BoxCollider>() is not null)],
            1 => [.. game.VisibleTexts().Select(text => text.Node)],
            _ => [],
        };
        if (things.Length == 0)
            things = [.. nodes.Where(node => node.TryGet<Graphic>() is not null && node.CanvasBounds.Width is > 40 and < 400)];
        return things.Length == 0 ? AnyPixel() : Pixel(Any(things));
    }

    // What is carried is mostly aimed at something that takes it: a slot, a toy, another tile; not the ground or a wall. A
    // child who sees a free toy not yet played with takes a friend there first.
    string DropSpot()
    {
        var view = game.Stage.Root.Rect;
        Node[] takers =
        [
            .. game.ActiveNodes().Where(node => node.TryGet<BoxCollider>() is not null && view.Contains(node.CanvasBounds.Centre)
                && node.CanvasBounds.Width < view.Width * 0.6f && node.CanvasBounds.Height < view.Height * 0.8f),
        ];
        Node[] newToys =
        [
            .. takers.Where(node => node.TryGet<GardenStateInfo>() is { IsActivityFree: true } toy
                && !coverage.Toys.Contains(toy.Slot.Name)),
        ];
        if (newToys.Length > 0 && random.Next(3) > 0)
            return Pixel(Any(newToys));
        return takers.Length > 0 && random.Next(3) > 0 ? Pixel(Any(takers)) : AnyThing();
    }

    string AnyPixel() => Pixel(game.Stage.Camera.WindowSize * new Vector2(random.NextSingle(), random.NextSingle()));

    T Any<T>(T[] choices) => choices[random.Next(choices.Length)];

    string Pixel(Node node) => Pixel(game.Stage.Camera.CanvasToPixel(node.CanvasBounds.Centre));

    static string Pixel(Vector2 pixel) => $"{pixel.X:0},{pixel.Y:0}";
}
