/*
 * Plays the customer's animations on a real figure and checks what would be seen. Each test makes
 * its own FigureStage, starts a state with Play, lets time pass by seconds or single frames, and
 * then reads parts by their path: which are switched on, where they stand, how they are turned or
 * coloured. The tests cover the wiring, the face of each mood, arriving and departing, changing
 * the look in mid-animation and the height against the counter. Order matters, since parts are
 * read only after frames have run.
 */
using ScoopShop.Content.Animations;
using ScoopShop.Content.Scenes;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Level;

namespace ScoopShop.Tests.Customers;

public sealed class CustomerFigureTests
{
    private const string Head = "Figure/head";
    private static readonly string[] Mouths = { "mouthSad", "mouthNormal", "mouthMad", "mouthHappy" };
    private static readonly string[] NormalEyeLayers = { "EyeLeftWhiteNormal", "EyeBallLeftNormal", "EyeLeftOutlineNormal" };
    /// <summary>
    /// EyeBrowLeftMad is left out because the nervous face wears it too, mirrored; the brow column
    /// of the mood test covers it.
    /// </summary>
    private static readonly string[] MadEyeLayers = { "EyeLeftWhiteMad", "EyeBallLeftMad", "EyeLeftOutlineMad", "EyeBagLeftMad" };

    public static TheoryData<string> States => new()
    {
        CustomerStates.Idle, CustomerStates.Arriving, CustomerStates.Nervous, CustomerStates.Mad,
        CustomerStates.HappyDeparting, CustomerStates.MadDeparting, CustomerStates.Away,
    };

    /// <summary>
    /// Asks whether the part and all its parents are on, whereas the ActiveSelf checks elsewhere
    /// read only the part's own switch.
    /// </summary>
    private static bool Shows(FigureStage stage, string path) => stage.Part(path).ActiveInHierarchy;

    private static string EyeLayer(string layer) => $"{Head}/EyeLeft/{layer}";

    /// <summary>
    /// Returns names and not a count, so a failed test says which mouths were showing together.
    /// </summary>
    private static string[] VisibleMouths(FigureStage stage) =>
        Mouths.Where(m => stage.Part($"{Head}/{m}").ActiveSelf).ToArray();

    [Fact]
    public void The_figure_is_wired_to_its_43_slots_and_its_animator()
    {
        using var stage = new FigureStage(look: 3);
        var changer = stage.Changer;

        Assert.Same(stage.Animator, changer._animator);
        Assert.Same(CustomerAnimations.Controller, stage.Animator.controller);
        var slots = typeof(CharacterSprites).GetFields().Select(f => (Image?)f.GetValue(changer.CharacterReferences)).ToArray();
        Assert.Equal(43, slots.Length);
        Assert.All(slots, slot =>
        {
            Assert.NotNull(slot);
            Assert.False(slot!.raycastTarget);
            // The look number is padded to two digits, so look 3 has sprites starting with
            // Customer03_.
            Assert.StartsWith("Customer03_", slot.SpriteName);
            // Each slot is an object of the figure itself, not a stray image.
            Assert.Same(stage.Root, Ancestor(slot.Owner, stage.Root));
        });
        // No two slots may share an image, or the picture set last would replace the one before
        // it.
        Assert.Equal(43, slots.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(States))]
    public void Every_mood_plays_on_the_figure_without_a_missing_part(string state)
    {
        using var stage = new FigureStage();

        stage.Play(state);
        // The clip has to run for a while before the warnings are read, since parts are looked up
        // as it plays.
        stage.Seconds(0.25);

        Assert.Equal(state, stage.Animator.CurrentState);
        Assert.Empty(stage.Warnings());
    }

    [Theory]
    [MemberData(nameof(States))]
    public void Exactly_one_mouth_and_one_kind_of_eye_show_at_every_moment(string state)
    {
        using var stage = new FigureStage();
        stage.Play(state);

        for (int frame = 0; frame < 150; frame++)
        {
            stage.Host.RunFrame();
            // Checked on each frame and not just at the end, so a single frame with two mouths or
            // none, as at a change of key, is caught.
            Assert.Single(VisibleMouths(stage));
            bool normal = stage.Part(EyeLayer("EyeLeftWhiteNormal")).ActiveSelf;
            bool mad = stage.Part(EyeLayer("EyeLeftWhiteMad")).ActiveSelf;
            bool closed = stage.Part(EyeLayer("EyeClosedLeft2Normal")).ActiveSelf;
            // A blink must switch the open eye off while the lid is on: lid and open eye together
            // give 2, and neither gives 0.
            int kinds = (normal ? 1 : 0) + (mad ? 1 : 0) + (closed ? 1 : 0);
            Assert.True(kinds == 1, $"{state}, frame {frame}: open {normal}, mad {mad}, closed {closed}");
        }
    }

