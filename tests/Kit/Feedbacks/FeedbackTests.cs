/*
 * Checks the scale, colour, bounce and shake feedbacks by playing them for a set time and reading
 * the transform or material they change. The emphasis is on what remains when a play is
 * interrupted, overlapped, killed or finished.
 */
using Tamrik.Feedbacks;

namespace Tests.KitTests;

public sealed class FeedbackTests
{
    /// <summary>
    /// With 0 frames the pop-in is asked for while the object is already inactive; with 10 it is
    /// cut off midway. Both must end at full scale, though the object was shrunk to zero
    /// beforehand.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void An_object_that_is_deactivated_while_it_pops_in_does_not_stay_shrunk(int framesActive)
    {
        using var game = Driver.Sandbox();
        ScaleFeedback pop = game.Scene.Add("unit").Add(new ScaleFeedback { Duration = 1 });
        pop.DoInversive();
        game.Wait(1);
        Assert.Equal(Vector3.Zero, pop.Transform.LocalScale);

        pop.Owner.SetActive(framesActive > 0);
        pop.Do();
        game.Step(framesActive);
        pop.Owner.SetActive(false);
        game.Wait(1);

        Assert.Equal(Vector3.One, pop.Transform.LocalScale);
    }

    [Fact]
    public void Blinks_start_from_the_colour_shown_end_black_even_when_they_overlap_and_can_be_killed()
    {
        using var game = Driver.Sandbox();
        SpriteRenderer body = game.Scene.Add("unit").Add(new SpriteRenderer());
        ColorBlinkFeedback blink = body.Owner.Add(new ColorBlinkFeedback { Duration = 0.1f, FlickedTimes = 2 });
        body.Material.Emission = Color.Hex(0x808080);

        blink.Do();
        game.Step();
        // 0x80 is about 0.5, so one frame later the blink has climbed a little from there; a start
        // from black or white would fall outside the range.
        Assert.InRange(body.Material.Emission.R, 0.55f, 0.7f);
        game.Step(5);
        Assert.Equal(Color.White, body.Material.Emission);

        // Each blink starts 3 frames into the previous one, before that one can finish, and the
        // colour must never drop below half on the way.
        for (int hit = 0; hit < 5; hit++)
        {
            blink.Do();
            game.Step(3);
            Assert.InRange(body.Material.Emission.R, 0.5f, 1);
        }

        game.Wait(0.2f);
        Assert.Equal(Color.Black, body.Material.Emission);

        // Starts a blink both directly and as a coroutine. KillAll must silence the two of them,
        // or a later frame would overwrite the cyan.
        blink.Do();
        blink.StartRoutine(blink.WaitDoFade());
        Tween.KillAll(blink);
        body.Material.Emission = Color.Cyan;
        game.Wait(1);
        Assert.Equal(Color.Cyan, body.Material.Emission);
    }

    [Fact]
    public void A_blink_that_rests_on_the_material_colour_comes_back_to_it_until_a_play_rests_it_on_black()
    {
        using var game = Driver.Sandbox();
        SpriteRenderer body = game.Scene.Add("unit").Add(new SpriteRenderer());
        body.Material.Emission = Color.Red;
        ColorBlinkFeedback blink = body.Owner.Add(
            new ColorBlinkFeedback { Duration = 0.1f, FlickedTimes = 2, UseMaterialColor = true });

        blink.StartRoutine(blink.WaitDo());
        game.Step(3);
        // Red has no green and white has it in full, so the green channel tells how far the blink
        // is between them.
        Assert.InRange(body.Material.Emission.G, 0.3f, 0.9f);
        game.Wait(0.2f);
        Assert.Equal(Color.Red, body.Material.Emission);

        // Played through WaitDo the blink returns to red, while Do ends on black even with
        // UseMaterialColor set.
        blink.Do();
        game.Wait(0.25f);
        Assert.Equal(Color.Black, body.Material.Emission);
    }

    [Fact]
    public void A_group_lends_its_duration_only_to_members_that_take_it()
    {
        using var game = Driver.Sandbox();
        SceneObject unit = game.Scene.Add("unit", 3, 0);
        unit.Transform.LocalScale = new Vector3(2);
        BounceFeedback bounce = unit.Add(new BounceFeedback { Duration = 0.4f, MaxScale = 1.25f });
        ShakeFeedback shake = unit.Add(new ShakeFeedback { OverrideDuration = false });

        unit.Add(new FeedbackGroup { Duration = 1, Feedbacks = [bounce, shake] }).Do();
        game.Wait(0.2f);
        // The bounce multiplies the scale the unit already has: 2 × 1.25 = 2.5.
        Assert.Equal(2.5f, unit.Transform.LocalScale.X, 0.001f);
        game.Wait(0.7f);
        Assert.InRange(unit.Transform.LocalPosition.X, 2, 4);
        game.Wait(0.1f);
        // Both members are over after 1 s. The scale is back at 2, and the shake leaves the unit
        // at its local origin, not at the x = 3 where it was placed.
        Assert.Equal((new Vector3(2), Vector3.Zero), (unit.Transform.LocalScale, unit.Transform.LocalPosition));
    }
}
