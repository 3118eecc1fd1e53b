namespace Tavrin.Game;

/// <summary>Snow, leaves or dust on the wind, wherever the camera looks: one patch of air, repeated.</summary>
/// <param name="count">How many flakes a patch holds.</param>
/// <param name="wind">The velocity of the nearest flakes.</param>
public sealed class Weather(Sprite? flake, int count, Vector2 wind, params Color[] tints) : Graphic
{
    public override IEnumerable<Sprite> Shows => flake is null ? [] : [flake];

    const float SwayReach = 0.35f;
    const float FadeHeight = 0.6f;

    static readonly Vector2 Patch = new(26, 17);

    // Multiples of these irrational steps scatter evenly, and need no memory.
    static readonly Vector3 Scatter = new(0.8192f, 0.6710f, 0.5497f);

    public float Scale { get; init; } = 1;

    /// <summary>Degrees a second.</summary>
    public float Spin { get; init; }

    protected override void Draw(Painter painter)
    {
        if (flake is null)
            return;
        var view = painter.Visible;
        var corner = new Vector2(view.Min.X - 1, MathF.Max(view.Min.Y - 1, 0));
        float time = Time.Now;
        for (int i = 0; i < count; i++)
        {
            var seed = Scatter * i - Vector3.Truncate(Scatter * i);
            float nearness = float.Lerp(0.5f, 1, seed.Z);
            var place = new Vector2(seed.X, seed.Y) * Patch + wind * nearness * time - corner;
            place.X += MathF.Sin(time * 1.3f + i) * SwayReach;
            place += corner - Vector2.Round(place / Patch, MidpointRounding.ToNegativeInfinity) * Patch;

            float angle = float.DegreesToRadians(Spin * time) + i;
            var placement = Matrix3x2.CreateScale(Scale * nearness) * Matrix3x2.CreateRotation(angle);
            for (float x = place.X; x < view.Max.X + 1; x += Patch.X)
                for (float y = place.Y; y < view.Max.Y + 1; y += Patch.Y)
                {
                    placement.Translation = new Vector2(x, y);
                    painter.Draw(flake, placement, tints[i % tints.Length].Faded(Maths.Clamp01(y / FadeHeight)));
                }
        }
    }
}
