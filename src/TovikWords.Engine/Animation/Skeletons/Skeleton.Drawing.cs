/*
 * Turns the current clip and time into a drawn figure. Age runs the clocks, while poses are worked
 * out on demand: SamplePose reads the clip and mixes in the held pose, Dress lays blinks and mouth
 * shapes on top, and PlaceBones hands the result to the armature. When a clip begins, HoldPose and
 * then BlendInto must run while Current and Time still describe the old one.
 */
namespace TovikWords.Engine.Animation.Skeletons;

public sealed partial class Skeleton
{
    const float BlendSeconds = 0.16f, BlinkSeconds = 0.12f, MouthShapesPerSecond = 10;

    readonly Pose pose = new(character.Rig);
    readonly Pose held = new(character.Rig);
    readonly Armature armature = new(character);

    // Its own random source, so that blinking never disturbs a seeded game.
    readonly Random blinks = new(character.Name.Sum(letter => letter));
    Clip? endedClip;
    float blendLeft;
    float untilBlink = 1.3f;
    float speechLeft;
    float mouthPhase;
    float sinceDrawn = float.PositiveInfinity;
    bool hasAppeared;

    public bool IsSpeaking => speechLeft > 0;

    /// <summary>Moves the mouth for this long, whatever the clip; 0 stops it.</summary>
    public void Speak(float seconds) => speechLeft = seconds;

    /// <summary>Where a bone is now, measured from the feet in the node's own space.</summary>
    public Vector2 PositionOf(string bone)
    {
        PlaceBones();
        for (var i = 0; i < character.Rig.Bones.Count; i++)
        {
            if (character.Rig.Bones[i].Name == bone)
                return armature[i].Translation;
        }

        throw new ArgumentException($"The rig has no bone \"{bone}\".", nameof(bone));
    }

    /// <summary>
    /// Until Age runs again, a new clip starts without a blend.
    /// </summary>
    protected override void Disabled() => (hasAppeared, speechLeft, sinceDrawn) = (false, 0, float.PositiveInfinity);

    protected internal override void Draw(Painter painter, Box rect)
    {
        PlaceBones();
        Stage.Shared<FigurePainter>().Draw(painter, character.Skin, pose, armature, Colour);
    }

    protected internal override void Prepare(Painter painter, Box rect)
    {
        PlaceBones();
        FigurePainter.Prepare(painter, character.Skin, pose, armature);
    }

    protected internal override Graphic Copy()
    {
        // The copy has no current clip, so SamplePose gives it the held pose: a still of this
        // moment, blink and mouth shape included.
        var copy = new Skeleton(character) { Colour = Colour };
        SamplePose();
        Dress();
        copy.held.CopyFrom(pose);
        return copy;
    }

    void Age(float seconds)
    {
        hasAppeared = true;
        sinceDrawn += seconds;
        blendLeft -= seconds;
        speechLeft -= seconds;
        mouthPhase = (mouthPhase + seconds * MouthShapesPerSecond) % (character.Rig.Speech?.Values.Length ?? 1);
        untilBlink -= seconds;
        // The eyes stay shut while untilBlink runs from 0 to -0.12; the next blink is then due in
        // 1.8 to 4.8 seconds.
        if (untilBlink < -BlinkSeconds)
            untilBlink = 1.8f + 3 * blinks.NextSingle();
    }

    void HoldPose()
    {
        if (Current is null)
            return;
        endedClip = Time >= Current.Length ? Current : null;
        SamplePose();
        held.CopyFrom(pose);
        held.Unwind();
    }

    // A clip that follows its own end is a loop, and blending would put a hitch in it.
    void BlendInto(Clip clip) => blendLeft = hasAppeared && clip != endedClip ? BlendSeconds : 0;

    void SamplePose()
    {
        if (Current is null)
        {
            pose.CopyFrom(held);
            return;
        }

        pose.Reset();
        Current.AddTo(pose, Time);
        // The held pose's share falls from 1 to 0 as the time runs out: with 0.08 s left,
        // SmoothStep is given 0.08 / 0.16 = 0.5.
        if (blendLeft > 0)
            pose.BlendTowards(held, Ease.SmoothStep(blendLeft / BlendSeconds));
    }

    void PlaceBones()
    {
        SamplePose();
        Dress();
        armature.Place(pose, sinceDrawn);
        // A second placing in the same frame, as by Prepare and then Draw, passes 0 and so does
        // not count the time twice.
        sinceDrawn = 0;
    }

    void Dress()
    {
        if (untilBlink < 0 && character.Rig.Blink is var (eyes, looks) && looks.Contains(pose.Slots[eyes]))
            pose.Slots[eyes] = looks[0];
        // The remainder taken in Age keeps mouthPhase below the number of shapes, so the cast
        // gives a valid index.
        if ((IsSpeaking || pose.Channels[Rig.TalkChannel] > 0.5f) && character.Rig.Speech is var (mouth, shapes))
            pose.Slots[mouth] = shapes[(int)mouthPhase];
    }
}
