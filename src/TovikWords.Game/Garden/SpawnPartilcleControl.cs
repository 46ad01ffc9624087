using TovikWords.Game.Core.Content;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Garden;

/// <summary>
/// A little show that a toy or the scenery asks for by name: built once, then moved and started afresh on each request.
/// One that <see cref="Lasts"/> a while hides itself after it; the others run until they are hidden.
/// </summary>
public sealed record GardenEffect(Func<ContentPack, Node> Build)
{
    public float? Lasts { get; init; }
}

/// <summary>
/// The garden's effects: each lives in a small pool, one node a name, and is moved to where it is wanted and started
/// afresh. The toys also ask here for the effect that marks the start of their play.
/// </summary>
public sealed class SpawnPartilcleControl(ContentPack pack, IEnumerable<GardenToy> toys) : Component
{
    readonly Dictionary<string, GardenEffect> effects = GardenToys.Merged(GardenEffects.All, toys.Select(toy => toy.Effects), "effect");
    readonly Dictionary<string, Node> pool = [];
    readonly Dictionary<string, Routine> timers = [];

    public static SpawnPartilcleControl? Instance => Stage.Find<SpawnPartilcleControl>();

    /// <summary>The effect shown last.</summary>
    public Node? _SpawnedParticle { get; private set; }

    public IReadOnlyCollection<string> Names => effects.Keys;

    /// <summary>Shows the effect of that name under <paramref name="parent"/>, after <paramref name="delay"/> seconds.</summary>
    public void Spawn(string name, Node parent, Vector2 at, float delay = 0)
    {
        if (!effects.TryGetValue(name, out var effect))
            throw new ArgumentException($"The garden has no effect named \"{name}\".", nameof(name));
        if (delay > 0)
            After(delay, () => Show(name, effect, parent, at));
        else
            Show(name, effect, parent, at);
    }

    /// <summary>The effect that the start of a toy's play calls for, by the status and the object's name.</summary>
    public void OnActivityStart(Status status, Node thisgameobject, bool IsFirstAnim)
    {
        var parent = thisgameobject.Parent!;
        var name = thisgameobject.Name;
        var isCharacter = name is "Tovik" or "Wenna";
        switch (status)
        {
            case Status.WoobleToyActivity when name == "WoobleToy":
                // On the toy's side that the character strikes: a kick lower down, a punch higher up.
                Spawn("Punch_Hit", parent, thisgameobject.AnchoredPosition + (IsFirstAnim ? new Vector2(-40, 170) : new(-40, 110)),
                    IsFirstAnim ? 0.23f : 0.3f);
                break;
            case Status.WoobleToyActivity when isCharacter:
                Spawn(IsFirstAnim ? "Punch_Hit" : "TovikDizziness", thisgameobject,
                    FromFeet(thisgameobject, IsFirstAnim ? new(105, 230) : new(0, 270)));
                break;
            case Status.FootBallActivity when name == "FootBall":
                Spawn("TransitionParticle_FootBall", parent, thisgameobject.AnchoredPosition + new Vector2(60, 60));
                break;
            case Status.CarpetActivity when name == "PlaneShadow":
                Spawn("TransitionParticle_Plane", parent, thisgameobject.AnchoredPosition);
                break;
            case Status.BenchActivity when isCharacter:
                Spawn("Tovik_Zzz", thisgameobject, FromFeet(thisgameobject, new(70, 230)));
                break;
            case Status.TableActivity when name == "Table":
                Spawn("Radio", thisgameobject, new(-4, 21));
                break;
            case Status.HorseActivity when name == "Horse":
                Spawn("TransitionParticle_Horse", parent, thisgameobject.AnchoredPosition + new Vector2(0, 100));
                break;
        }
    }

    // A character's effects are placed from its feet, where its node's pivot is, up to its head.
    static Vector2 FromFeet(Node character, Vector2 above) => above - new Vector2(0, character.Size.Y / 2);

