using SkiaSharp;

namespace TovikWords.Engine.Animation.Skeletons;

/// <summary>Draws posed characters: pictures on their bones, and limbs as outlined curves. One serves a whole stage.</summary>
sealed class FigurePainter : IDisposable
{
    const int LimbPoints = 9, BarePoints = 2;
    const float Outline = 3.6f;

    // A moving figure is posed afresh in every second frame of a live window, thirty times a second, as drawn animation is.
    // The figures of a stage take turns, the second drawn in a frame posed in the frames between the first's, so that a
    // room of five moving figures does not pose all five in one frame and none in the next.
    const int PoseEvery = 2;

    readonly SKPaint stroke = new() { IsAntialias = true, IsStroke = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    readonly SKPaint fade = new();
    readonly SKPoint[] spine = new SKPoint[LimbPoints];
    readonly SKPoint[] outlined = new SKPoint[LimbPoints - BarePoints];

    // A limb is one stroke with round joins along its curve, which Skia traces once, where a stroke of each segment on its own
    // would trace and blend each of its eight round ends. Every limb's curve is the same one, from (0, 0) to (1, 0) drawn
    // towards (0, 1), moved onto the limb's three points (see Placing); the pixels are those of the same curve drawn from its
    // points, but nothing is made for it in a pose.
    readonly SKPath curve = Curve(0), outlineCurve = Curve(BarePoints);
    readonly SKPath limbPath = new(), outlinePath = new();
    Vector2 limbStart, limbControl, limbEnd;

    // Gathered as a figure is posed: the points drawn on each of its bones, by which each is told whether it has moved far
    // enough to be seen, and the figure's space and frame.
    (int Bone, Vector2 Point)[] points = new (int, Vector2)[64];
    int pointCount;
    bool[] bears = [];
    Armature measured = null!;
    Matrix3x2 measuredSpace;
    long measuredFrame;
    long countedFrame = -1;
    int drawnInFrame;
    readonly Func<int, Matrix3x2, bool> isSeen;

    public FigurePainter() => isSeen = IsSeen;

    public void Draw(Painter painter, Skin skin, Pose pose, Armature bones, Colour tint)
    {
        var space = painter.Transform;
        var turn = pose.Channels[Rig.TurnChannel];

        // A figure that has stopped is drawn where it is. While it moves, each part is drawn where it was until it has moved
        // far enough to be seen, and what hangs from a part that has moved goes with it, so that limbs never part from the body.
        if (painter.Frame != countedFrame)
            (countedFrame, drawnInFrame) = (painter.Frame, 0);
        var frame = painter.Frame + drawnInFrame++;
        if (!painter.IsLive || !bones.CanHold || frame % PoseEvery != 0)
            bones.Show(isHeld: painter.IsLive && bones.CanHold, pose);
        else
        {
            Gather(skin, pose, bones.Count, turn);
            (measured, measuredSpace, measuredFrame) = (bones, space, frame);
            bones.Show(bears.AsSpan(0, bones.Count), isSeen, pose);
        }

        // Held, it is drawn in the pose it was shown in, so that its picture stays as it was.
        pose = bones.ShownPose;

        if (!painter.BeginFlat(carried: bones))
        {
            DrawParts(painter, skin, pose, bones, tint);
            return;
        }

        // Its picture is kept in a space of its own while a strip that slides carries it by whole pixels.
        var (alpha, own) = (painter.Alpha, painter.Transform);
        DrawParts(painter, skin, pose, bones, tint);
        if (!painter.EndFlat(bones, isOfPiecesAlone: alpha * tint.A >= 1))
            return;
        (painter.Transform, painter.Alpha) = (own, alpha);
        DrawParts(painter, skin, pose, bones, tint);
        painter.EndFlatDrawing();
    }

    // The corners of each part and the joints of each limb, on the bones that carry them.
    void Gather(Skin skin, Pose pose, int boneCount, float turn)
    {
        if (bears.Length < boneCount)
            bears = new bool[boneCount];
        Array.Clear(bears);
        pointCount = 0;
        foreach (var layer in skin.Layers)
        {
            if (turn < layer.FromTurn || turn >= layer.UntilTurn)
                continue;
            if (layer is LimbLayer limb)
            {
                Add(limb.Start, Vector2.Zero);
                Add(limb.End, Vector2.Zero);
                if (limb.Joint is { } joint)
                    Add(joint, Vector2.Zero);
            }
            else if (layer is PartLayer part && skin.Find(part, part.Slot < 0 ? "" : pose.Slots[part.Slot]) is { } attachment)
            {
                var box = attachment.Box;
                Add(part.Bone, box.Min);
                Add(part.Bone, box.Max);
                Add(part.Bone, new Vector2(box.Min.X, box.Max.Y));
                Add(part.Bone, new Vector2(box.Max.X, box.Min.Y));
            }
        }

        void Add(int bone, Vector2 point)
        {
            if (pointCount == points.Length)
                Array.Resize(ref points, 2 * points.Length);
            points[pointCount++] = (bone, point);
            bears[bone] = true;
        }
    }

    // In pixels, how far the bone's points would lie from where they were last drawn, and from where the pose put them in the
    // last frame.
    bool IsSeen(int bone, Matrix3x2 at)
    {
        var (sinceShown, sinceLastFrame) = (0f, 0f);
        var (now, shown) = (at * measuredSpace, measured.Shown(bone) * measuredSpace);
        var (placed, last) = (measured[bone] * measuredSpace, measured.Last(bone) * measuredSpace);
        for (var i = 0; i < pointCount; i++)
        {
            if (points[i].Bone != bone)
                continue;
            var point = points[i].Point;
            sinceShown = MathF.Max(sinceShown, Vector2.Distance(Vector2.Transform(point, now), Vector2.Transform(point, shown)));
            sinceLastFrame = MathF.Max(sinceLastFrame,
                Vector2.Distance(Vector2.Transform(point, placed), Vector2.Transform(point, last)));
        }

        return Renderer.ShowsMove(sinceShown, sinceLastFrame, measuredFrame, Renderer.UnseenMove);
    }

    void DrawParts(Painter painter, Skin skin, Pose pose, Armature bones, Colour tint)
    {
        // Faded as a whole, or the parts would show through each other.
        var alpha = painter.Alpha * tint.A;
        if (alpha < 1)
        {
            fade.Color = Colour.White.WithAlpha(alpha).ToSkia();
            painter.BeginLayer(fade);
        }

        (painter.Alpha, tint) = (1, tint.WithAlpha(1));
        var space = painter.Transform;
        var turn = pose.Channels[Rig.TurnChannel];
        painter.SteadiesFineMotion = false;
        // Each layer is a piece of the figure's picture of its own, drawn again only when it has changed, and parts that keep
        // together are one piece.
        for (var i = 0; i < skin.Layers.Length;)
        {
            var layer = skin.Layers[i];
            if (turn < layer.FromTurn || turn >= layer.UntilTurn)
            {
                i++;
                continue;
            }

            if (layer is LimbLayer limb)
            {
                if (painter.BeginPiece(i))
                {
                    painter.Transform = space;
                    Trace(limb, bones, turn);
                    DrawLimb(painter, limb.Width, MathF.Sqrt(MathF.Abs(bones.Shown(limb.End).GetDeterminant())), skin.Palette, tint);
                }

                painter.EndPiece(i);
                i++;
            }
            else if (Member(skin, pose, i, turn) is not (PartLayer part, Attachment attachment))
                i++;
            else if (Together(skin, pose, bones, i, space) is { Members: > 1 } run)
            {
                if (painter.BeginPiece(i))
                    DrawTogether(painter, skin, pose, bones, run, space, tint);
                painter.EndPiece(i);
                i = run.End;
            }
            else
            {
                if (painter.BeginPiece(i))
                {
                    painter.Transform = bones.Shown(part.Bone) * space;
                    painter.DrawPicture(attachment.Picture, attachment.Box, tint);
                }

                painter.EndPiece(i);
                i++;
            }
        }

        painter.SteadiesFineMotion = true;
        if (alpha < 1)
            painter.EndLayer();
    }

    /// <summary>Asks for the pictures of the parts that <see cref="Draw"/> would draw now.</summary>
    public static void Prepare(Painter painter, Skin skin, Pose pose, Armature bones)
    {
        var space = painter.Transform;
        var turn = pose.Channels[Rig.TurnChannel];
        for (var i = 0; i < skin.Layers.Length;)
        {
            var layer = skin.Layers[i];
            if (Member(skin, pose, i, turn) is (PartLayer part, Attachment attachment))
            {
                if (Together(skin, pose, bones, i, space, asPlaced: true) is { Members: > 1 } run)
                {
                    painter.PrepareComposed(run.Pixels, (skin, pose, bones, run, turn), static (painter, it) =>
                    {
                        for (var i = it.run.First; i < it.run.End; i++)
                        {
                            if (Member(it.skin, it.pose, i, it.turn) is (PartLayer part, Attachment attachment))
                            {
                                painter.Transform = Place(it.bones, part, it.run.FromBone, asPlaced: true) * it.run.Layout;
                                painter.PreparePicture(attachment.Picture, attachment.Box);
                            }
                        }
                    });
                    i = run.End;
                    continue;
                }

                painter.Transform = bones[part.Bone] * space;
                painter.PreparePicture(attachment.Picture, attachment.Box);
            }

            i++;
        }

        painter.Transform = space;
    }

    static string SlotValue(PartLayer part, Pose pose) => part.Slot < 0 ? "" : pose.Slots[part.Slot];

    // Parts drawn one after another on bones that keep together, such as a head's, are laid out once, upright in the space of
    // the bone that they all hang from, at the figure's size in pixels in steps of an eighth of an octave, on pixels of their
    // own, and that picture is turned and placed as one: each of the head's pixels is blended once in a pose, rather than
    // once for each part over it, and the parts are drawn again only when they move against each other or change.
    const int StepsPerOctave = 8;
    const int RunBorder = 4;

    // A run of parts from the first to the layer before End: the first one's bone, in whose space they are laid out, from the
    // figure's space to that bone's, and where they are laid out upright, at what scale, on how many pixels, and in what box of the bone's space.
    readonly record struct Run(int First, int End, int Members, int Bone, Matrix3x2 FromBone, Matrix3x2 Layout, Vector2 Corner,
        SKSizeI Pixels);

    static bool IsDrawn(Layer layer, float turn) => turn >= layer.FromTurn && turn < layer.UntilTurn;

    // The parts drawn from the first layer on that keep together. A bone keeps to another if it is that one, or hangs from it
    // through bones that neither swing, trail nor stay upright, and that the pose leaves at rest on their parents, so that
    // nothing moves it against the other; the run's bone is the nearest from which all of them hang.
    static Run Together(Skin skin, Pose pose, Armature bones, int first, in Matrix3x2 space, bool asPlaced = false)
    {
        var rig = bones.Rig;
        var turn = pose.Channels[Rig.TurnChannel];
        var (anchor, members, end) = (((PartLayer)skin.Layers[first]).Bone, 0, first);
        for (; end < skin.Layers.Length; end++)
        {
            var layer = skin.Layers[end];
            if (!IsDrawn(layer, turn))
                continue;
            if (layer is not PartLayer part)
                break;
            if (skin.Find(part, SlotValue(part, pose)) is null)
                continue;
            var under = anchor;
            while (!KeepsTo(bones, pose, part.Bone, under) && rig.Bones[under].Parent >= 0 && IsFirm(bones, pose, under))
                under = rig.Bones[under].Parent;
            if (!KeepsTo(bones, pose, part.Bone, under))
                break;
            (anchor, members) = (under, members + 1);
        }

        // Laid out on the first one's bone, which is drawn where the others are: one that bears nothing may not be.
        var bone = ((PartLayer)skin.Layers[first]).Bone;
        if (members < 2 || !Matrix3x2.Invert(At(bones, bone, asPlaced), out var fromBone))
            return new Run(first, end, members, bone, default, default, default, default);

        // Laid out at least as finely as it is shown along either axis.
        var toPixels = At(bones, bone, asPlaced) * space;
        var shown = MathF.Max(float.Hypot(toPixels.M11, toPixels.M12), float.Hypot(toPixels.M21, toPixels.M22));
        var scale = MathF.Pow(2, MathF.Ceiling(MathF.Log2(MathF.Max(shown, 1f / 64)) * StepsPerOctave - 0.01f) / StepsPerOctave);
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = first; i < end; i++)
        {
            if (Member(skin, pose, i, turn) is (PartLayer part, Attachment attachment))
            {
                var box = attachment.Box.Transformed(Place(bones, part, fromBone, asPlaced));
                (least, most) = (Vector2.Min(least, box.Min), Vector2.Max(most, box.Max));
            }
        }

        var (left, bottom) = (MathF.Floor(least.X * scale) - RunBorder, MathF.Floor(least.Y * scale) - RunBorder);
        var (right, top) = (MathF.Ceiling(most.X * scale) + RunBorder, MathF.Ceiling(most.Y * scale) + RunBorder);
        return new Run(first, end, members, bone, fromBone, new Matrix3x2(scale, 0, 0, -scale, -left, top),
            new Vector2(left, top) / scale, new SKSizeI((int)(right - left), (int)(top - bottom)));
    }

