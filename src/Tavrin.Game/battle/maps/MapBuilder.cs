namespace Tavrin.Game;

/// <summary>Stacks a map from the symbols of its sheet, from the sky forwards. The ground's surface is at y = 0.</summary>
sealed class MapBuilder
{
    const int SkyOrder = -200;
    const int ForegroundOrder = 210;

    // Periods that share no measure with the strips', so that no two stretches of a map look alike.
    const float PropPeriod = 41;
    const float CloudPeriod = 31;
    const float FrondPeriod = 27;

    readonly SceneObject map = new();
    readonly string sheet;
    int order = SkyOrder;

    /// <param name="soil">The colour in which the ground's strip ends.</param>
    public MapBuilder(string name, int soil, float horizon = 0.8f)
    {
        sheet = $"Sprites/Maps/{name}#";
        Add(new SkyAndSoil(Art("sky"), Color.Hex(soil), horizon));
    }

    public Sprite? Art(string symbol) => Sprite.Load(sheet + symbol);

    public Prop Prop(string symbol, float x, float y = 0, float scale = 1) => new(Art(symbol), x, y, scale);

    public MapBuilder Add(Graphic layer)
    {
        layer.Order = order++;
        map.Add(layer);
        return this;
    }

    /// <summary>One of the sheet's seamless strips, with props that belong at their places on it.</summary>
    public MapBuilder Strip(string symbol, float distance, params Prop[] props) =>
        Add(new ParallaxLayer(distance, [Prop(symbol, -ParallaxLayer.StripWidth / 2), .. props]));

    public MapBuilder Props(float distance, params Prop[] props) =>
        Add(new ParallaxLayer(distance, props) { Period = PropPeriod });

    /// <summary>The sun or moon, which never comes round a second time.</summary>
    public MapBuilder Sun(float x, float y) => Add(new ParallaxLayer(1, Prop("sun", x, y)) { Period = 1000 });

    public MapBuilder Clouds()
    {
        Prop[] far = [Prop("cloud", -0.5f, 5.9f, 0.55f), Prop("cloud", 9.5f, 4.3f, -0.8f), Prop("cloud", -11, 7.1f, 0.5f)];
        Prop[] near = [Prop("cloud", -5.7f, 5.6f, 0.9f), Prop("cloud", 5.6f, 5.4f, 1.25f), Prop("cloud", 15.5f, 6)];
        return Add(new ParallaxLayer(0.97f, far) { Drift = -0.06f, Color = Color.White.Faded(0.75f) })
            .Add(new ParallaxLayer(0.93f, near) { Drift = -0.13f, Period = CloudPeriod });
    }

    public MapBuilder Birds() => Add(new ParallaxLayer(0.85f, Prop("birds", 1.5f, 6.2f)) { Drift = 0.4f, Period = PropPeriod });

    /// <summary>Frames the map with fronds along the screen's lower edge, and gives it.</summary>
    public SceneObject Finish()
    {
        order = ForegroundOrder;
        Prop[] fronds =
        [
            Prop("fronds", -10.6f, -0.1f, 1.3f),
            Prop("fronds", -6, -0.4f, -0.95f),
            Prop("fronds", 2, -0.5f, 0.7f),
            Prop("fronds", 10.4f, -0.1f, -1.25f),
        ];
        return Add(new ParallaxLayer(-0.2f, fronds) { IsForeground = true, Period = FrondPeriod }).map;
    }
}
