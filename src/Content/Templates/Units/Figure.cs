using Tamrik.Feedbacks;
using static BRASK.Content.EffectStyles;

namespace BRASK.Content;

/// <summary>What is seen of a unit.</summary>
/// <param name="Model">Turns with the walk and is hidden by death.</param>
/// <param name="Pose">Stands on the unit's feet, and is squashed and tilted by its animation.</param>
internal sealed record Figure(
    SceneObject Model, Transform Pose, float Feet, SpriteRenderer Body, ColorBlinkFeedback Blink)
{
    public static Figure AddTo(SceneObject root, Sprite picture, float feet, float size, Color blink)
    {
        SceneObject model = root.AddChild("Model");
        model.AddSprite("units/shadow", DrawOrders.Shadows, y: -feet).Transform.LocalScale = new Vector3(size * 0.95f);

        SceneObject pose = model.AddChild("Pose", 0, -feet);
        SceneObject body = pose.AddChild("Body", 0, feet);
        return new Figure(
            model, pose.Transform, feet, body.Add(new SpriteRenderer(picture)),
            body.Add(new ColorBlinkFeedback { Duration = 0.06f, FlickedTimes = 2, FlickedColor = blink }));
    }

    /// <summary>The puff that a unit dies in.</summary>
    public static ParticleEmitter AddBurst(SceneObject root, Color color, float size)
    {
        ParticleEmitter burst = root.AddEffect("Burst", Once(
            Debris("puff", 5) with { Speed = (1.5f, 3), Scale = (0.8f, 1.2f), Spin = (-90, 90) },
            Debris("dot", 6) with { Color = color, Speed = (3, 5), Lift = -6 }));
        burst.Transform.LocalScale = new Vector3(size);
        return burst;
    }

    /// <param name="stretch">Taller and thinner above 0, squat below.</param>
    public void Hold(float stretch = 0, float lift = 0, float tilt = 0)
    {
        Pose.LocalScale = new Vector3(1 - stretch * 0.7f, 1 + stretch, 1);
        Pose.LocalPosition = new Vector3(0, lift - Feet, 0);
        Pose.LocalAngles = new Vector3(0, 0, tilt);
    }
}
