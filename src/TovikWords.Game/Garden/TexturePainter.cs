/*
 * Turns finger movements into pixels of a square picture that is shown on the board and stored as
 * a PNG. Created loads or makes the picture, hands it to the PixelImage and builds the first
 * brush, so it has to run before any painting. Presses on the board and on the duster come through
 * separate handlers but take the same path: a point becomes a texel, DrawLine joins it to the last
 * one, PaintImmediate blends the brush in and Apply shows it. Both tools share the brush, the
 * paint colour, lastTexel and isPainting, so a change of tool sets brush and colour together.
 */
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Garden;

/// <summary>
/// A new colour also needs an entry in ColorMap, or UpdatePaintColor throws. Red stands first and
/// so is the zero value, which CycleToNextColor gets for a pencil whose name is not in the table.
/// </summary>
public enum PaintColor
{
    Red,
    SkyBlue,
    Green,
    Yellow,
    Purple,
    Black,
    White,
    Orange,
    Pink,
    Brown,
    Gray,
    Blue,
}

/// <summary>
/// The painting board: the child paints with a finger in the raised pencil's colour and wipes with the duster. The picture is
/// the same for every child, and is kept between visits.
/// </summary>
public sealed class TexturePainter : Component, IPressHandler, IDragHandler
{
    public const string SavedTextureFilename = "paintedTexture.png";
    public const string BoardName = "_texturePainter";
    public const string DusterHelpSetting = "DusterHelp";
    public const int TextureSize = 512;
    public const int PencilBrush = 5;
    public const int DusterBrush = 25;
    /// <summary>
    /// In board units, so a unit is 512 / 400 = 1.28 texels. GetTexelPosition takes -200 to 0, 0 to
    /// 256 and 200 to 512; that last one is just past the picture, and PaintImmediate skips what
    /// falls there.
    /// </summary>
    public const float BoardSize = 400;

    /// <summary>
    /// The share of the brush's radius that paints at full strength; beyond it the paint thins out
    /// towards the rim.
    /// </summary>
    const float Hardness = 0.8f;

    // The duster waits on the grass between the pencil rack and the easel.
    static readonly Vector2 DusterHome = new(-215, -262);
    /// <summary>
    /// Both pencil positions are used less 85, half a pencil's width of 170: a lowered pencil has x
    /// 15, a raised one 45.
    /// </summary>
    const float Lowered = 100;
    const float Raised = 130;
    const float PencilMove = 0.15f;

    static readonly Dictionary<PaintColor, Colour> ColorMap = new()
    {
        [PaintColor.Red] = new(1, 0, 0),
        [PaintColor.Green] = new(0, 1, 0),
        [PaintColor.Blue] = new(0, 0, 1),
        [PaintColor.Yellow] = new(1, 1, 0),
        [PaintColor.Black] = new(0, 0, 0),
        [PaintColor.White] = new(1, 1, 1),
        [PaintColor.Purple] = new(0.7f, 0.2f, 0.7f),
        [PaintColor.Orange] = new(1, 0.5f, 0),
        [PaintColor.Pink] = new(1, 0.75f, 0.8f),
        [PaintColor.Brown] = new(0.5f, 0.25f, 0),
        [PaintColor.Gray] = new(0.5f, 0.5f, 0.5f),
        [PaintColor.SkyBlue] = new(0.3f, 0.8f, 1),
    };

    static readonly (string Name, PaintColor Color)[] Pencils =
    [
        ("Red", PaintColor.Red), ("Skyblue", PaintColor.SkyBlue), ("Green", PaintColor.Green), ("Yellow", PaintColor.Yellow),
        ("Purple", PaintColor.Purple),
    ];

    readonly List<(Vector2Int Offset, float Intensity)> brush = [];
    readonly SoundSource speaker = new();
    PixelPicture picture = null!;
    (byte R, byte G, byte B, byte A) paint;
    int brushSize;
    /// <summary>
    /// Where the next line starts. It is kept while the finger is off the board, so a finger that
    /// comes back is joined to the point where it left.
    /// </summary>
    Vector2Int lastTexel;
    bool isPainting;
    /// <summary>
    /// Set by a press and cleared by the first drag over the board, so that a stroke counts once
    /// and a mere tap not at all.
    /// </summary>
    bool isStroke;
    int strokes;
    /// <summary>
    /// Set when a stored file exists but cannot be read, so that the next save puts it aside before
    /// writing in its place.
    /// </summary>
    bool isDamagedFileInTheWay;
    Node? activePencil;
    /// <summary>
    /// The raised pencil's colour, which outlasts the duster's white in CurrentColor.
    /// </summary>
    PaintColor oldColor;
    bool isDusterMoving;
    Node duster = null!;
    Node dusterMoving = null!;
    Node dusterHolder = null!;

