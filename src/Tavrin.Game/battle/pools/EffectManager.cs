namespace Tavrin.Game;

/// <summary>Puts pooled effects, numbers and stuck arrows on the field. A name without a pool shows nothing.</summary>
public sealed class EffectManager : Singleton<EffectManager>
{
    const float LeastPenetration = 0.05f, MostPenetration = 0.1f;

    /// <summary>Starts an effect's particles, animation and lifetime from the beginning.</summary>
    public static void Restart(SceneObject? effect)
    {
        if (effect is null)
            return;
        effect.SetActive(false);
        effect.SetActive(true);
        effect.Get<SelfDisable>()?.InitSelfDisable();
    }

    public SceneObject? PlayEffect(string poolName, Vector2 pos, bool isMirrored = false)
    {
        var effect = ObjectPoolManager.instance.GetObject(poolName, autoActive: false);
        effect?.Position = pos;
        effect?.LocalScale = new Vector2(isMirrored ? -1 : 1, 1);
        Restart(effect);
        return effect;
    }

    /// <summary>Pops up a pooled text that shows a number in its first label.</summary>
    public void PlayNumber(string poolName, Vector2 pos, int number)
    {
        Span<char> figures = stackalloc char[Figures.LongestNumber];
        PlayEffect(poolName, pos)?.GetInChildren<Label>()?.ShowFigures(Figures.Of(number, figures));
    }

    /// <summary>Arrows that one hit zone or limb holds before its list of children grows, which allocates in play.</summary>
    public const int StuckArrowRoom = 8;

    /// <summary>Leaves an arrow sticking in what it struck, a little deeper than the point of contact.</summary>
    public SceneObject? StickArrow(Arrow arrow, SceneObject struck, Vector2 pos, float angle, int order = SortingOrder.StuckArrow)
    {
        if (ObjectPoolManager.instance.GetObject(arrow.GetHitArrow(), autoActive: false) is not { } stuck)
            return null;
        stuck.Position = pos + Maths.Direction(angle) * Dice.Range(LeastPenetration, MostPenetration);
        stuck.Rotation = angle;
        stuck.LocalScale = MissileArrow.Upright(angle);
        stuck.SetParent(struck, keepWorldPose: true);
        stuck.GetInChildren<SpriteView>()?.Order = order;
        Restart(stuck);
        return stuck;
    }
}
