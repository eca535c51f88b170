using Tamrik.Feedbacks;

namespace Tests.KitTests;

public sealed class FeedbackTests
{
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
    public void Blinks_that_overlap_keep_flickering_end_black_and_can_be_killed()
    {
        using var game = Driver.Sandbox();
        SpriteRenderer body = game.Scene.Add("unit").Add(new SpriteRenderer());
        ColorBlinkFeedback blink = body.Owner.Add(new ColorBlinkFeedback { Duration = 0.1f, FlickedTimes = 2 });

        for (int hit = 0; hit < 5; hit++)
        {
            blink.Do();
            game.Step();
            Assert.InRange(body.Material.Emission.R, 0.1f, 0.5f);
            game.Step(5);
            Assert.Equal(Color.White, body.Material.Emission);
        }

        game.Wait(0.1f);
        Assert.Equal(Color.Black, body.Material.Emission);

        blink.Do();
        blink.StartRoutine(blink.WaitDoFade());
        Tween.KillAll(blink);
        body.Material.Emission = Color.Cyan;
        game.Wait(1);
        Assert.Equal(Color.Cyan, body.Material.Emission);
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
        Assert.Equal(2.5f, unit.Transform.LocalScale.X, 0.001f);
        game.Wait(0.7f);
        Assert.InRange(unit.Transform.LocalPosition.X, 2, 4);
        game.Wait(0.1f);
        Assert.Equal((new Vector3(2), Vector3.Zero), (unit.Transform.LocalScale, unit.Transform.LocalPosition));
    }
}
