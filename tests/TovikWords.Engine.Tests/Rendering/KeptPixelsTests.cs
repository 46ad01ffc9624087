using SkiaSharp;

namespace TovikWords.Engine.Tests.Rendering;

public class KeptPixelsTests
{
    // Had, needed, growth, made: what a kept picture has outgrown is made again no smaller in either direction.
    public static TheoryData<SKSizeI, SKSizeI, float, SKSizeI> Outgrown => new()
    {
        { default, new SKSizeI(300, 450), 0, new SKSizeI(320, 480) },
        { new SKSizeI(320, 480), new SKSizeI(330, 400), 0, new SKSizeI(352, 480) },
        { new SKSizeI(352, 480), new SKSizeI(300, 500), 0, new SKSizeI(352, 512) },
        { new SKSizeI(64, 64), new SKSizeI(100, 40), 0.25f, new SKSizeI(128, 64) },
    };

    [Theory]
    [MemberData(nameof(Outgrown))]
    public void PixelsOutgrownAreMadeAgainNoSmallerInEitherDirection(SKSizeI had, SKSizeI needed, float growth, SKSizeI made) =>
        Assert.Equal(made, Painter.RoomFor(had, needed, growth));
}
