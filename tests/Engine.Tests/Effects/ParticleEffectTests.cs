/*
 * Checks the particle effect by running it in a small test game and counting or measuring its live
 * particles. Game places the effect under a holder, applies the test's settings and runs the first
 * frame, so a test begins with one step already simulated. The holder at (100, 50) and the effect
 * at (10, 20) put the emitter at (110, 70) on the canvas. Expected values count in steps of 1/60
 * s, so a change to the test game's step would break them.
 */
using System.Numerics;
using ScoopShop.Engine.Effects;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Tests.Support;

namespace ScoopShop.Engine.Tests.Effects;

public class ParticleEffectTests
{
    private static TestGame Game(Action<ParticleEffect> setup, out ParticleEffect fx, int seed = 1)
    {
        // A lambda cannot capture an out parameter, so the effect is caught in this local and
        // handed over after the first frame.
        ParticleEffect made = null!;
        var game = new TestGame(canvas =>
        {
            var holder = new SceneObject("Sprinkles", canvas) { LocalPosition = new Vector3(100, 50, 0) };
            made = new SceneObject("Fx", holder) { LocalPosition = new Vector3(10, 20, 0) }.AddComponent<ParticleEffect>();
            setup(made);
        }, seed: seed, runFirstFrame: false);
        fx = null!;
        game.Frame();
        fx = made;
        return game;
    }

    /// <summary>
    /// With no rate and no loop the burst is the only source, so the count stays at 12 until the
    /// particles reach the end of their life.
    /// </summary>
    private static void OneShotBurst(ParticleEffect fx)
    {
        fx.burstCount = 12;
        fx.emissionRate = 0f;
        fx.looping = false;
        fx.duration = 0.5f;
        fx.lifetime = 1f;
    }

    [Fact]
    public void AOneShotBurstEmitsAtOnceStopsEmittingAfterItsDurationAndDiesAfterItsLifetime()
    {
        using var game = Game(OneShotBurst, out var fx);

        Assert.Equal(12, fx.Count);
        Assert.True(fx.isPlaying);
        // With the frame run by Game these make 31 steps, just past the 0.5 s duration but well
        // within the 1 s lifetime.
        game.Frames(30);
        Assert.False(fx.isPlaying);
        Assert.True(fx.IsAlive);
        Assert.Equal(12, fx.Count);

        // This reaches step 60. The particles were born in step 1 and age from step 2 on, so they
        // are 59 steps old here and complete their 1 s in the single frame that follows.
        game.Frames(29);
        Assert.Equal(12, fx.Count);
        game.Frame();
        Assert.Equal(0, fx.Count);
        Assert.False(fx.IsAlive);
    }

    [Fact]
    public void ContinuousEmissionFollowsTheRateAndALoopBurstsAgainEachCycle()
    {
        using var game = Game(fx =>
        {
            fx.emissionRate = 60f;
            fx.burstCount = 5;
            fx.duration = 0.5f;
            // Long enough that no particle dies during the test, and the capacity is not reached
            // either, so the count is the sum of all that was emitted.
            fx.lifetime = 10f;
            fx.capacity = 200;
        }, out var fx);

        // First frame: the burst plus one from the rate.
        Assert.Equal(6, fx.Count);
        // After 30 steps the rate has given 30 particles and the 0.5 s cycle is full. The next
        // step opens a new cycle, which adds a second burst of 5 beside its one particle from the
        // rate.
        game.Frames(29);
        Assert.Equal(5 + 30, fx.Count);
        game.Frame();
        Assert.Equal(5 + 5 + 31, fx.Count);
    }

    [Fact]
    public void AFullArrayDropsNewParticlesInsteadOfGrowing()
    {
        using var game = Game(fx =>
        {
            fx.capacity = 16;
            fx.burstCount = 100;
            fx.emissionRate = 100f;
            // Outlasts the 61 frames, so no slot is freed and the burst of 100 leaves the 16 slots
            // full to the end.
            fx.lifetime = 5f;
        }, out var fx);

        game.Frames(60);

        Assert.Equal(16, fx.Count);
        Assert.Equal(16, fx.Particles.Length);
    }

    [Fact]
    public void ParticlesLeaveFromTheEffectsWorldPositionWithinTheConeAndSpeedRange()
    {
        using var game = Game(fx =>
        {
            OneShotBurst(fx);
            fx.burstCount = 40;
            fx.capacity = 40;
            fx.direction = 0f;
            fx.spread = 60f;
            fx.startSpeedMin = 100f;
            fx.startSpeedMax = 200f;
        }, out var fx);

        foreach (var p in fx.Particles)
        {
            // The particles were emitted in the only frame run so far and have not moved yet, so
            // the position is exact.
            Assert.Equal(new Vector2(110, 70), p.Position);
            float angle = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180f / MathF.PI;
            // A spread of 60 around direction 0 reaches 30 degrees to either side; the extra 0.01
            // allows for rounding.
            Assert.InRange(angle, -30.01f, 30.01f);
            Assert.InRange(p.Velocity.Length(), 99.99f, 200.01f);
        }
        // Not all alike: the spread is really random.
        Assert.True(fx.Particles.ToArray().Select(p => p.Velocity).Distinct().Count() > 30);
    }

