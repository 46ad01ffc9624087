using TovikWords.Engine.Animation;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Parents.Story;

/// <summary>
/// The story of Tovik learning to read: seven shots of the cast in their own scenery, told by the narrator over a quiet
/// tune. Every moment is drawn from the time alone, so the film pauses, rewinds and plays at any speed of the clock.
/// </summary>
public sealed class StoryFilm : IFilm
{
    public const float ShotLength = 100f / 7;
    const float Ground = -230;
    const float FadeTime = 0.45f;

    // The curtain darkens and lifts in steps of a thirtieth of a second, as the cast is posed: each step paints the whole
    // window again, with all of the set beneath it.
    const float CurtainSteps = 30;

    // The next shot is built this long before its cut, hidden, so that its pictures are made meanwhile and the cut need not
    // wait for them.
    const float ReadiedAhead = 2;

    static readonly Shot[] Shots =
    [
        new(Backdrop.Meadow, Hello),
        new("wood", Puzzle),
        new(Backdrop.Meadow, Friends),
        new("fair", Letters),
        new("seaside", Stars),
        new("wood", Family),
        new("fair", Finale),
    ];

    // One film serves every visit to its screen, so its sources belong to the screen it was last prepared on.
    SoundSource narrator = new();
    SoundSource music = new() { Loops = true };
    Node? screen;
    Node? set;
    (int Index, Node Set, List<Cue> Cues)? next;
    Node? curtain;
    int shown = -1;
    float lastTime;
    List<Cue> cues = [];
    bool isHeld = true;

    public float Length => ShotLength * Shots.Length;

    /// <summary>The shot on screen, from 0.</summary>
    public int ShotIndex => shown;

    public void Prepare(Node screen)
    {
        this.screen = screen;
        (narrator, music, shown, next) = (new(), new() { Loops = true }, -1, null);
        curtain = Node.Fill("Curtain").With(new Image { Colour = Palette.Ink }).Faded(0);
        screen.Holding(Node.Fill("Set"), curtain).With(narrator, music);
        music.Clip = Sound.Load("music/story");
    }

    public void Show(float time)
    {
        var index = Math.Clamp((int)(time / ShotLength), 0, Shots.Length - 1);
        if (index != shown)
            Cut(index);
        var local = time - index * ShotLength;
        if (local > ShotLength - ReadiedAhead && index + 1 < Shots.Length && next?.Index != index + 1)
            BuildHidden(index + 1);
        foreach (var cue in cues)
            if (!cue.IsDone && cue.At <= local)
            {
                cue.IsDone = true;
                cue.Act();
            }

        cues.RemoveAll(cue => cue.IsDone && cue.Move is null);
        foreach (var cue in cues)
            cue.Move?.Invoke(local);
        var edge = MathF.Floor(MathF.Min(local, Shots.Length - 1 == index ? ShotLength : ShotLength - local) * CurtainSteps)
            / CurtainSteps;
        curtain!.Alpha = index == 0 && local < FadeTime ? 0 : MathF.Max(0, 1 - edge / FadeTime);

        // Once the curtain has closed at a shot's end nothing of the shot shows, so it is no longer drawn and posed under it.
        set!.IsActive = curtain.Alpha < 1 || local < ShotLength / 2;
        if (time < lastTime)
            narrator.Stop();
        lastTime = time;
    }

    public void Hold(bool isHeld)
    {
        this.isHeld = isHeld;
        foreach (var skeleton in Skeletons())
            skeleton.Speed = isHeld ? 0 : 1;
        if (isHeld)
        {
            narrator.Pause();
            music.Pause();
            return;
        }

        narrator.Resume();
        music.Resume();
        if (!music.IsPlaying)
            music.Play();
    }

    public void Rewind()
    {
        next?.Set.Destroy();
        next = null;
        narrator.Stop();
        music.Stop();
        shown = -1;
        lastTime = 0;
    }

    void Cut(int index)
    {
        shown = index;
        set?.Destroy();
        if (next?.Index != index)
            BuildHidden(index);
        (set, cues) = (next!.Value.Set, next.Value.Cues);
        next = null;
        set.ReadiesWhileHidden = false;
        set.Show();
        narrator.Stop();
        narrator.Clip = Sound.Load($"voice/story/{index + 1}");
        narrator.Play();
        if (isHeld)
        {
            narrator.Pause();
            foreach (var skeleton in Skeletons())
                skeleton.Speed = 0;
        }
    }