    static (PartLayer, Attachment)? Member(Skin skin, Pose pose, int layer, float turn) =>
        skin.Layers[layer] is PartLayer part && IsDrawn(part, turn) && skin.Find(part, SlotValue(part, pose)) is { } attachment
            ? (part, attachment)
            : null;

    // Where the part lies on the first one's bone, rounded so that the float error of a turned pose does not make a new picture of it.
    static Matrix3x2 Place(Armature bones, PartLayer part, in Matrix3x2 fromBone, bool asPlaced = false)
    {
        var place = At(bones, part.Bone, asPlaced) * fromBone;
        return new Matrix3x2(Round(place.M11, 4096), Round(place.M12, 4096), Round(place.M21, 4096), Round(place.M22, 4096),
            Round(place.M31, 256), Round(place.M32, 256));

        static float Round(float value, float steps) => MathF.Round(value * steps) / steps;
    }

    // Where the bone is drawn, or before it is first drawn, where the pose puts it.
    static Matrix3x2 At(Armature bones, int bone, bool asPlaced) => asPlaced ? bones[bone] : bones.Shown(bone);

    // A bone that slides as the figure turns, such as a face across its head, moves against its parent while the figure is
    // turning, and would have the run laid out anew in every pose.
    static bool IsFirm(Armature bones, Pose pose, int bone) => bones.Rig.Bones[bone] is { Swing: 0, Drag: 0, IsUpright: false } firm
        && (firm.Parallax == 0 || !bones.IsTurning)
        && pose.Channels.AsSpan(Rig.FirstChannelOf(bone), Bone.ChannelCount).IndexOfAnyExcept(0f) < 0;

