/*
 * Steps a ShineEffect on an image frame by frame and checks its phase, its resting time and where
 * its band lies. Game sets the speed, pause and width before the first frame and then runs that
 * frame, so tests ask for one frame fewer than the number they mean. At 60 frames a second a sweep
 * takes 30 frames and the pause 60, so the cycle repeats every 90.
 */
using ScoopShop.Engine.Effects;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Tests.Support;
using ScoopShop.Engine.UI;

namespace ScoopShop.Engine.Tests.Effects;

public class ShineEffectTests
{
    private static TestGame Game(out ShineEffect shine)
    {
        ShineEffect made = null!;
        var game = new TestGame(canvas =>
        {
            var o = new SceneObject("Badge", canvas);
            o.AddComponent<Image>();
            made = o.AddComponent<ShineEffect>();
            made.speed = 2f;
            made.pause = 1f;
            made.width = 0.2f;
        }, runFirstFrame: false);
        game.Frame();
        shine = made;
        return game;
    }

    [Theory]
    // Half a second per sweep, then a second of rest.
    [InlineData(15, 0.5f, true)]
    [InlineData(29, 29f / 30f, true)]
    [InlineData(30, 0f, false)]
    [InlineData(60, 0f, false)]
    [InlineData(90, 0f, true)]
    [InlineData(105, 0.5f, true)]
    [InlineData(120, 0f, false)]
    public void PhaseSweepsAtItsSpeedThenRestsForThePause(int frames, float phase, bool sweeping)
    {
        using var game = Game(out var shine);

        game.Frames(frames - 1);

        // Phase is frames × 2 / 60 within a sweep and 0 at rest: frame 105 is 15 into the second
        // cycle, which gives 0.5.
        Assert.Equal(phase, shine.Phase, 3);
        Assert.Equal(sweeping, shine.IsSweeping);
    }

    [Fact]
    public void TheBandStartsAndEndsFullyOutsideTheImage()
    {
        using var game = Game(out var shine);

        Assert.True(shine.BandCenter + shine.width / 2f <= 0.05f);
        // Goes on to frame 29, the last one of the sweep, with phase 29/30; one more would begin
        // the rest and put the phase back to 0.
        game.Frames(28);
        Assert.True(shine.BandCenter - shine.width / 2f >= 0.9f);
    }

    [Fact]
    public void ADisabledShineHoldsItsPhase()
    {
        using var game = Game(out var shine);
        // Stops at frame 10 with the phase at about a third, so holding it and starting again from
        // 0 can be told apart.
        game.Frames(9);
        float phase = shine.Phase;

        shine.Enabled = false;
        game.Frames(20);
        Assert.Equal(phase, shine.Phase);
        shine.Enabled = true;

        // Enabling starts a fresh sweep.
        Assert.Equal(0f, shine.Phase);
        game.Frames(15);
        Assert.Equal(0.5f, shine.Phase, 3);
    }
}
