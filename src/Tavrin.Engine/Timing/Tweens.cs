namespace Tavrin.Engine.Timing;

public static class Tweens
{
    extension(SceneObject owner)
    {
        /// <summary>
        /// Calls <paramref name="apply"/> with 0 at once, then each frame with the eased progress, and last with 1.
        /// </summary>
        public Tween Tween(float seconds, Action<float>? apply) => new(owner, seconds, apply);

        /// <summary>A tween made ahead and left alone until its first <see cref="Timing.Tween.Restart"/>.</summary>
        public Tween KeptTween(float seconds, Action<float> apply) => new(owner, seconds, apply, isStarted: false);

        public Tween Tween(float from, float to, float seconds, Action<float> set) =>
            owner.Tween(seconds, t => set(float.Lerp(from, to, t)));

        public Tween Tween(Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
            owner.Tween(seconds, t => set(Vector2.Lerp(from, to, t)));

        public Tween FadeTo(float alpha, float seconds) => owner.Tween(owner.Alpha, alpha, seconds, value => owner.Alpha = value);

        /// <summary>Moves through the points, given in world space, on a smooth curve.</summary>
        public Tween MoveAlong(Vector2[] points, float seconds) => owner.Tween(seconds, t => owner.Position = OnCurve(points, t));

        /// <summary>
        /// Lets the scale swing from one value to rest at another, at <paramref name="speed"/> radians a second.
        /// </summary>
        public Tween SpringScale(Vector2 from, Vector2 to, float speed, float damping)
        {
            // After so many time constants the swing is too small to see.
            const float Settled = 6;
            return owner.Tween(from, to, Settled / damping, scale => owner.LocalScale = scale)
                .Eased(t => 1 - MathF.Exp(-Settled * t) * MathF.Cos(speed * t * Settled / damping));
        }
    }

    static Vector2 OnCurve(Vector2[] points, float progress)
    {
        float along = Maths.Clamp01(progress) * (points.Length - 1);
        int leg = (int)along;
        float t = along - leg;
        var (a, b, c, d) = (Point(leg - 1), Point(leg), Point(leg + 1), Point(leg + 2));
        return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));

        Vector2 Point(int index) => points[Math.Clamp(index, 0, points.Length - 1)];
    }
}