    static bool KeepsTo(Armature bones, Pose pose, int bone, int anchor)
    {
        for (; bone != anchor; bone = bones.Rig.Bones[bone].Parent)
        {
            if (bone < 0 || !IsFirm(bones, pose, bone))
                return false;
        }

        return true;
    }

    // The run's parts laid out on a picture of their own, which is then drawn in the space of their bone. The tint is laid on
    // each part, where its copies are kept, rather than on the picture as it turns.
    static void DrawTogether(Painter painter, Skin skin, Pose pose, Armature bones, in Run run, in Matrix3x2 space, Colour tint)
    {
        var turn = pose.Channels[Rig.TurnChannel];
        painter.Transform = bones.Shown(run.Bone) * space;
        painter.DrawComposed(bones, run.First, run.Pixels, run.Corner, run.Layout.M11, (skin, pose, bones, run, tint, turn),
            static (painter, it) =>
            {
                for (var i = it.run.First; i < it.run.End; i++)
                {
                    if (Member(it.skin, it.pose, i, it.turn) is (PartLayer part, Attachment attachment))
                    {
                        painter.Transform = Place(it.bones, part, it.run.FromBone) * it.run.Layout;
                        painter.DrawPicture(attachment.Picture, attachment.Box, it.tint);
                    }
                }
            });
    }