    [Fact]
    public void GravityBendsTheFlightAndSizeAndColourEaseOverTheLife()
    {
        using var game = Game(fx =>
        {
            OneShotBurst(fx);
            fx.burstCount = 1;
            fx.direction = 90f;
            fx.spread = 0f;
            fx.startSpeedMin = fx.startSpeedMax = 300f;
            fx.gravity = 600f;
            fx.lifetime = 2f;
            fx.startSize = 40f;
            fx.endSize = 0f;
            fx.startColor = new Color(1, 1, 1, 1);
            fx.endColor = new Color(1, 0, 0, 0);
        }, out var fx);

        float highest = float.MinValue;
        for (int i = 0; i < 60; i++)
        {
            game.Frame();
            highest = Math.Max(highest, fx.Get(0).Position.Y);
        }
        // The particle is 60 steps, or 1 s, old, which is half its life. Its vertical speed is 300
        // − 600 · 1 = −300, its size is halfway from 40 to 0, and its alpha halfway from 1 to 0.
        var p = fx.Get(0);

        // Thrown up at 300 against 600: tops out 300²/(2·600) = 75 above its start at 0.5 s and is
        // back down at 1 s, give or take the step.
        Assert.InRange(highest - 70f, 70f, 76f);
        Assert.Equal(-300f, p.Velocity.Y, 1);
        Assert.InRange(p.Position.Y - 70f, -10f, 2f);
        Assert.Equal(110f, p.Position.X, 3);
        Assert.Equal(20f, p.Size, 2);
        Assert.Equal(0.5f, p.Color.A, 2);
        Assert.Equal(0.5f, p.Progress, 2);
    }

    [Fact]
    public void LiveParticlesStayInCanvasSpaceWhenTheEmitterMoves()
    {
        using var game = Game(fx =>
        {
            OneShotBurst(fx);
            fx.startSpeedMin = fx.startSpeedMax = 0f;
        }, out var fx);

        // Moves the emitter through its holder. The particles have no speed of their own, so a
        // shift could only come from following it.
        fx.Owner.Parent!.LocalPosition = new Vector3(-500, -500, 0);
        game.Frames(5);

        Assert.All(fx.Particles.ToArray(), p => Assert.Equal(new Vector2(110, 70), p.Position));
    }

    [Fact]
    public void WithoutPlayOnAwakeNothingHappensUntilPlay()
    {
        using var game = Game(fx => { OneShotBurst(fx); fx.playOnAwake = false; }, out var fx);
        game.Frames(10);
        Assert.Equal(0, fx.Count);
        Assert.False(fx.isPlaying);

        fx.Play();
        game.Frame();
        Assert.Equal(12, fx.Count);
    }

    [Fact]
    public void PlayOnAwakeSetRightAfterAddingTheComponentToALiveObjectIsHonoured()
    {
        using var game = Game(_ => { }, out _);
        // The object is live already, so playOnAwake changes only after AddComponent has returned,
        // and the effect must not act on the flag before then. The other effect is added the same
        // way and keeps the default, which shows that it would have played.
        var fx = new SceneObject("Late", game.Canvas).AddComponent<ParticleEffect>();
        fx.playOnAwake = false;
        var other = new SceneObject("Other", game.Canvas).AddComponent<ParticleEffect>();
        OneShotBurst(other);

        game.Frames(5);

        Assert.Equal(0, fx.Count);
        Assert.Equal(12, other.Count);
    }

    [Fact]
    public void TimeScaleZeroFreezesTheParticles()
    {
        // Gravity is set so that any time passing would show in the velocities.
        using var game = Game(fx => { OneShotBurst(fx); fx.gravity = 100f; }, out var fx);
        var before = fx.Particles.ToArray();

        game.Runtime.Clock.TimeScale = 0f;
        game.Frames(30);

        Assert.Equal(before, fx.Particles.ToArray());
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        // Each run builds a fresh game, so only the seed can make two runs differ. The second seed
        // shows that the seed is really used.
        static Particle[] Run(int seed)
        {
            using var game = Game(fx => { fx.emissionRate = 40f; fx.spread = 360f; fx.gravity = 50f; }, out var fx, seed);
            game.Frames(30);
            return fx.Particles.ToArray();
        }

        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void ACloneHasItsOwnParticles()
    {
        using var game = Game(fx => { fx.emissionRate = 30f; fx.lifetime = 5f; }, out var fx);
        game.Frames(10);
        int original = fx.Count;

        var copy = SceneObject.Instantiate(fx.Owner, fx.Owner.Parent).GetComponent<ParticleEffect>()!;
        // The clone starts empty instead of taking over the live particles. Nothing dies within 5
        // s, so the original's head start of ten frames keeps the two counts apart.
        Assert.Equal(0, copy.Count);
        game.Frames(10);

        Assert.True(fx.Count > original);
        Assert.True(copy.Count > 0);
        Assert.NotEqual(fx.Count, copy.Count);
    }

    [Fact]
    public void SimulatingAllocatesNothing()
    {
        using var game = Game(fx => { fx.emissionRate = 120f; fx.lifetime = 0.3f; fx.burstCount = 10; fx.duration = 0.2f; }, out var fx);
        game.Frames(30);

        long allocated = Allocations.Least(() =>
        {
            // Advance is called directly to leave the rest of the frame out of the measurement.
            // The 300 steps are 5 s, or 25 cycles of 0.2 s, so bursts, steady emission and deaths
            // are all covered.
            for (int i = 0; i < 300; i++) fx.Advance(1f / 60f, 1f / 60f);
        });

        Assert.Equal(0, allocated);
        Assert.True(fx.Count > 0);
    }
}