    [Theory]
    [InlineData(CustomerStates.Idle, "mouthNormal", false, 0)]
    [InlineData(CustomerStates.Nervous, "mouthSad", false, -1)]
    [InlineData(CustomerStates.Mad, "mouthMad", true, 1)]
    [InlineData(CustomerStates.HappyDeparting, "mouthHappy", false, 0)]
    [InlineData(CustomerStates.MadDeparting, "mouthMad", true, 1)]
    public void Each_mood_wears_its_face(string state, string mouth, bool mad, int brow)
    {
        using var stage = new FigureStage();

        stage.Play(state);
        stage.Seconds(0.05);

        Assert.Equal(new[] { mouth }, VisibleMouths(stage));
        foreach (var layer in MadEyeLayers) Assert.Equal(mad, stage.Part(EyeLayer(layer)).ActiveSelf);
        bool smiling = state == CustomerStates.HappyDeparting;
        // A happy customer has neither kind of open eye, because the closed lid stands in for
        // both.
        foreach (var layer in NormalEyeLayers) Assert.Equal(!mad && !smiling, stage.Part(EyeLayer(layer)).ActiveSelf);
        // Brows: 1 angry (sloping down to the nose), -1 worried (the same brow turned round), 0 none.
        var brows = stage.Part(EyeLayer("EyeBrowLeftMad"));
        Assert.Equal(brow != 0, brows.ActiveSelf);
        // The sign of the X scale tells the two brows apart: a negative scale mirrors the angry
        // brow into the worried one.
        if (brow != 0) Assert.Equal(brow, Math.Sign(brows.LocalScale.X));
        var face = stage.Part(Head).GetComponent<Image>()!.color;
        // An angry face keeps its red while green and blue drop. White is the neutral tint, which
        // leaves the head as painted.
        if (mad) Assert.True(face.G < 0.8f && face.B < 0.8f && face.R > 0.95f, $"an angry face should be flushed red, not {face}");
        else Assert.Equal(ScoopShop.Engine.Imaging.Color.White, face);
    }

    [Fact]
    public void Calming_down_after_anger_clears_the_red_and_the_frown()
    {
        using var stage = new FigureStage();
        stage.Play(CustomerStates.Mad);
        // Long enough for anger to colour the face and move the arms, so there is something for
        // the idle state to undo.
        stage.Seconds(0.4);

        stage.Play(CustomerStates.Idle);
        stage.Seconds(0.05);

        Assert.Equal(ScoopShop.Engine.Imaging.Color.White, stage.Part(Head).GetComponent<Image>()!.color);
        Assert.False(stage.Part(EyeLayer("EyeBrowLeftMad")).ActiveSelf);
        // The arm rests at -8, so adding 8 must give zero. This shows that the idle state also
        // puts back a pose left by the anger.
        Assert.Equal(0f, stage.Part("Figure/upperArmLeft").LocalRotation.Z + 8f, 3);
    }

    [Fact]
    public void Happy_customers_smile_with_closed_eyes_and_wave()
    {
        using var stage = new FigureStage();

        stage.Play(CustomerStates.HappyDeparting);
        stage.Seconds(0.05);

        var lid = stage.Part(EyeLayer("EyeClosedLeft2Normal"));
        Assert.True(lid.ActiveSelf);
        Assert.True(lid.LocalScale.Y < 0, "the smiling eye is the blink lid turned upside down");
        Assert.True(stage.Part("Figure/upperArmLeft/lowerArmLeft/handLeft2").ActiveSelf, "the waving hand is open");
    }

    [Fact]
    public void The_nervous_customer_glances_about_and_drums_the_counter()
    {
        using var stage = new FigureStage();
        stage.Play(CustomerStates.Nervous);
        // Sets keep the distinct rounded values, so their size measures movement, and shifts too
        // small to change the rounding do not count.
        var pupils = new HashSet<float>();
        var forearm = new HashSet<float>();

        for (int frame = 0; frame < 150; frame++)
        {
            stage.Host.RunFrame();
            pupils.Add(MathF.Round(stage.Part(EyeLayer("EyeBallLeftNormal")).LocalPosition.X));
            forearm.Add(MathF.Round(stage.Part("Figure/upperArmRight/lowerArmRight").LocalRotation.Z));
        }

        // The pupil must pass 4 units on both sides of the centre, so a glance to one side only
        // would fail.
        Assert.Contains(pupils, x => x < -4);
        Assert.Contains(pupils, x => x > 4);
        Assert.True(forearm.Count > 5, "the tapping hand should move");
        Assert.True(Shows(stage, "Figure/upperArmRight/lowerArmRight/handRight2"));
    }

