/*
 * Simulates and draws a one-shot burst of coloured rectangles. Play seeds the particles, Update
 * moves them by the scene's time step and empties the array once Duration has passed, and Draw
 * works from the same array and age. The empty array is the idle state: Update then returns at
 * once and Draw has nothing to loop over.
 */
using SkiaSharp;

namespace Riddlebox.Engine;

/// <summary>A burst of confetti from the middle of its node.</summary>
public sealed class ParticleEmitter : Graphic, IUpdatable
{
    private const float Gravity = 900;
    private const float Drag = 2.2f;
    private const float FadeSeconds = 0.5f;

    private Particle[] _particles = [];
    private float _age;

    [Setting]
    public int Count { get; set; } = 60;

    /// <summary>Pixels a second of the fastest piece, at the start.</summary>
    [Setting]
    public float Speed { get; set; } = 1200;

    [Setting]
    public float Duration { get; set; } = 2.5f;

    /// <summary>The pieces' colours; without any they all have <see cref="Graphic.Color"/>.</summary>
    [Setting]
    public Color[] Palette { get; set; } = [];

    public bool IsPlaying => _particles.Length > 0;

    public void Play()
    {
        var random = Scene.Random;
        (_age, _particles) = (0, new Particle[Count]);
        for (var i = 0; i < Count; i++)
        {
            var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
            // Y grows downwards here, so taking 0.6 from the sine tilts the burst upwards.
            _particles[i].Velocity = new Vector2(cos, sin - 0.6f) * Speed * (0.25f + 0.75f * random.NextSingle());
            _particles[i].Spin = random.Next(-500, 500);
        }
    }

    public void Update()
    {
        if (!IsPlaying)
            return;

        // By reference, since a particle is a struct and changes to a copy would be lost.
        foreach (ref var particle in _particles.AsSpan())
        {
            // Drag grows with velocity, so a fall levels off near 900 / 2.2, about 409 pixels a
            // second.
            particle.Velocity += (new Vector2(0, Gravity) - particle.Velocity * Drag) * Scene.DeltaTime;
            particle.Position += particle.Velocity * Scene.DeltaTime;
        }

        _age += Scene.DeltaTime;
        if (_age >= Duration)
            _particles = [];

        // Particles fly beyond their node.
        Scene.Redraw(Node);
    }

    internal override void Draw(in Brush brush)
    {
        // Full until the last half second: with a Duration of 2.5, an age of 2.25 gives half the
        // opacity.
        var fading = brush with { Opacity = brush.Opacity * Math.Min(1, (Duration - _age) / FadeSeconds) };
        for (var i = 0; i < _particles.Length; i++)
        {
            // Half the height swings between 2 and 7; adding the index keeps neighbours out of
            // step.
            var (at, flutter) = (brush.Size / 2 + _particles[i].Position, 2 + 5 * Math.Abs(MathF.Sin(_age * 7 + i)));
            var color = Palette.Length > 0 ? Palette[i % Palette.Length] : Color;
            brush.Canvas.Save();
            brush.Canvas.Translate(at.X, at.Y);
            brush.Canvas.RotateDegrees(_particles[i].Spin * _age);
            brush.Canvas.DrawRect(new SKRect(-12, -flutter, 12, flutter), fading.Fill(color));
            brush.Canvas.Restore();
        }
    }

    private record struct Particle(Vector2 Position, Vector2 Velocity, float Spin);
}