    public void Dispose()
    {
        stroke.Dispose();
        foreach (var path in (ReadOnlySpan<SKPath>)[curve, outlineCurve, limbPath, outlinePath])
            path.Dispose();
        fade.Dispose();
    }

    void Trace(LimbLayer limb, Armature bones, float turn)
    {
        var (start, end) = (bones.Shown(limb.Start).Translation, bones.Shown(limb.End).Translation);
        var middle = (start + end) / 2;
        var control = limb.Joint is { } joint
            ? Vector2.Lerp(middle, bones.Shown(joint).Translation, 1.45f)
            : middle + Bow(limb, bones.Shown(limb.Start), end - start, turn);
        for (var i = 0; i < LimbPoints; i++)
        {
            var t = i / (LimbPoints - 1f);
            var point = Vector2.Lerp(Vector2.Lerp(start, control, t), Vector2.Lerp(control, end, t), t);
            spine[i] = new SKPoint(point.X, point.Y);
        }

        (limbStart, limbControl, limbEnd) = (start, control, end);
    }

    static SKPath Curve(int from)
    {
        using var builder = new SKPathBuilder();
        for (var i = from; i < LimbPoints; i++)
        {
            var t = i / (LimbPoints - 1f);
            var point = new SKPoint(t * t, 2 * t * (1 - t));
            if (i == from)
                builder.MoveTo(point);
            else
                builder.LineTo(point);
        }

        return builder.Detach();
    }

