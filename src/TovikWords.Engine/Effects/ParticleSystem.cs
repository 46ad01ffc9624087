/*
 * Each call of Animate works out how many particles every emitter owes by now, adds the missing
 * ones through Birth, moves them and drops the expired. Draw derives scale, turn and place from a
 * particle's age and changes no particle. The list of particles is borrowed from a shared pool
 * under the effect's name and goes back when the component is destroyed, so nothing may hold on to
 * it after that.
 */
using System.Runtime.InteropServices;

namespace TovikWords.Engine.Effects;

/// <summary>Plays one effect about its node, and destroys the node when the last particle has gone.</summary>
public sealed class ParticleSystem(ParticleEffect effect) : Graphic, IAnimated
{
    readonly Picture[][] pictures =
        [.. effect.Emitters.Select(emitter => emitter.Pictures.Select(name => Picture.Load(name)).ToArray())];
    readonly int[] born = new int[effect.Emitters.Count];
    readonly List<Particle> particles = Pool.Take(effect.Name);
    float age;

    public int Count => particles.Count;

    static ParticlePool Pool => Stage.Shared<ParticlePool>();

    void IAnimated.Animate(float seconds)
    {
        age += seconds;
        var isEmitting = false;
        for (var i = 0; i < born.Length; i++)
        {
            var emitter = effect.Emitters[i];
            isEmitting |= emitter.Rate > 0 && age < emitter.Duration;
            // Counts the total owed since the start, so uneven frames lose no particles. Burst 5
            // and Rate 10 at age 0.26 give 5 + (int)(2.6 + 0.5) = 8; past Duration the total
            // stands still.
            var due = emitter.Burst + (int)(emitter.Rate * MathF.Min(age, emitter.Duration) + 0.5f);
            for (; born[i] < due; born[i]++)
                particles.Add(Birth(emitter, pictures[i]));
        }

        // The span changes the structs in place and is valid only while the list keeps its size,
        // so births come before it and removals after.
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity.Y -= particle.Emitter.Gravity * seconds;
            // Dividing slows a particle without ever turning it back, however long the frame: drag
            // 4 over half a second leaves a third of the speed.
            particle.Velocity /= 1 + particle.Emitter.Drag * seconds;
            particle.Position += particle.Velocity * seconds;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Life);
        // An emitter with a rate and the endless default Duration keeps this from being reached.
        if (!isEmitting && particles.Count == 0)
            Node.Destroy();
    }

    protected internal override void Draw(Painter painter, Box rect)
    {
        var (own, here) = (painter.Transform, Node.CanvasPosition);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var (emitter, t) = (particle.Emitter, particle.Age / particle.Life);
            var scale = emitter.Growth(t) * particle.Size / particle.Picture.Size.X;
            var flip = emitter.Flutters ? MathF.Cos(particle.Age * 7 + particle.Angle * 3) : 1;
            // Adding the node's movement since birth in reverse keeps the particle in place: born
            // with the node at x = 100 and drawn with it at 130, it shifts by -30.
            var position = emitter.LeavesTrail ? particle.Position + particle.Origin - here : particle.Position;
            painter.Transform = Matrix3x2.CreateScale(scale, scale * flip)
                * Matrix3x2.CreateRotation(particle.Angle + particle.Spin * particle.Age)
                * Matrix3x2.CreateTranslation(position) * own;
            painter.DrawPicture(
                particle.Picture, Box.Around(Vector2.Zero, particle.Picture.Size), particle.Tint.WithAlpha(emitter.Opacity(t)));
        }
    }

    protected override void Destroyed() => Pool.Return(effect.Name, particles);

    Particle Birth(Emitter emitter, Picture[] choices)
    {
        var random = Pool.Random;
        var place = new Vector2(random.NextSingle(), random.NextSingle());
        // Pins one coordinate to 0 or 1, choosing sides by their length: on a node 300 by 100,
        // three in four particles start on the top or bottom edge.
        if (emitter.FromEdge)
            place[random.NextSingle() * (Node.Size.X + Node.Size.Y) < Node.Size.X ? 1 : 0] = random.Next(2);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Draw(emitter.Heading)));
        return new Particle
        {
            Emitter = emitter,
            Picture = random.Pick(choices),
            Tint = random.Pick(emitter.Colours),
            Origin = Node.CanvasPosition,
            Position = Node.Rect.Min + place * Node.Size,
            Velocity = new Vector2(cos, sin) * Draw(emitter.Speed),
            Life = Draw(emitter.Life),
            Size = Draw(emitter.Size),
            Angle = emitter.Spin > 0 ? Draw((0, MathF.Tau)) : 0,
            Spin = float.DegreesToRadians(Draw((-emitter.Spin, emitter.Spin))),
        };

        float Draw((float Least, float Most) range) => random.Between(range.Least, range.Most);
    }
}
