using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Garden.Toys.Rides;

/// <summary>
/// The toy car. A character dropped in it drives: the car stays where it is in the view while the whole garden rolls past
/// to its far end; then the character climbs out there, and the car, left behind, vanishes in a puff and is parked at
/// home again. The child cannot scroll or tap for the ride, which lasts at most 15 seconds.
/// </summary>
public sealed class CarActivity : GardenStateInfo
{
    public const string Drive = "Toy_Garden/Tq_Car_Drive";
    public const string DriveOn = "Toy_Garden/Tq_Car_Drive_EB";

    /// <summary>The car that carries the character is a little smaller than the parked one, as it is further off.</summary>
    public const float _tovikActivityScale = 0.85f;

    /// <summary>Seconds that the garden takes to roll past.</summary>
    public const float _carAnimDuaration = 8;

    /// <summary>The longest the ride may keep the child's input.</summary>
    public const float InputHold = 15;

    const float Width = 400;
    const float Height = 220;

    bool iScarActivityEnd = true;

    public static GardenToy Toy { get; } = new(Build)
    {
        Sounds = new Dictionary<string, GardenSound>
        {
            ["Car_Start"] = GardenSound.InPack("car/start", SoundRoute.EachInView),
            ["Car_Engine_loop"] = GardenSound.InPack("car/engine", SoundRoute.EachInView) with { TakesDelay = true, Loops = true },
            ["Car_Horn_1"] = GardenSound.InPack("car/horn", SoundRoute.Tovik) with
            {
                Then = GardenSound.InPack("voice/tovik/i-love-my-car", SoundRoute.Tovik),
            },
            ["Wq_Whoa This car is amazing"] = GardenSound.InPack("car/horn", SoundRoute.Wenna) with
            {
                Then = GardenSound.InPack("voice/wenna/this-car-is-amazing", SoundRoute.Wenna),
            },
            ["Car_Change"] = GardenSound.Shared("effects/sparkle", SoundRoute.InView),
        },
    };

    public override Status ActivityStatus => Status.CarActivity;

    /// <summary>The copy of the car that carries the character during one ride.</summary>
    public Node? TempCar { get; private set; }

    /// <summary>The parked car's own pictures.</summary>
    public Node _Car => Node.Find("Parked")!;

    static Node Build(ContentPack pack) =>
        Node.Area("Car", Width, Height, Car(pack, "Parked")).With(new CarActivity());

