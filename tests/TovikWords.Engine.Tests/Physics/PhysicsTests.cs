/*
 * Checks falling, impulses, triggers, one-way floors, contacts and rays against numbers worked out
 * by hand. Solid and Faller build the scene, Pass or Frames runs it, and the asserts read the
 * body's place and speed or the signals written to Log. Places and sizes are in canvas units,
 * speeds in metres a second, and Metre converts between them.
 */
namespace TovikWords.Engine.Tests.Physics;

public class PhysicsTests : StageTest
{
    const float Metre = 64;

    [Fact]
    public void ABodyFallsOntoSolidGroundThroughATriggerAndRestsThere()
    {
        // Solids are placed by their middle, so the top is at -210 + 10 = -200, where the body's
        // feet must come to rest.
        Solid("ground", 0, -210, 600, 20);
        var mist = Solid("mist", 0, -100, 600, 20);
        mist.IsTrigger = true;
        var body = Faller(0, 0);
        body.CollisionBegan.Add(other => Log.Add($"began {other.Node.Name}"));

        Pass(2);

        // The body falls through the mist on its way, but a trigger begins no collision, so only
        // the ground is logged.
        Assert.Equal(["began ground"], Log);
        Assert.True(body.IsGrounded);
        Assert.Equal(0, body.Velocity.Y);
        Assert.Equal(-200, body.Node.CanvasPosition.Y, 0.01f);

        // It runs in every frame of every body, so it must not make garbage of its own.
        Assert.Equal(0, Allocations.FewestIn(() => Frames(60)));
    }

    [Theory]
    [InlineData(1f, 4f)]
    [InlineData(0.5f, 4f)]
    [InlineData(1f, 7.5f)]
    public void AnImpulseRisesAsHighAsItsSpeedCarries(float mass, float impulse)
    {
        Solid("ground", 0, -10, 600, 20);
        var body = Faller(0, 0);
        body.Mass = mass;
        // One frame on the ground first, so that the height is measured from where the body rests.
        Frames();
        var start = body.Node.CanvasPosition.Y;

        body.AddImpulse(new Vector2(0, impulse));
        var top = start;
        // Four seconds is longer than the longest flight: 8 metres a second up and down again
        // takes 2 * 8 / 9.81, about 1.6 seconds. The body is therefore back on the ground at the
        // end.
        for (var i = 0; i < 240; i++)
        {
            Frames();
            top = MathF.Max(top, body.Node.CanvasPosition.Y);
        }

        var speed = impulse / mass;
        // The height is v² / 2g: an impulse of 4 on mass 1 gives 16 / 19.62 = 0.82 metres, or 52
        // units, and on mass 0.5 it gives 8 metres a second and 209 units. The tolerance is the
        // way covered in one frame at the starting speed.
        Assert.Equal(speed * speed / (2 * 9.81f) * Metre, top - start, speed * Metre / 60);
        Assert.True(body.IsGrounded);
    }

    [Fact]
    public void GravityScaleChangesTheFallZeroFloatsAndAHeldBodyIgnoresGravityAndSolids()
    {
        var body = Faller(0, 0);
        body.GravityScale = 0;
        Pass(1);
        Assert.Equal(0, body.Node.CanvasPosition.Y, 0.01f);

        body.GravityScale = 2;
        Pass(0.5f);
        Assert.Equal(-2 * 9.81f * 0.5f, body.Velocity.Y, 0.2f);

        // Held, it goes only where its velocity takes it, through solids too.
        Solid("floor", 0, -200, 600, 20);
        (body.IsKinematic, body.Velocity) = (true, new Vector2(0, -10));
        // The feet are near -157 when the body is held, above the floor's top at -190. One second
        // at 10 metres a second takes them 640 units further, through the floor.
        Pass(1);
        Assert.Equal(new Vector2(0, -10), body.Velocity);
        Assert.True(body.Node.CanvasPosition.Y < -500);
    }

    [Fact]
    public void ATriggerThatTurnsSolidWhileOverlappingBeginsACollisionAndPushesTheBodyOut()
    {
        var box = Solid("box", 0, 0, 100, 100);
        box.IsTrigger = true;
        // The box reaches up to 50 and the body's feet are at 40, so they overlap by 10 from the
        // start.
        var body = Faller(0, 40);
        body.GravityScale = 0;
        body.CollisionBegan.Add(other => Log.Add($"began {other.Node.Name}"));
        body.CollisionEnded.Add(other => Log.Add($"ended {other.Node.Name}"));
        Frames(3);
        Assert.Empty(Log);

        box.IsTrigger = false;
        Frames();
        Assert.Equal(["began box"], Log);
        // Turning solid must both report the collision and move the body clear within the same
        // frame.
        Assert.False(body.Node.Get<BoxCollider>().Bounds.Overlaps(box.Bounds));

        box.IsTrigger = true;
        Frames();
        Assert.Equal(["began box", "ended box"], Log);
    }