    // Builds the shot hidden behind the one on screen, where its pictures are made while it waits.
    void BuildHidden(int index)
    {
        next?.Set.Destroy();
        var shot = Shots[index];
        var scene = new Scene();
        var built = Backdrop.Build("Shot" + (index + 1), shot.Scenery).Hidden();
        shot.Stage(scene);
        // The cast stands on the window's foot however tall the window is, as in the games.
        built.Holding(Node.Area("Cast", 1136, 640, scene.Nodes).At(Anchor.Bottom, 0, 320));
        built.ReadiesWhileHidden = true;
        screen!.Find("Set")!.Holding(built);
        next = (index, built, [.. scene.Cues]);
    }

    IEnumerable<Skeleton> Skeletons() => set?.Descendants().Select(node => node.TryGet<Skeleton>()).OfType<Skeleton>() ?? [];

    static void Hello(Scene scene)
    {
        var tovik = scene.Add(Cast.Tovik(), -760, 1.15f);
        scene.Play(tovik, 0, "Story/Walk", loop: true);
        scene.Walk(tovik, 0, 3.2f, -760, -60);
        scene.Play(tovik, 3.2f, "Story/Hello", loop: true);
        scene.Float(scene.Add(Node.Art("Butterfly", "scenery/butterfly"), 260, 1, 250), 0.9f, 40);
    }

    static void Puzzle(Scene scene)
    {
        var tovik = scene.Add(Cast.Tovik(), -220, 1.2f);
        scene.Play(tovik, 0, "Story/Puzzled", loop: true);
        string[] jumble = ["T", "K", "B", "O", "O"];
        for (var i = 0; i < jumble.Length; i++)
        {
            var tile = scene.Add(Ui.LetterTile("Letter", jumble[i], 92, 104, (Hue)(i % 8)), 40 + i * 105, 1, 60 + 40 * (i % 2));
            var (phase, spin) = (i * 1.3f, i % 2 == 0 ? 14 : -11);
            scene.Every(local => tile.Rotated(spin * MathF.Sin(local * 2.1f + phase)));
        }
    }

    static void Friends(Scene scene)
    {
        var tovik = scene.Add(Cast.Tovik(), -320, 1.1f);
        scene.Play(tovik, 0, "Story/Reading", loop: true);
        var wenna = scene.Add(Cast.Wenna(), 820, 1.1f);
        var garrow = scene.Add(Cast.Garrow(), 980, 1.1f);
        foreach (var (friend, x) in new[] { (wenna, 0f), (garrow, 300f) })
        {
            friend.Scaled(-1.1f, 1.1f);
            scene.Play(friend, 0, "Story/Walk", loop: true);
            scene.Walk(friend, 0.4f, 3.8f, friend.AnchoredPosition.X, x);
        }

        scene.Play(wenna, 3.9f, "Story/Point", loop: true);
        scene.Play(garrow, 3.9f, "Story/Wave", loop: true);
        var word = scene.Add(Ui.WordCard("Word", "book", 240, 110, Hue.Teal), -20, 1, 300).Faded(0);
        scene.Every(local => word.Alpha = Math.Clamp((local - 5) / 0.6f, 0, 1));
    }

    static void Letters(Scene scene)
    {
        var tovik = scene.Add(Cast.Tovik(), -400, 1.05f);
        var wenna = scene.Add(Cast.Wenna(), 400, 1.05f).Scaled(-1.05f, 1.05f);
        scene.Play(tovik, 0, "Story/Dance", loop: true);
        scene.Play(wenna, 0, "Story/Dance", loop: true);
        const string word = "READ";
        for (var i = 0; i < word.Length; i++)
        {
            var tile = scene.Add(Ui.LetterTile("Letter", word[i..(i + 1)], 108, 120, (Hue)((i * 3 + 1) % 8)), -165 + i * 110, 1, 170);
            var phase = i * 0.7f;
            scene.Every(local =>
            {
                var hop = MathF.Max(0, MathF.Sin(local * 3.4f - phase));
                tile.At(tile.AnchoredPosition.X, 170 + 60 * hop).Rotated(6 * MathF.Sin(local * 1.7f + phase));
            });
        }
    }

