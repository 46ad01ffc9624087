namespace TovikWords.Engine.Animation.Skeletons;

/// <summary>Where a pose puts the bones, with ears, mane and tail following through on springs.</summary>
sealed class Armature(Character character)
{
    const float Stiffness = 260, Damping = 13, Step = 1 / 120f, LongestGap = 0.4f, WidestSwing = 0.45f, FurthestDrag = 7;

    readonly Matrix3x2[] placed = new Matrix3x2[character.Rig.Bones.Count];
    readonly Matrix3x2[] shown = new Matrix3x2[character.Rig.Bones.Count];
    readonly Matrix3x2[] lastPlaced = new Matrix3x2[character.Rig.Bones.Count];
    readonly Spring[] springs = new Spring[character.Rig.Bones.Count];
    readonly bool[] isMoved = new bool[character.Rig.Bones.Count];
    readonly Pose shownPose = new(character.Rig);
    bool isShown, wasTurning;
    float turn, lastTurn;

    public int Count => placed.Length;

    public Rig Rig => character.Rig;

    /// <summary>Where the pose puts the bone.</summary>
    public ref readonly Matrix3x2 this[int bone] => ref placed[bone];

    /// <summary>Where the bone is drawn: where the pose puts it, or where it was last drawn (<see cref="Show"/>).</summary>
    public ref readonly Matrix3x2 Shown(int bone) => ref shown[bone];

    /// <summary>Where the pose put the bone when it was last drawn.</summary>
    public ref readonly Matrix3x2 Last(int bone) => ref lastPlaced[bone];

    /// <summary>
    /// Whether the bones have moved since they were last drawn, and were drawn before, so that they could be drawn where
    /// they were.
    /// </summary>
    public bool CanHold => isShown && !placed.AsSpan().SequenceEqual(lastPlaced);

    /// <summary>
    /// The pose that the bones were last shown in (<see cref="Show(bool, Pose)"/>): its turn and slots choose the parts and
    /// bend the limbs, so that a figure held where it was is drawn just as it was, not half in the pose that has moved on.
    /// </summary>
    public Pose ShownPose => shownPose;

    /// <summary>Draws the bones where the pose puts them from now on, or where they were last drawn, as they were.</summary>
    public void Show(bool isHeld, Pose pose)
    {
        if (!isHeld)
        {
            placed.CopyTo(shown);
            ShowPose(pose);
        }

        placed.CopyTo(lastPlaced);
        isShown = true;
    }

    /// <summary>
    /// Draws each bone that has moved far enough to be seen where the pose puts it on its parent as drawn, with all that hangs
    /// from it, so that nothing parts from what it hangs on; the others are drawn where they were. A bone that bears nothing
    /// drawn goes where the pose puts it, and takes only what has moved far enough with it.
    /// </summary>
    /// <param name="bears">Whether anything is drawn on each bone.</param>
    /// <param name="isSeen">Given a bone, parents first, and where it would be drawn: whether that is far enough to be seen.</param>
    public void Show(ReadOnlySpan<bool> bears, Func<int, Matrix3x2, bool> isSeen, Pose pose)
    {
        var bones = character.Rig.Bones;
        for (var i = 0; i < bones.Count; i++)
        {
            var parent = bones[i].Parent;
            var onParent = placed[i];
            if (parent >= 0 && shown[parent] != placed[parent] && Matrix3x2.Invert(placed[parent], out var fromParent))
            {
                // One that stays upright is only carried along.
                if (bones[i].IsUpright)
                    onParent.Translation = Vector2.Transform(Vector2.Transform(placed[i].Translation, fromParent), shown[parent]);
                else
                    onParent = placed[i] * fromParent * shown[parent];
            }

            isMoved[i] = parent >= 0 && isMoved[parent] || bears[i] && isSeen(i, onParent);
            if (isMoved[i] || !bears[i])
                shown[i] = onParent;
        }

        ShowPose(pose);
        placed.CopyTo(lastPlaced);
        isShown = true;
    }

    /// <summary>
    /// Whether the figure's turn had changed from the frame before when it was last shown, which slides some bones against
    /// their parents.
    /// </summary>
    public bool IsTurning => wasTurning;

    void ShowPose(Pose pose)
    {
        shownPose.CopyFrom(pose);
        wasTurning = turn != lastTurn;
    }

    /// <param name="pose">The offsets from the character's rest pose.</param>
    /// <param name="seconds">Since the bones were last placed. After a long gap the springs start at rest.</param>
    public void Place(Pose pose, float seconds)
    {
        if (seconds > 0)
            lastTurn = turn;
        turn = pose.Channels[Rig.TurnChannel];
        var bones = character.Rig.Bones;
        for (var i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            var first = Rig.FirstChannelOf(i);
            var size = Factor(Bone.Size);
            var shape = Matrix3x2.CreateScale(size * Factor(Bone.Width), size * Factor(Bone.Height))
                * Matrix3x2.CreateRotation(float.DegreesToRadians(bone.RestAngle + Offset(Bone.Angle)))
                * Matrix3x2.CreateScale(bone.Side, 1);
            var parent = bone.Parent < 0 ? Matrix3x2.Identity : placed[bone.Parent];
            var shift = new Vector2(bone.Side * Offset(Bone.X) + bone.Parallax * pose.Channels[Rig.TurnChannel], Offset(Bone.Y));

            placed[i] = shape * (bone.IsUpright ? Matrix3x2.CreateScale(MathF.Sqrt(MathF.Abs(parent.GetDeterminant()))) : parent);
            placed[i].Translation = Vector2.Transform(bone.Position + shift, parent);
            if (bone.Swing != 0 || bone.Drag != 0)
                FollowThrough(bone, ref placed[i], ref springs[i], seconds);

            float Offset(int channel) => pose.Channels[first + channel] + character.Skin.Rest[first + channel];
            float Factor(int channel) =>
                (1 + pose.Channels[first + channel] / 100) * (1 + character.Skin.Rest[first + channel] / 100);
        }
    }

    static void FollowThrough(Bone bone, ref Matrix3x2 matrix, ref Spring spring, float seconds)
    {
        var joint = matrix.Translation;
        var arm = Vector2.TransformNormal(new Vector2(0, bone.Swing), matrix);
        var lag = spring.Follow(joint + arm, seconds);
        if (arm.LengthSquared() > 1)
        {
            var angle = WidestSwing * MathF.Tanh(2 * Vector2.Cross(arm, lag) / arm.LengthSquared());
            matrix *= Matrix3x2.CreateRotation(angle, joint);
        }

        matrix.Translation += Vector2.Clamp(lag * bone.Drag, new Vector2(-FurthestDrag), new Vector2(FurthestDrag));
    }

    struct Spring
    {
        Vector2 position, velocity, anchor;

        /// <summary>Moves the anchor, and returns how far behind it the weight is left.</summary>
        public Vector2 Follow(Vector2 target, float seconds)
        {
            if (seconds > LongestGap)
                (position, velocity, seconds) = (target, default, 0);
            var steps = (int)MathF.Ceiling(seconds / Step);
            for (var i = 1; i <= steps; i++)
            {
                var stretch = Vector2.Lerp(anchor, target, (float)i / steps) - position;
                velocity += (stretch * Stiffness - velocity * Damping) * seconds / steps;
                position += velocity * seconds / steps;
            }

            anchor = target;
            return position - target;
        }
    }
}