    public PaintColor CurrentColor { get; private set; } = PaintColor.Red;

    public PixelPicture Picture => picture;

    public int BrushSize => brushSize;

    /// <summary>The board on its easel, its pencils and its duster; the picture is read when it comes alive.</summary>
    public static Node Build(ContentPack pack)
    {
        var painter = new TexturePainter();
        Picture Art(string name) => pack.LoadPicture(name)!;
        var pencils = Pencils.Select((pencil, i) =>
        {
            var colour = ColorMap[pencil.Color];
            // The drawing's red becomes the pencil's colour, and its dark red, 0x99 or 60% of full
            // red, becomes 60% of that colour: sky blue (0.3, 0.8, 1) is shaded with (0.18, 0.48,
            // 0.6).
            var swap = new ColourSwap((new Colour(1, 0, 0), colour),
                (Colour.Rgb(0x990000), new Colour(colour.R * 0.6f, colour.G * 0.6f, colour.B * 0.6f)));
            var node = Node.Art(pencil.Name, TovikWords.Engine.Assets.Picture.Open(pack.PathOf("pencil.svg")!, swap))
                .Sized(170, 40).At(Anchor.Left, Lowered - 85, 220 - i * 62);
            return node.OnTap(() => painter.CycleToNextColor(node), lockFor: 0);
        });
        painter.duster = Node.Art("Duster", Art("duster")).Sized(150, 90);
        painter.dusterMoving = Node.Art("DusterMoving", Art("duster-moving")).Sized(180, 120).Hidden();
        painter.dusterHolder = Node.Area("DusterHolder", 180, 120, painter.duster, painter.dusterMoving).At(DusterHome.X, DusterHome.Y)
            .With(new DusterHandle(painter));
        return Node.Area("DrawingBoard", 600, 620,
                Node.Art("Easel", Art("easel")).Stretched(),
                Node.Area(BoardName, BoardSize, BoardSize).At(0, 50).With(painter, new PixelImage()),
                Node.Area("Pencils", 200, 560, [Node.Art("Rack", Art("pencil-rack")).Stretched(), .. pencils]).At(-390, -30),
                painter.dusterHolder)
            .With(painter.speaker);
    }

    public static string SavedPath => Path.Combine(Stage.Current.Device.DataFolder, SavedTextureFilename);

    public void UpdatePaintColor(PaintColor newColor)
    {
        CurrentColor = newColor;
        paint = PixelPicture.Bytes(ColorMap[newColor]);
    }

    /// <summary>Raises a pencil and paints in its colour, lowering the one that was raised.</summary>
    public void CycleToNextColor(Node pencil)
    {
        SetBrush(PencilBrush);
        isDusterMoving = false;
        // Longer than lowering one pencil and raising the next, 2 × 0.15 s. Until the lowering
        // ends, activePencil is still the old pencil, so a second tap in between would start from
        // the wrong one.
        InputController.Instance.DisableInputForDelay(0.5f);
        void Raise()
        {
            pencil.MoveXTo(Raised - 85, PencilMove, Ease.Linear);
            activePencil = pencil;
        }

        // The raised pencil may be the one tapped; it then goes down and comes up again, which
        // DusterUp relies on.
        if (activePencil is { } raised)
            raised.MoveXTo(Lowered - 85, PencilMove, Ease.Linear).OnComplete(Raise);
        else
            Raise();
        var color = Array.Find(Pencils, each => each.Name == pencil.Name).Color;
        UpdatePaintColor(color);
        oldColor = color;
        speaker.PlayOneShot(Sound.Load("effects/click"));
    }

    /// <summary>Reads the stored picture, stretched to the board's size; false when there is none or it cannot be read.</summary>
    public bool LoadTexture()
    {
        try
        {
            if (!File.Exists(SavedPath))
                return false;
            if (PixelPicture.LoadPng(SavedPath, TextureSize, TextureSize) is not { } loaded)
            {
                Stage.Log("The stored painting cannot be read; it is kept aside, and the board starts white.");
                isDamagedFileInTheWay = true;
                return false;
            }

            // Only the field changes here. Created hands the picture to the PixelImage after this
            // call, so a later load would not show by itself.
            picture = loaded;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Stage.Log($"Failed to load texture: {exception.Message}");
            return false;
        }
    }