    [Fact]
    public void A_waiting_customer_blinks_now_and_then()
    {
        using var stage = new FigureStage();
        int closed = 0, frames = 0;

        for (; frames < 400; frames++)
        {
            stage.Host.RunFrame();
            if (stage.Part(EyeLayer("EyeClosedLeft2Normal")).ActiveSelf) closed++;
        }

        // frames is 400 when the loop ends, so the lid must be seen at least once and for at most
        // 40 frames.
        Assert.InRange(closed, 1, frames / 10);
    }

    [Fact]
    public void An_arrival_walks_in_from_off_stage_and_settles_at_its_place()
    {
        using var stage = new FigureStage(startAway: true);
        var figure = stage.Part("Figure");
        // The figure begins switched off, so the arrival itself has to switch it on.
        Assert.False(figure.ActiveSelf);

        stage.Play(CustomerStates.Arriving);
        stage.Host.RunFrame();
        Assert.True(figure.ActiveSelf);
        // Read on the very first frame, since a figure that was on but still at its place would
        // flash up before walking in.
        Assert.True(figure.LocalPosition.X < -1000, $"it should start off stage, not at {figure.LocalPosition.X}");
        var bob = new HashSet<float>();
        for (int i = 0; i < 50; i++)
        {
            stage.Host.RunFrame();
            bob.Add(MathF.Round(figure.LocalPosition.Y));
        }
        stage.Seconds(0.5);

        Assert.True(bob.Count > 3, "walking in should bob up and down");
        // Compared exactly: the walk must end on its mark, not close to it.
        Assert.Equal(0f, figure.LocalPosition.X);
        // Only Arriving was played, so the animator must have gone on to Idle by itself.
        Assert.Equal(CustomerStates.Idle, stage.Animator.CurrentState);
    }

    /// <summary>
    /// The second value is how many seconds after the start of the departure the look is swapped;
    /// the figure must be hidden by then.
    /// </summary>
    [Theory]
    [InlineData(CustomerStates.HappyDeparting, 0.6)]
    [InlineData(CustomerStates.MadDeparting, 0.8)]
    public void A_departure_is_off_stage_before_the_next_customer_is_dressed(string state, double dressedAfter)
    {
        using var stage = new FigureStage();
        var figure = stage.Part("Figure");

        stage.Play(state);
        stage.Seconds(0.1);
        Assert.True(figure.ActiveSelf);
        // The 0.1 seconds already played count towards the total: 0.5 more for the happy departure
        // and 0.7 for the angry one.
        stage.Seconds(dressedAfter - 0.1);

        Assert.False(figure.ActiveSelf, "the look swap would be seen");
        Assert.True(figure.LocalPosition.X > 1000);
        // Long enough to show up a clip that loops, or a state that moves on and brings the figure
        // back.
        stage.Seconds(2);
        Assert.False(figure.ActiveSelf, "it must stay away until the next arrival");
    }

    [Fact]
    public void A_figure_can_be_dressed_again_while_it_plays()
    {
        using var stage = new FigureStage(look: 2);
        stage.Play(CustomerStates.Nervous);
        stage.Seconds(0.3);

        stage.Changer.ChangeCharacter(17);
        stage.Seconds(0.3);

        Assert.StartsWith("Customer17_", stage.Changer.CharacterReferences.head!.SpriteName);
        Assert.StartsWith("Customer17_", stage.Changer.CharacterReferences.EyeBallLeftNormal!.SpriteName);
        // Dressing swaps sprites only; the mood must play on and not start over as Idle.
        Assert.Equal(CustomerStates.Nervous, stage.Animator.CurrentState);
    }

    [Fact]
    public void The_head_stands_above_the_counter_and_the_legs_below_it()
    {
        using var stage = new FigureStage();

        float counter = stage.Root.WorldPosition.Y + CustomerFigureBuilder.CounterTop;

        // Y is the lower edge of the rect, so the whole head has to clear the counter, not just
        // its middle.
        Assert.True(stage.Part(Head).WorldRect.Y > counter, "the head must show above the counter");
        Assert.True(stage.Part("Figure/legLeft").WorldPosition.Y < counter, "the legs are behind the counter");
        var hand = stage.Part("Figure/upperArmLeft/lowerArmLeft/handLeft").WorldPosition.Y;
        // The resting hand belongs at the counter's edge, and 60 units either way leave room for
        // its pose.
        Assert.InRange(hand, counter - 60, counter + 60);
    }

    private static SceneObject? Ancestor(SceneObject o, SceneObject root)
    {
        // Starts at the object itself, so the root counts as its own ancestor; an object outside
        // the figure runs out of parents and gives null.
        for (var p = o; p != null; p = p.Parent)
            if (p == root) return p;
        return null;
    }
}
