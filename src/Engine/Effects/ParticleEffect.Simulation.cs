/*
 * Runs the per-frame simulation of one effect over a packed array whose first _count entries are
 * the live particles. Simulate first settles a pending play-on-awake, then emits through RunCycle
 * and moves or kills particles through Move, so particles born in a frame are already moved in it.
 * Once emission is over and the last particle has died, the array goes back to ParticleBuffers.
 * Emit rents it again on demand, and every random choice draws from the effect's own _rng.
 */
using System.Numerics;

namespace DashDerby.Engine;

public sealed partial class ParticleEffect
{
    const float GravityAcceleration = 9.81f;

    /// <summary>Advances the effect by <paramref name="dt"/> seconds: pending play-on-awake, emission, motion, deaths.</summary>
    internal void Simulate(float dt)
    {
        if (_awakePending)
        {
            _awakePending = false;
            if (PlayOnAwake) Play();
        }
        if (_emitting) RunCycle(dt);
        Move(dt);
        if (!_emitting && _count == 0)
        {
            IsPlaying = false;
            ReturnBuffer();
        }
    }

    /// <summary>
    /// Callers make sure _count is 0 first, because Particles slices _count entries and would throw
    /// on the empty array left here.
    /// </summary>
    void ReturnBuffer()
    {
        ParticleBuffers.Return(_particles);
        _particles = [];
    }

    void RunCycle(float dt)
    {
        var position = Transform.Position;
        float moved = Vector3.Distance(position, _lastPosition);
        _lastPosition = position;
        // The fraction carries over between frames: at 50 per second and dt 0.02 the debt grows by
        // 1, at 20 per second by 0.4, so the first particle comes on the third frame.
        _emitDebt += RatePerSecond * dt + RatePerMetre * moved;
        int n = (int)_emitDebt;
        _emitDebt -= n;
        Emit(n);
        _cycleTime += dt;
        if (_cycleTime < Duration) return;
        if (Looping)
        {
            // Keeps the overshoot, so 1.01 s into a 1 s cycle the next starts at 0.01. The floor
            // keeps time being subtracted when Duration is 0.
            _cycleTime -= MathF.Max(Duration, 1e-3f);
            Emit(Burst);
        }
        else _emitting = false;
    }

    void Move(float dt)
    {
        var gravity = new Vector3(0f, -GravityAcceleration * Gravity, 0f);
        // Clamped at 0 so that a large Drag * dt stops a particle instead of reversing it.
        float keep = MathF.Max(0f, 1f - Drag * dt);
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle fills the gap, so order is not kept; stepping i back lets
                // the moved one be aged this frame too.
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
        }
    }

    void Emit(int n)
    {
        if (n <= 0) return;
        int max = System.Math.Max(0, MaxParticles);
        // Live particles are copied before the old array is returned. The array may be longer than
        // max, so the loop below checks max, not its length.
        if (_particles.Length < max)
        {
            var buffer = ParticleBuffers.Rent(max);
            _particles.AsSpan(0, _count).CopyTo(buffer);
            ParticleBuffers.Return(_particles);
            _particles = buffer;
        }
        var rotation = Transform.Rotation;
        var origin = WorldSpace ? Transform.Position : Vector3.Zero;
        for (int k = 0; k < n && _count < max; k++)
        {
            var (offset, dir) = StartPoint();
            if (WorldSpace)
            {
                offset = Vector3.Transform(offset, rotation);
                dir = Vector3.Transform(dir, rotation);
            }
            _particles[_count++] = new Particle
            {
                Position = origin + offset,
                Velocity = dir * Range(SpeedMin, SpeedMax),
                Lifetime = MathF.Max(1e-3f, Range(LifetimeMin, LifetimeMax)),
                Color = Palette.Length > 0 ? Palette[(int)(Next() % (uint)Palette.Length)] : Color.White,
                SpinAxis = RandomUnit(),
                Angle = Range(0f, 360f),
                Spin = Range(-SpinMax, SpinMax),
            };
        }
    }

    /// <summary>A start offset and a unit flight direction in the effect's own axes.</summary>
    (Vector3 Offset, Vector3 Direction) StartPoint()
    {
        switch (Shape)
        {
            case ParticleShape.Cone:
            {
                // The square root spreads starts evenly over the disc: a draw of 0.25 gives half
                // the radius, which encloses a quarter of the area.
                float a = Range(0f, MathF.Tau), r = MathF.Sqrt(Range(0f, 1f)) * Radius;
                var offset = new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
                float tilt = Range(0f, ConeAngle) * MathF.PI / 180f, around = Range(0f, MathF.Tau);
                var dir = new Vector3(MathF.Sin(tilt) * MathF.Cos(around), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(around));
                return (offset, dir);
            }
            case ParticleShape.Hemisphere:
            {
                var dir = RandomUnit();
                if (dir.Y < 0f) dir.Y = -dir.Y;
                return (dir * Radius * Range(0f, 1f), dir);
            }
            default:
            {
                var dir = RandomUnit();
                return (dir * Radius * Range(0f, 1f), dir);
            }
        }
    }

    Vector3 RandomUnit()
    {
        // Uniform height and angle give directions spread evenly over the sphere.
        float z = Range(-1f, 1f), a = Range(0f, MathF.Tau), r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), z, r * MathF.Sin(a));
    }

    /// <summary>
    /// Scales the top 24 bits to a fraction: 8388608 gives 0.5, so Range(2, 5) returns 3.5.
    /// </summary>
    float Range(float min, float max) => min + (max - min) * (Next() >> 8) * (1f / 16777216f);

    // xorshift32: a cheap stream per effect, so cosmetic particles never draw from the game's seeded random numbers.
    uint Next()
    {
        // The state must never be 0, which would yield 0 forever; OnAttached sets the lowest bit
        // for this.
        uint x = _rng;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _rng = x;
        return x;
    }
}
