using System.Numerics;
using Frostvane.Engine.Art;
using Frostvane.Engine.Drawing;
using Frostvane.Engine.Widgets;
using SkiaSharp;

namespace Frostvane.Engine.Animation;

/// <summary>Throws confetti or small pictures from anywhere in its box. They spin, fall and fade.</summary>
public sealed class ParticleSystem : Widget
{
    private readonly List<Particle> _particles = [];
    private float _owed;

    /// <summary>What each particle shows; with none, a slip of paper.</summary>
    public Picture? Picture { get; set; }

    public IReadOnlyList<Colour> Colours { get; set; } = [Colour.White];

    /// <summary>The number thrown at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; } = 60;

    /// <summary>The number thrown each second from <see cref="Play"/> to <see cref="Stop"/>.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds.</summary>
    public float Lifetime { get; set; } = 1.6f;

    /// <summary>The greatest starting speed, in units a second.</summary>
    public float Speed { get; set; } = 1200;

    /// <summary>The width in degrees of the upward fan; 360 is all round.</summary>
    public float Spread { get; set; } = 360;

    public float Gravity { get; set; } = 1400;

    public float ParticleSize { get; set; } = 36;

    public bool IsEmitting { get; private set; }

    public int Count => _particles.Count;

    public void Play()
    {
        IsEmitting = Rate > 0;
        for (var i = 0; i < Burst; i++)
            Emit();
    }

    /// <summary>Throws no more; those in the air live on.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear()
    {
        _particles.Clear();
        Stage.Invalidate();
    }

    protected override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected override void Update()
    {
        if (!IsEmitting && Count == 0)
            return;

        var seconds = Math.Min(Time.Delta, Lifetime);
        for (var i = Count - 1; i >= 0; i--)
        {
            var particle = _particles[i] with { Age = _particles[i].Age + seconds };
            if (particle.Age < Lifetime)
                _particles[i] = particle;
            else
                _particles.RemoveAt(i);
        }

        for (_owed += IsEmitting ? Rate * seconds : 0; _owed >= 1; _owed--)
            Emit();
        Stage.Invalidate();
    }

    protected override void Draw(SKCanvas canvas, SKRect box, float alpha)
    {
        var half = ParticleSize / 2;
        foreach (var (origin, velocity, spin, colour, age) in _particles)
        {
            var at = origin + velocity * age + new Vector2(0, Gravity * age * age / 2);
            var tint = (colour * Colour).Fade(alpha * Math.Min(1, 3 * (1 - age / Lifetime)));
            canvas.Save();
            canvas.Translate(box.MidX + at.X, box.MidY + at.Y);
            canvas.RotateDegrees(spin * (1 + age));
            if (Picture is null)
                canvas.DrawRect(-half, -half / 2, ParticleSize, half, Brush.Solid(tint));
            else
                Picture.Draw(canvas, new SKRect(-half, -half, half, half), tint);
            canvas.Restore();
        }
    }

    private void Emit()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Scatter() * Spread));
        var velocity = new Vector2(sin, -cos) * Speed * (0.65f + 0.7f * Scatter());
        var origin = Size * new Vector2(Scatter(), Scatter());
        _particles.Add(new Particle(origin, velocity, Scatter() * 900, Colours[Stage.Random.Next(Colours.Count)], 0));
    }

    private float Scatter() => Stage.Random.NextSingle() - 0.5f;

    private readonly record struct Particle(Vector2 Origin, Vector2 Velocity, float Spin, Colour Colour, float Age);
}