    [Fact]
    public void ATriggerHearsAMovingColliderEnterStayAndLeave()
    {
        var runner = Solid("runner", 0, 0, 40, 40);
        runner.IsTrigger = true;
        var book = Solid("book", -200, 0, 40, 40);
        var stays = 0;
        runner.Entered.Add(other => Log.Add($"enter {other.Node.Name}"));
        runner.Stayed.Add(_ => stays++);
        runner.Exited.Add(other => Log.Add($"exit {other.Node.Name}"));

        book.Node.MoveXTo(200, 1, Ease.Linear);
        Pass(1.1f);

        Assert.Equal(["enter book", "exit book"], Log);
        // The book covers 400 units in a second and overlaps the runner while their middles are
        // less than 40 apart. That is 80 units, 0.2 seconds or about 12 frames.
        Assert.InRange(stays, 10, 14);
    }

    [Fact]
    public void ARayMeetsTheFirstColliderAlongItTriggersIncluded()
    {
        var far = Solid("far", 300, 0, 20, 100);
        var near = Solid("near", 150, 0, 20, 100);
        near.IsTrigger = true;
        var below = Solid("below", 0, -300, 400, 20);
        below.Tag = "floor";

        Assert.Equal(near, PhysicsWorld.Raycast(Vector2.Zero, Vector2.UnitX, 500)?.Collider);
        // The near box is 20 wide around 150, so the ray meets its face at 140.
        Assert.Equal(140, PhysicsWorld.Raycast(Vector2.Zero, Vector2.UnitX, 500)!.Value.Distance, 0.01f);
        Assert.Equal(far, PhysicsWorld.Raycast(Vector2.Zero, Vector2.UnitX, 500, c => !c.IsTrigger)?.Collider);
        // The three misses and hits that follow turn on reach and place: 100 stops short of 140, a
        // ray at height 60 passes over tops at 50, and one that starts inside a collider meets it
        // at distance 0.
        Assert.Null(PhysicsWorld.Raycast(Vector2.Zero, Vector2.UnitX, 100));
        Assert.Null(PhysicsWorld.Raycast(new Vector2(0, 60), Vector2.UnitX, 500));
        Assert.Equal("floor", PhysicsWorld.Raycast(new Vector2(10, 0), -Vector2.UnitY, 1000)?.Collider.Tag);
        Assert.Equal(0, PhysicsWorld.Raycast(new Vector2(150, 0), Vector2.UnitX, 10)!.Value.Distance);
    }

