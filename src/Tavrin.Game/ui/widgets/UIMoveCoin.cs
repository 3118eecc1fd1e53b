/*
 * Animates a currency icon from a point on the canvas to its counter. Play spawns the prefab that
 * Build describes and starts Fly, which moves m_path, hides the icon on arrival and destroys the
 * object later.
 */
namespace Tavrin.Game;

/// <summary>A coin or ruby that flies from a reward to the lobby's counter; outside the lobby, to the screen's corner.</summary>
public sealed class UIMoveCoin : Component
{
    public enum eType { None, Gold, Ruby }

    const float FlightTime = 1;
    /// <summary>
    /// Outlasts the longest particle life, 0.7 seconds, so the trail can fade before the object
    /// goes.
    /// </summary>
    const float LingerTime = 2;

    /// <summary>It dips this far before it takes off.</summary>
    static readonly Vector2 Dip = new(0, -100);

    Element iconReward = null!;
    Element m_path = null!;
    ParticleEmitter objFxTrail = null!;

    /// <param name="uiPos">Where on the canvas it starts.</param>
    public static void Play(eType type, Vector2 uiPos)
    {
        if (type is eType.Gold or eType.Ruby)
            Resources.Spawn<UIMoveCoin>($"Prefabs/UIMove{type}")?.Fly(uiPos, TargetOf(CurrencyOf(type)));
    }

    /// <summary>
    /// Everything but Gold counts as Ruby, so Play has to filter out None first.
    /// </summary>
    static Currency CurrencyOf(eType type) => type == eType.Gold ? Currency.Gold : Currency.Ruby;

    static Vector2 TargetOf(Currency currency) =>
        Global.sceneManager.GetLobbyScene()?.Object.GetAll<CurrencyCounter>().Find(counter => counter.Currency == currency)
            ?.Icon.Position ?? -World.Current.Canvas.Size / 2;

    void Fly(Vector2 from, Vector2 to) => m_path.MoveAlong([from, from + Dip, to], FlightTime).Eased(Ease.InOut).Then(() =>
    {
        iconReward.SetActive(false);
        objFxTrail.Stop();
        After(LingerTime, Object.Destroy);
    });

    /// <summary>
    /// The path has to match the one Play composes, such as "Prefabs/UIMoveGold".
    /// </summary>
    [Template("Prefabs/UIMove{0}", eType.Gold, eType.Ruby)]
    internal Element Build(eType type) => Kit.Screen(ScreenOrder.Coins,
        Kit.Group(
            Kit.Group().With(Trail(), out objFxTrail),
            Kit.Group(Kit.Rays(220), Kit.Icon(CurrencyOf(type).Icon, 96)).As(out iconReward)).Sized(0).As(out m_path));

    static ParticleEmitter Trail() => new("Sprites/Particles#sparkle")
    {
        Rate = 50,
        LeavesBehind = true,
        Radius = (0, 26),
        Speed = (10, 60),
        Life = (0.3f, 0.7f),
        Size = (26, 54),
        SizeOverLife = [1, 0],
        Palette = [Color.White, Palette.Brass],
    };
}
