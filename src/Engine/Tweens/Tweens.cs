/*
 * Builds the tweens of transforms and components from a pair of functions, one that reads the
 * value and one that shows it at a given progress. Of wraps the pair in a ValueTween, whose base
 * constructor hands it to the scheduler, so the caller has nothing to start. The first Show reads
 * the start value, and later ones reuse it.
 */
namespace Engine;

/// <summary>The things that can be tweened. The default ease is <see cref="Ease.OutQuad"/>.</summary>
public static class Tweens
{
    /// <summary>
    /// Both ends are world positions, and the setter converts through the parent at each step, so
    /// the path holds in the world even while the parent moves.
    /// </summary>
    public static Tween TweenPosition(this Transform transform, Vector3 to, float seconds) =>
        Of(transform, seconds, () => transform.Position, (from, t) => transform.Position = Vector3.Lerp(from, to, t));

    public static Tween TweenLocalPosition(this Transform transform, Vector3 to, float seconds) => Of(
        transform, seconds,
        () => transform.LocalPosition, (from, t) => transform.LocalPosition = Vector3.Lerp(from, to, t));

    public static Tween TweenScale(this Transform transform, Vector3 to, float seconds) => Of(
        transform, seconds, () => transform.LocalScale, (from, t) => transform.LocalScale = Vector3.Lerp(from, to, t));

    public static Tween TweenScale(this Transform transform, float to, float seconds) =>
        transform.TweenScale(new Vector3(to), seconds);

    /// <summary>
    /// Angles are blended as plain numbers, not by the shorter way: from 350 to 10 about z turns
    /// back through 340 degrees.
    /// </summary>
    public static Tween TweenAngles(this Transform transform, Vector3 to, float seconds) =>
        Of(transform, seconds, () => transform.Angles, (from, t) => transform.Angles = Vector3.Lerp(from, to, t));

    /// <summary>A move to a local position, in arcs of the given height.</summary>
    public static Tween TweenJump(this Transform transform, Vector3 to, float height, int jumps, float seconds) =>
        Of(transform, seconds, () => transform.LocalPosition, (from, t) =>
        {
            // The part of the current jump that is done. With 2 jumps, t = 0.25 gives 0.5 and 4 *
            // height * 0.25, the full height; at t = 1 it is 0, so the last jump lands exactly on
            // the target.
            float phase = t * jumps % 1;
            transform.LocalPosition = Vector3.Lerp(from, to, t) + Vector3.UnitY * (4 * height * phase * (1 - phase));
        }).WithEase(Ease.Linear);

    /// <summary>Shakes about the local position and ends on it.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="randomness">Degrees by which a swing may miss the side opposite the one before.</param>
    /// <param name="snapping">Keeps to whole units.</param>
    public static Tween TweenShake(
        this Transform transform, float seconds, Vector3 strength, int vibrato = 10, float randomness = 90,
        bool snapping = false, bool fadeOut = true)
    {
        Random random = transform.Owner.Runtime.EffectRandom;
        // At least 2, so that one offset lies between the first and the last, which stay zero and
        // make the shake start and end on the local position.
        int swings = Math.Max(2, (int)(vibrato * seconds));
        var offsets = new Vector3[swings + 1];
        float angle = random.NextSingle() * 360;
        for (int i = 1; i < swings; i++)
        {
            // With 5 swings the fade runs from 1 at the first offset to 0.4 at the fourth.
            offsets[i] = Maths.Direction(angle).WithZ() * strength * (fadeOut ? 1 - (i - 1f) / swings : 1);
            // Half a turn, give or take the randomness: at 90, the next swing points 90 to 270
            // degrees away from this one.
            angle += 180 + (random.NextSingle() * 2 - 1) * randomness;
        }

        return Of(transform, seconds, () => transform.LocalPosition, (from, t) =>
        {
            // At t = 1 the product equals swings, and the next offset would be past the array;
            // held to the last swing, the blend reaches 1 and shows the final zero offset.
            int swing = Math.Min((int)(t * swings), swings - 1);
            var offset = Vector3.Lerp(offsets[swing], offsets[swing + 1], t * swings - swing);
            transform.LocalPosition = from + (snapping ? Vector3.Round(offset) : offset);
        }).WithEase(Ease.Linear);
    }

    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 to, float seconds) =>
        Of(rect, seconds, () => rect.AnchoredPosition, (from, t) => rect.AnchoredPosition = Vector2.Lerp(from, to, t));

    public static Tween TweenAlpha(this CanvasGroup group, float to, float seconds) =>
        group.TweenValue(() => group.Alpha, alpha => group.Alpha = alpha, to, seconds);

    /// <summary>
    /// Reads the colour anew at each step and replaces its alpha alone, so changes made to the
    /// other channels meanwhile survive.
    /// </summary>
    public static Tween TweenAlpha(this Tinted tinted, float to, float seconds) =>
        tinted.TweenValue(() => tinted.Color.A, alpha => tinted.Color = tinted.Color.WithAlpha(alpha), to, seconds);

    public static Tween TweenColor(this Tinted tinted, Color to, float seconds) =>
        Of(tinted, seconds, () => tinted.Color, (from, t) => tinted.Color = Color.Lerp(from, to, t));

    public static Tween TweenMaterialColor(this Tinted tinted, string parameter, Color to, float seconds) => Of(
        tinted, seconds,
        () => tinted.Material.GetColor(parameter),
        (from, t) => tinted.Material.SetColor(parameter, Color.Lerp(from, to, t)));

    /// <summary>Any number of a component, such as a camera's size.</summary>
    public static Tween TweenValue(
        this Component target, Func<float> get, Action<float> set, float to, float seconds) =>
        Of(target, seconds, get, (from, t) => set(float.Lerp(from, to, t)));

    internal static Tween Of<T>(Component target, float seconds, Func<T> read, Action<T, float> show)
        where T : struct => new ValueTween<T>(target, target.Owner, seconds, read, show);

    /// <summary>
    /// Transform is not a Component, so it needs an overload of its own.
    /// </summary>
    private static Tween Of<T>(Transform target, float seconds, Func<T> read, Action<T, float> show)
        where T : struct => new ValueTween<T>(target, target.Owner, seconds, read, show);

    private sealed class ValueTween<T> : Tween where T : struct
    {
        private readonly Func<T> _read;
        private readonly Action<T, float> _show;
        /// <summary>
        /// Null until the first Show. Rewind leaves it alone, so a replay inside a sequence starts
        /// from the same value even if the property has moved since.
        /// </summary>
        private T? _from;

        /// <summary>
        /// Negative seconds become 0, and such a tween shows its end value and completes at its
        /// first update.
        /// </summary>
        public ValueTween(object target, SceneObject anchor, float seconds, Func<T> read, Action<T, float> show)
            : base(target, anchor, Ease.OutQuad) => (Duration, _read, _show) = (Math.Max(seconds, 0), read, show);

        private protected override void Show(float progress) => _show(_from ??= _read(), progress);
    }
}