    static void Stars(Scene scene)
    {
        var tansy = scene.Add(Cast.Tansy(), -330, 1.15f);
        var tovik = scene.Add(Cast.Tovik(), 250, 1.15f).Scaled(-1.15f, 1.15f);
        scene.Play(tansy, 0, "Story/Point", loop: true);
        scene.Play(tovik, 0, "Story/Cheer", loop: true);
        for (var i = 0; i < 5; i++)
        {
            var star = scene.Add(Node.Art("Star", "cast/props/star"), -300 + i * 150, 1, 260 + 40 * (i % 2)).Scaled(0);
            var at = 1.5f + i * 1.6f;
            scene.Every(local =>
            {
                var grown = Math.Clamp((local - at) / 0.5f, 0, 1);
                star.Scaled(1.6f * Ease.OutBack(grown)).Rotated(20 * MathF.Sin(local * 2 + at));
            });
        }
    }

    static void Family(Scene scene)
    {
        var father = scene.Add(Cast.Father(), -430, 0.9f);
        var mother = scene.Add(Cast.Mother(), 420, 1).Scaled(-1, 1);
        var tovik = scene.Add(Cast.Tovik(), -70, 1);
        var baby = scene.Add(Cast.Baby(), 170, 1);
        scene.Play(tovik, 0, "Story/Reading", loop: true);
        scene.Play(father, 0, "Story/Wave", loop: true);
        scene.Play(mother, 0, "Story/Point", loop: true);
        scene.Play(baby, 0, "Story/Clap", loop: true);
    }

    static void Finale(Scene scene)
    {
        Node[] cast = [Cast.Wenna(), Cast.Garrow(), Cast.Tovik(), Cast.Tansy(), Cast.Baby()];
        for (var i = 0; i < cast.Length; i++)
        {
            scene.Add(cast[i], -400 + i * 200, 0.85f);
            scene.Play(cast[i], 0.15f * i, "Story/Dance", loop: true);
        }

        var logo = scene.Add(DancingLetters.Logo(), 0, 1, 215).Scaled(0);
        scene.Every(local => logo.Scaled(0.8f * Ease.OutBack(Math.Clamp((local - 0.8f) / 0.7f, 0, 1))));
    }

    sealed record Shot(string Scenery, Action<Scene> Stage);

    sealed class Cue(float at, Action act, Action<float>? move = null)
    {
        public float At => at;

        public bool IsDone { get; set; }

        public Action Act => act;

        public Action<float>? Move => move;
    }

    /// <summary>What one shot holds, and when each thing happens in it.</summary>
    sealed class Scene
    {
        public List<Node> Nodes { get; } = [];

        public List<Cue> Cues { get; } = [];

        public Node Add(Node node, float x, float scale, float y = Ground)
        {
            Nodes.Add(node.At(x, y).Scaled(scale));
            return node;
        }

        public void Play(Node member, float at, string clip, bool loop = false) =>
            Cues.Add(new Cue(at, () => member.Get<Skeleton>().Play(clip, loop)));

        /// <summary>
        /// From <paramref name="fromX"/> to <paramref name="toX"/> between the two moments, by whole pixels of the window on the
        /// way, so that the figure's picture is carried along and only what its steps change is drawn again.
        /// </summary>
        public void Walk(Node member, float from, float to, float fromX, float toX) => Every(local =>
        {
            var done = Math.Clamp((local - from) / (to - from), 0, 1);
            var x = fromX + (toX - fromX) * done;
            member.At(done is > 0 and < 1 ? member.OnWholePixelsX(x) : x, member.AnchoredPosition.Y);
        });

        public void Float(Node node, float speed, float reach) => Every(local =>
            node.At(node.AnchoredPosition.X, 250 + reach * MathF.Sin(local * speed * MathF.Tau)));

        public void Every(Action<float> move) => Cues.Add(new Cue(0, () => { }, move));
    }
}