    [Fact]
    public void AnOffsetMovesTheBoxForBodiesPointsAndRays()
    {
        var box = Solid("box", 0, 0, 40, 40);
        box.Offset = new Vector2(0, 100);

        // The offset moves the box to heights 80 to 120, so nothing is left at the node's own
        // place.
        Assert.Empty(BoxCollider.At(Vector2.Zero));
        Assert.Equal([box], BoxCollider.At(new Vector2(0, 100)));
        Assert.Null(PhysicsWorld.Raycast(new Vector2(-100, 0), Vector2.UnitX, 500));
        Assert.Equal(box, PhysicsWorld.Raycast(new Vector2(-100, 100), Vector2.UnitX, 500)?.Collider);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFastThrowStopsOnAThinFloorInsteadOfSkippingIt(bool isOneWay)
    {
        var floor = Solid("floor", 0, -300, 600, 4);
        floor.IsOneWay = isOneWay;
        var body = Faller(0, 0);
        // At 60 metres a second the body covers 64 units a frame, sixteen times the floor's
        // thickness of 4, so checking only where each frame ends could miss it.
        body.Velocity = new Vector2(3, -60);

        Pass(1);

        Assert.True(body.IsGrounded);
        Assert.Equal(-298, body.Node.CanvasPosition.Y, 0.01f);
    }

    [Fact]
    public void AOneWayFloorLetsABodyRiseThroughItAndHoldsItOnTheWayDown()
    {
        var floor = Solid("floor", 0, 100, 600, 10);
        floor.IsOneWay = true;
        Solid("wall", 200, 0, 20, 600).IsOneWay = true;
        var body = Faller(0, 0);
        body.GravityScale = 0;
        body.CollisionBegan.Add(other => Log.Add($"began {other.Node.Name}"));

        body.Velocity = new Vector2(8, 8);
        Pass(0.5f);
        Assert.Empty(Log);
        // Half a second at 8 metres a second brings the body to 256, through the wall between 190
        // and 210 and up through the floor as well.
        Assert.True(body.Node.CanvasPosition.X > 220, "a one-way solid has no sides");

        (body.Node.CanvasPosition, body.Velocity, body.GravityScale) = (new Vector2(0, 50), Vector2.Zero, 0);
        // The body's box now reaches from 50 to 90, just under the floor's underside at 95, and
        // must not be lifted onto it.
        Pass(0.2f);
        Assert.Equal(50, body.Node.CanvasPosition.Y, 0.01f);
        Assert.Empty(Log);

        (body.Node.CanvasPosition, body.GravityScale) = (new Vector2(0, 200), 1);
        Pass(2);
        Assert.Equal(["began floor"], Log);
        // Dropped from 200 it meets the floor from above and stays on its top, 100 + 5.
        Assert.Equal(105, body.Node.CanvasPosition.Y, 0.01f);
    }

    [Fact]
    public void ABodyPassesTheSolidsItIsNotStoppedByAndLeavesTheirContact()
    {
        Solid("ground", 0, -310, 600, 20);
        var shelf = Solid("shelf", 0, -110, 600, 20);
        var body = Faller(0, 0);
        body.CollisionBegan.Add(other => Log.Add($"began {other.Node.Name}"));
        body.CollisionEnded.Add(other => Log.Add($"ended {other.Node.Name}"));
        Pass(1);
        Assert.Equal(-100, body.Node.CanvasPosition.Y, 0.01f);

        // The body already rests on the shelf when the rule changes, so the contact must end and
        // the fall go on to the ground's top at -300.
        body.StoppedBy = other => other != shelf;
        Pass(1);

        Assert.Equal(["began shelf", "ended shelf", "began ground"], Log);
        Assert.Equal(-300, body.Node.CanvasPosition.Y, 0.01f);
    }

    [Fact]
    public void ABodyLetGoSidewaysInsideAWideSolidComesOutOnTopNotAtItsFarEnd()
    {
        Solid("ground", 0, -300, 4000, 600);
        // The feet are 10 below the ground's top, while its left end is 2000 away. Pushing the
        // body back against its sideways motion would carry it far along, so the way out must be
        // up.
        var body = Faller(0, -10);
        body.Velocity = new Vector2(-3, -1);

        Frames();

        Assert.Equal(0, body.Node.CanvasPosition.Y, 0.01f);
        Assert.InRange(body.Node.CanvasPosition.X, -10, 0);
    }

    [Theory]
    [InlineData(1, 5.19f)]
    [InlineData(1, 7.07f)]
    [InlineData(-1, 4.1f)]
    public void ABodyThrownAtAWallStopsBesideItAndFallsRatherThanClimbingOntoItsTop(int side, float speed)
    {
        // Moved far off the canvas's middle, the wall's face and the body's side meet only to within rounding.
        var scene = Root.Add(Node.Area("scene", 6800, 4000).At(-side * 2431.1113f, 0));
        scene.Add(Node.Area("ground", 6800, 600).At(0, -600)).Add(new BoxCollider());
        scene.Add(Node.Area("wall", 400, 4000).At(side * 3200, 0)).Add(new BoxCollider());
        var node = scene.Add(Node.Area("faller", 77, 17).At(side * 2900, -200));
        node.Add(new BoxCollider { Shape = new Box(-38.4f, 0, 76.8f, 17.28f) });
        var body = node.Add(new Body { Velocity = new Vector2(side * speed, 0), GravityScale = 1.5f });

        Pass(3);

        Assert.True(body.IsGrounded);
        Assert.Equal(-300, node.AnchoredPosition.Y, 0.01f);
        // The body's box is 38.4 wide on each side, so it stops that far short of the wall's face.
        // The height checked above is the ground's top, -600 + 300.
        Assert.Equal(side * (3000 - 38.4f), node.AnchoredPosition.X, 0.1f);
    }

    /// <summary>
    /// Here x and y give the middle of the box, so its top is y plus half the height, while for a
    /// Faller y is the height of the feet.
    /// </summary>
    BoxCollider Solid(string name, float x, float y, float width, float height) =>
        Root.Add(Node.Area(name, width, height).At(x, y)).Add(new BoxCollider());

    // A 40-unit box whose node's pivot is at its feet.
    Body Faller(float x, float y)
    {
        var node = Root.Add(Node.Area("faller", 40, 40).At(x, y));
        node.Add(new BoxCollider { Shape = new Box(-20, 0, 40, 40) });
        return node.Add(new Body());
    }
}