    public void SaveTexture()
    {
        try
        {
            // The flag is cleared only once the damaged file has been put aside. If that throws,
            // nothing is written over the file, and the next save tries again.
            if (isDamagedFileInTheWay)
                AtomicFile.KeepDamaged(SavedPath);
            isDamagedFileInTheWay = false;
            picture.SavePng(SavedPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Stage.Log($"Failed to save texture: {exception.Message}");
        }
    }

    public void ClearTexture()
    {
        picture.Fill(Colour.White);
        picture.Apply();
        SaveTexture();
    }

    /// <summary>The texel under a point of the board, from its middle.</summary>
    public static Vector2Int GetTexelPosition(Vector2 local) => new(
        (int)MathF.Round((local.X + BoardSize / 2) / BoardSize * TextureSize, MidpointRounding.ToEven),
        (int)MathF.Round((local.Y + BoardSize / 2) / BoardSize * TextureSize, MidpointRounding.ToEven));

    /// <summary>
    /// Changes the pixels only; the caller must call Apply to show them. This lets DrawLine make
    /// many dabs for one Apply.
    /// </summary>
    public void PaintImmediate(Vector2Int centre)
    {
        var pixels = picture.Pixels;
        foreach (var (offset, intensity) in brush)
        {
            var (x, y) = (centre.X + offset.X, centre.Y + offset.Y);
            if (x < 0 || y < 0 || x >= picture.Width || y >= picture.Height)
                continue;
            // Four bytes a texel, row by row: texel (256, 256) starts at 4 × (256 + 256 × 512) =
            // 525312.
            var i = 4 * (x + y * picture.Width);
            // Rounding can leave the rim's intensity a hair below 0, which would push the blend
            // outside the range of a byte.
            var t = Math.Clamp(intensity, 0, 1);
            pixels[i] = Blend(pixels[i], paint.R, t);
            pixels[i + 1] = Blend(pixels[i + 1], paint.G, t);
            pixels[i + 2] = Blend(pixels[i + 2], paint.B, t);
            pixels[i + 3] = Blend(pixels[i + 3], paint.A, t);
        }
    }

    /// <summary>Dabs along the straight line between two texels, both ends included, and shows the result once.</summary>
    public void DrawLine(Vector2Int start, Vector2Int end)
    {
        var (x, y) = (start.X, start.Y);
        var (dx, dy) = (Math.Abs(end.X - x), Math.Abs(end.Y - y));
        var (sx, sy) = (end.X > x ? 1 : -1, end.Y > y ? 1 : -1);
        // Bresenham's line: err tells which axis is due a step. From (0, 0) to (3, 1) it starts at
        // 2 and the dabs fall on (0, 0), (1, 0), (2, 1) and (3, 1).
        var err = dx - dy;
        while (true)
        {
            PaintImmediate(new Vector2Int(x, y));
            if (x == end.X && y == end.Y)
                break;
            // Both tests use this one value, taken before err changes, so that a single pass can
            // step along both axes and go diagonally.
            var e = 2 * err;
            if (e > -dy)
                (err, x) = (err - dy, x + sx);
            if (e < dx)
                (err, y) = (err + dx, y + sy);
        }

        picture.Apply();
    }

    public void PointerDown(Finger finger)
    {
        isPainting = true;
        lastTexel = GetTexelPosition(Node.FromCanvas(finger.Position));
        PaintImmediate(lastTexel);
        picture.Apply();
        isStroke = true;
    }

    public void Drag(Finger finger)
    {
        var local = Node.FromCanvas(finger.Position);
        if (!isPainting || !Node.Rect.Contains(local))
            return;
        var texel = GetTexelPosition(local);
        if (texel != lastTexel)
        {
            DrawLine(lastTexel, texel);
            lastTexel = texel;
        }

        if (isStroke)
            (isStroke, strokes) = (false, strokes + 1);
    }

    /// <summary>Every second stroke the duster shows itself, until the child has used it once.</summary>
    public void PointerUp(Finger finger)
    {
        isPainting = false;
        // Any setting but 0 means the duster has been dragged before, and the hint stays away.
        if (StoredSettings.Current.GetInt(DusterHelpSetting) != 0 || strokes != 2)
            return;
        strokes = 0;
        // Ends a hint still running and straightens the duster, or the new punch would start from
        // a tilt.
        duster.KillTweens();
        duster.Rotated(0);
        duster.PunchRotation(12, 1.2f);
    }

    protected override void Created()
    {
        UpdatePaintColor(CurrentColor);
        if (!LoadTexture())
        {
            picture = new PixelPicture(TextureSize, TextureSize);
            picture.Fill(Colour.White);
            picture.Apply();
        }

        Node.Get<PixelImage>().Picture = picture;
        SetBrush(PencilBrush);
    }

    /// <summary>
    /// Painting changes only the picture in memory; the strokes reach the file here.
    /// </summary>
    protected override void Disabled() => SaveTexture();

    internal void DusterDown(Finger finger)
    {
        duster.KillTweens();
        duster.Rotated(0);
        dusterMoving.IsActive = true;
        duster.IsActive = false;
        SetBrush(DusterBrush);
        // The pencil goes down but stays in activePencil, so that DusterUp can raise it again.
        activePencil?.MoveXTo(Lowered - 85, PencilMove, Ease.Linear);
        UpdatePaintColor(PaintColor.White);
        isDusterMoving = true;
        MoveDuster(finger);
        var local = Node.FromCanvas(finger.Position);
        if (Node.Rect.Contains(local))
        {
            isPainting = true;
            lastTexel = GetTexelPosition(local);
            // Not shown yet: the Apply comes with the next DrawLine, or in DusterUp at the latest.
            PaintImmediate(lastTexel);
        }
    }

    internal void DusterDrag(Finger finger)
    {
        // Dragging is what counts as having used the duster; a press alone leaves the hint on.
        StoredSettings.Current.Set(DusterHelpSetting, 1);
        if (!isDusterMoving || !dusterHolder.Parent!.Rect.Contains(dusterHolder.Parent.FromCanvas(finger.Position)))
            return;
        MoveDuster(finger);
        var local = Node.FromCanvas(finger.Position);
        if (!Node.Rect.Contains(local))
            return;
        var texel = GetTexelPosition(local);
        // When the duster first comes onto the board there is no earlier point to join, so that
        // move only notes the texel and wiping starts with the next.
        if (isPainting && texel != lastTexel)
            DrawLine(lastTexel, texel);
        (lastTexel, isPainting) = (texel, true);
    }

    internal void DusterUp()
    {
        if (!isDusterMoving)
            return;
        isDusterMoving = false;
        isPainting = false;
        duster.IsActive = true;
        dusterMoving.IsActive = false;
        dusterHolder.AnchoredPosition = DusterHome;
        picture.Apply();
        if (activePencil is { } pencil)
        {
            // Raises the same pencil again and with it brings back the thin brush and its colour.
            CycleToNextColor(pencil);
            UpdatePaintColor(oldColor);
        }
    }

    /// <summary>
    /// The duster is drawn 100 to the side of the finger and 50 above it, while the wiping happens
    /// under the finger itself.
    /// </summary>
    void MoveDuster(Finger finger) =>
        dusterHolder.AnchoredPosition = dusterHolder.Parent!.FromCanvas(finger.Position) + new Vector2(100, 50);

    void SetBrush(int radius)
    {
        if (brushSize == radius)
            return;
        brushSize = radius;
        brush.Clear();
        for (var dy = -radius; dy <= radius; dy++)
        {
            for (var dx = -radius; dx <= radius; dx++)
            {
                var d = MathF.Sqrt(dx * dx + dy * dy);
                if (d > radius)
                    continue;
                // For radius 5 the paint is full up to a distance of 4 and falls to 0 at 5: the
                // offset (2, 4), at 4.47, gets about 0.53.
                var intensity = d <= Hardness * radius ? 1 : 1 - (d - Hardness * radius) / ((1 - Hardness) * radius);
                brush.Add((new Vector2Int(dx, dy), intensity));
            }
        }
    }

    /// <summary>
    /// The cast drops the fraction: 255 towards 0 at 0.53 gives 119.85, stored as 119.
    /// </summary>
    static byte Blend(byte old, byte target, float t) => (byte)(old + (target - old) * t);

    /// <summary>The duster: pressed, it wipes white wherever it is dragged over the board.</summary>
    sealed class DusterHandle(TexturePainter painter) : Component, IPressHandler, IDragHandler
    {
        public void PointerDown(Finger finger) => painter.DusterDown(finger);

        public void Drag(Finger finger) => painter.DusterDrag(finger);

        public void PointerUp(Finger finger) => painter.DusterUp();
    }
}

/// <summary>A texel of the board.</summary>
public readonly record struct Vector2Int(int X, int Y);