    /// <summary>The car's pictures: the seat behind the driver, the body and two wheels in front, and the driver's place.</summary>
    static Node Car(ContentPack pack, string name) => Node.Area(name, Width, Height,
        Node.Art("Seat", pack.LoadPicture("car/seat")!).Sized(120, 110).At(Anchor.BottomLeft, 120, 125).Ordered(-1),
        Node.Area("CarTovikPos", 10, 10).At(Anchor.BottomLeft, 150, 58),
        Node.Art("Body", pack.LoadPicture("car/body")!).Stretched(),
        Node.Art("Tire", pack.LoadPicture("car/wheel")!).Sized(84, 84).At(Anchor.BottomLeft, 105, 40),
        Node.Art("Tire1", pack.LoadPicture("car/wheel")!).Sized(84, 84).At(Anchor.BottomLeft, 310, 40),
        Node.Area("CarParticle", 200, 120).At(Anchor.Bottom, 0, 80).With(new ParticleSystem(Puff)).Hidden())
        .Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, 0);

    static ParticleEffect Puff { get; } = new("car_puff", new Emitter("particles/puff")
    {
        Colours = [Colour.White, Palette.Cream],
        Burst = 26,
        Life = (0.6f, 1f),
        Speed = (110, 260),
        Size = (56, 96),
        Drag = 2,
    });

    protected override void Begin(ICharacter character)
    {
        foreach (var arrow in Garden.Characters.Where(each => each.characterName == CharacterName.Wenna))
            arrow.AreArrowsUsable = false;
        InputController.Instance.DisableInputForDelay(InputHold);
        character.CharacterTransform.SortingOrder = 25;
        CarActivityFun(character);
    }

    void CarActivityFun(ICharacter character)
    {
        iScarActivityEnd = false;

        // A copy of the car carries the character; it stands still in the view while the garden rolls under it.
        var copy = TempCar = Car(Pack, "TempCar");
        var box = Node.Get<BoxCollider>();
        box.IsEnabled = false;
        _Car.Hide();
        Node.Add(copy);
        copy.SetParent(_Viewport, keepWorldPosition: true);
        copy.AnchoredPosition += new Vector2(0, 15);
        copy.Scale *= _tovikActivityScale;
        copy.SortingOrder = 26;

        var driver = character.CharacterTransform;
        driver.SetParent(copy.Find("CarTovikPos")!, keepWorldPosition: false);
        (driver.AnchoredPosition, driver.Scale) = (Vector2.Zero, Vector2.One);
        driver.SortingOrder = 25;

        Garden.IsScrollEnabled = false;
        Run(MoveContent);
        Sound("Car_Start");
        Sound("Car_Engine_loop", 1.5f);
        character.CurrentStatus = Status.CarActivity;
    }

    IEnumerator<Wait> MoveContent()
    {
        var copy = TempCar!;
        foreach (var tire in new[] { copy.Find("Tire")!, copy.Find("Tire1")! })
        {
            tire.TweenValue(0, -360, 0.5f, degrees => tire.Rotation = degrees, Ease.Linear).Looped().Delayed(0.8f);
        }

        Play(_character!, Drive);
        yield return 0.8f;

        // The garden rolls to its far end, gently at first and gently at last, by whole pixels.
        var from = _Content.AnchoredPosition.X;
        var to = MathF.Min(0, Garden.Node.Size.X - BackGroundMoving.Width * Garden.Scale);
        for (var time = 0f; time < _carAnimDuaration; time += Stage.Clock.Delta)
        {
            Garden.ScrollTo(_Content.OnWholePixelsX(float.Lerp(from, to, Ease.InOutSine(time / _carAnimDuaration))));
            yield return Wait.NextFrame;
        }

        Garden.ScrollTo(to);
        iScarActivityEnd = true;
        StopWheels();
        _Car.Show();
        Play(_character!, DriveOn);
    }

    protected override void Completed(ICharacter character, string clip)
    {
        if (Is(character, clip, Drive))
        {
            AnimCounter++;
            Play(character, DriveOn);
        }
        else if (Is(character, clip, DriveOn) && !iScarActivityEnd)
        {
            AnimCounter++;
            Play(character, DriveOn);
            if (AnimCounter == 3)
                Sound(character.characterName == CharacterName.Tovik ? "Car_Horn_1" : "Wq_Whoa This car is amazing");
        }
        else if (Is(character, clip, DriveOn))
        {
            // The character climbs out in front of the car.
            Play(character, JumpOff);
            character.CharacterTransform.SortingOrder = 26;
            TempCar!.SortingOrder = 25;
            var driver = character.CharacterTransform;
            driver.MoveTo(driver.AnchoredPosition + new Vector2(0, -58), 0.2f, Ease.Linear)
                .OnComplete(() => driver.Scale = Vector2.One);
        }
        else if (clip == JumpOff)
        {
            AnimCounter = 0;
            Garden.IsScrollEnabled = true;
            AudioControlNewCC.Instance?.StopAudioloop();
            GiveBack(character);

            // Out of the car, the character stands in front of it until it goes.
            if (TempCar is { } copy)
                copy.SortingOrder = character.CharacterTransform.SortingOrder - 1;
            Run(DestroyCar, TempCar);
        }
    }

    protected override void ResetActivity(ICharacter character)
    {
        Stop(MoveContent);
        AudioControlNewCC.Instance?.StopAudioloop();
        AnimCounter = 0;
        Garden.IsScrollEnabled = true;
        character.CharacterTransform.SetParent(_Content, keepWorldPosition: true);
        if (TempCar is { } copy)
            Run(DestroyCar, copy);
        else
            _Car.Show();
        iScarActivityEnd = true;
        StopWheels();
    }

    protected override void Exited(ICharacter character)
    {
        foreach (var arrow in Garden.Characters.Where(each => each.characterName == CharacterName.Wenna))
            arrow.AreArrowsUsable = true;
    }

    // The copy left behind vanishes in a puff, and then the parked car can be played with again.
    IEnumerator<Wait> DestroyCar(Node? tempCar)
    {
        TempCar = null;
        yield return 0.5f;
        var puff = tempCar?.Find("CarParticle");
        if (puff is not null)
        {
            puff.SetParent(tempCar!.Parent!, keepWorldPosition: true);
            puff.Show();
            Sound("Car_Change");
        }

        yield return 0.3f;
        tempCar?.Destroy();
        yield return 1f;
        puff?.Destroy();
        _Car.Show();
        Garden.IsScrollEnabled = true;
        Node.Get<BoxCollider>().IsEnabled = true;
        InputController.Instance.EnableInput();
    }

    void StopWheels()
    {
        foreach (var tire in new[] { TempCar?.Find("Tire"), TempCar?.Find("Tire1") })
            tire?.KillTweens();
    }
}