    /// <summary>Hides the radio's notes and the effect shown last.</summary>
    public void OnActivityEnd()
    {
        SetInActiveParticle("Radio");
        _SpawnedParticle?.Hide();
    }

    /// <summary>Hides the effect of that name, when it was ever shown.</summary>
    public void SetInActiveParticle(string particleName)
    {
        if (pool.TryGetValue(particleName, out var node))
            node.Hide();
    }

    /// <summary>Where over the piano's seven keys a note lights, from the keyboard's bottom-left corner.</summary>
    public static IReadOnlyList<Vector2> PianoParticlePosition { get; } =
        [.. Toys.Music.PianoActivity.KeyX.Select(x => new Vector2(x, 118))];

    /// <summary>The six colours of the piano's notes, drawn in a new order every six notes.</summary>
    public List<Colour> ColorCode { get; } = [.. Palette.Rainbow.Take(6)];

    public List<Colour> DummyColorCode { get; } = [];

    /// <summary>The piano's note, while one is lit.</summary>
    public Node? TempPainoPaticle { get; private set; }

    /// <summary>Lights a note over key <paramref name="jumpCount"/> (1 to 7) of the piano <paramref name="Spawn"/>.</summary>
    public void Pianopartilce(Node Spawn, int jumpCount, bool iSLeft)
    {
        if (ColorCode.Count == 0)
        {
            ColorCode.AddRange(DummyColorCode);
            DummyColorCode.Clear();
        }

        Stage.Random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(ColorCode));
        var colour = ColorCode[0];
        DummyColorCode.Add(colour);
        ColorCode.RemoveAt(0);

        if (TempPainoPaticle is not { } note || !note.Exists())
        {
            note = TempPainoPaticle = Node.Art("PianoNote", "particles/note").Sized(46, 52).Ordered(18).With(new PianoNote());
            note.AnchorMin = note.AnchorMax = iSLeft ? Anchor.BottomLeft : Anchor.BottomRight;
            Spawn.Add(note);
        }

        note.Hide();
        note.Get<Image>().Colour = colour;
        note.AnchoredPosition = PianoParticlePosition[Math.Clamp(jumpCount, 1, 7) - 1];
        note.Show();
    }

    /// <summary>Takes the piano's note away.</summary>
    public void ReleasePianoParticle()
    {
        TempPainoPaticle?.Destroy();
        TempPainoPaticle = null;
    }

    /// <summary>The effect of that name as it is now, when it was ever shown.</summary>
    public Node? Pooled(string name) => pool.GetValueOrDefault(name);

    protected override void Disabled()
    {
        foreach (var node in pool.Values)
            node.Destroy();
        pool.Clear();
    }

    void Show(string name, GardenEffect effect, Node parent, Vector2 at)
    {
        if (!pool.TryGetValue(name, out var node) || !node.Exists())
        {
            node = effect.Build(pack);
            node.Name = name;
            pool[name] = node;
            parent.Add(node);
        }
        else
        {
            node.SetParent(parent, keepWorldPosition: false);
            node.Hide();
        }

        node.AnchoredPosition = at;
        node.Show();
        _SpawnedParticle = node;
        if (timers.Remove(name, out var timer))
            timer.Stop();
        if (effect.Lasts is { } seconds)
            timers[name] = Run(Expire(node, seconds));
    }

    // A piano note pops up over its key and floats a little higher as it fades, each time it is lit.
    sealed class PianoNote : Component, IAnimated
    {
        float time;

        protected override void Enabled() => time = 0;

        void IAnimated.Animate(float seconds)
        {
            time += seconds;
            var t = MathF.Min(time / 0.5f, 1);
            Node.Nudge = new Vector2(0, 40 * t);
            Node.Scale = new Vector2(MathF.Min(1, t * 4) * (1.1f - 0.2f * t));
            Node.Alpha = 1 - t * t;
        }
    }

    static IEnumerator<Wait> Expire(Node node, float seconds)
    {
        yield return seconds;
        node.Hide();
    }
}
