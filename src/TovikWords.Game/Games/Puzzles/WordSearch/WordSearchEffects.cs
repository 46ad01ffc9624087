/*
 * Describes two particle bursts tinted with a given colour; the methods only build the effect, and
 * the caller spawns it on a node.
 */
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Puzzles.WordSearch;

/// <summary>The sparks of a drag and of a found word, in the colour of its line.</summary>
static class WordSearchEffects
{
    public static ParticleEffect DragSparks(Colour colour, int count) => new("Drag_new_particles",
        new Emitter("particles/twinkle", "particles/dot")
        {
            Colours = [colour, Colour.White],
            Burst = count,
            Speed = (60, 220),
            Size = (10, 22),
            Life = (0.3f, 0.55f),
            Drag = 4,
        });

    /// <summary>
    /// One burst is 14 particles. PlayWordCompleteParticlesWithDelay spawns an effect for each
    /// cell, so a five-letter word throws 70.
    /// </summary>
    public static ParticleEffect WordComplete(Colour colour) => new("WordComplete_letter_blast",
        new Emitter("particles/star", "particles/twinkle")
        {
            Colours = [colour, Colour.White, Hue.Sun.Light],
            Burst = 14,
            Speed = (120, 340),
            Size = (16, 30),
            Spin = 240,
            Drag = 3,
            Gravity = 250,
        });
}