    // From the curve's own space, where it begins at (0, 0), ends at (1, 0) and bends towards (0, 1), to the limb's.
    SKMatrix Placing()
    {
        var (along, across) = (limbEnd - limbStart, limbControl - limbStart);
        return new SKMatrix(along.X, across.X, limbStart.X, along.Y, across.Y, limbStart.Y, 0, 0, 1);
    }

    // Knees bend outwards from the front, and both forwards once the figure has turned.
    static Vector2 Bow(LimbLayer limb, in Matrix3x2 hip, Vector2 span, float turn)
    {
        var area = hip.GetDeterminant();
        var slack = MathF.Sqrt(MathF.Max(0, limb.Length * limb.Length * MathF.Abs(area) - span.LengthSquared()));
        var direction = Math.Clamp(MathF.Sign(area) + 2.5f * turn, -1, 1);
        return new Vector2(-span.Y, span.X) / MathF.Max(span.Length(), 1) * slack * 0.7f * direction;
    }

    // The outline starts a little way along, so that the limb grows out of the body without a seam.
    void DrawLimb(Painter painter, float width, float scale, Colour[] palette, Colour tint)
    {
        Array.Copy(spine, BarePoints, outlined, 0, outlined.Length);
        var placing = Placing();
        outlineCurve.Transform(placing, outlinePath);
        curve.Transform(placing, limbPath);
        Stroke(outlined, outlinePath, width + 2 * Outline, palette[1]);
        Stroke(spine, limbPath, width, palette[0]);

        void Stroke(SKPoint[] points, SKPath path, float thickness, Colour colour)
        {
            (stroke.StrokeWidth, stroke.Color) = (thickness * scale, new Colour(colour.Channels * tint.Channels).ToSkia());
            var digest = painter.Digest;
            digest.Begin();
            digest.Mix(6);
            digest.IsSmooth();
            digest.Mix(painter.Transform);
            digest.Mix(stroke.StrokeWidth);
            digest.Mix((uint)stroke.Color);
            var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var point in points)
            {
                digest.Mix(point.X);
                digest.Mix(point.Y);
                (least, most) = (Vector2.Min(least, new Vector2(point.X, point.Y)), Vector2.Max(most, new Vector2(point.X, point.Y)));
            }

            digest.Covers(Box.Between(least, most).Grown(stroke.StrokeWidth / 2).Transformed(painter.Transform));
            digest.End();
            painter.RawCanvas.DrawPath(path, stroke);
        }
    }
}
