namespace Tavrin.Game;

/// <summary>The small movements of the interface. They start whenever their element appears, and go on during a pause.</summary>
public static class Motions
{
    const float OpenTime = 0.24f;

    extension(Element self)
    {
        /// <summary>Springs open, after <paramref name="delay"/> seconds unseen.</summary>
        public Element Popping(float delay = 0) => self.Moving(delay + OpenTime, false, moment =>
        {
            float t = Maths.Progress(delay, delay + OpenTime, moment * (delay + OpenTime));
            (self.Zoom, self.Alpha) = (float.Lerp(0.8f, 1, Ease.Overshoot(t)), Maths.Clamp01(t * 4));
        });

        /// <summary>Slides up into its place.</summary>
        public Element Rising() =>
            self.Moving(OpenTime, false, t => (self.Offset, self.Alpha) = (new(0, 40 * (Ease.Out(t) - 1)), Ease.Out(t)));

        public Element Pulsing(float amount = 0.08f) => self.Moving(1.2f, true, t => self.Zoom = 1 + amount * float.SinPi(t));

        public Element Spinning(float degreesPerSecond) =>
            self.Moving(360 / MathF.Abs(degreesPerSecond), true,
                t => self.LocalRotation = float.CopySign(360 * t, degreesPerSecond));

        /// <summary>Floats up and down about where it is now.</summary>
        public Element Bobbing(float height = 8, float seconds = 2.4f)
        {
            var rest = self.Offset;
            return self.Moving(seconds, true, t => self.Offset = rest + new Vector2(0, height * float.SinPi(2 * t)));
        }

        /// <summary>Goes round and round where it is now.</summary>
        public Element Circling(float radius, float seconds = 2)
        {
            var rest = self.Offset;
            return self.Moving(seconds, true, t => self.Offset = rest + radius * Maths.Direction(-360 * t));
        }

        Element Moving(float seconds, bool loops, Action<float> pose) =>
            self.With(new Animator(new AnimatorState(nameof(Motions), seconds, pose) { Loops = loops })
            {
                Initial = nameof(Motions),
                InRealTime = true,
            });
    }
}
