namespace Tavrin.Game;

/// <summary>Something lifeless that arrows stick in. An arrow tells the nearest one at or above what it strikes.</summary>
public abstract class Backstop : GameObjectBase
{
    public virtual void CollisonArrow(Arrow arrow, SceneObject parentTransform, Vector2 pos, float angle)
    {
        CreateHitArrow(arrow, parentTransform, pos, angle);
        PlayHitEffect(pos);
    }

    public void CreateHitArrow(Arrow arrow, SceneObject parentTransform, Vector2 pos, float angle) =>
        EffectManager.instance.StickArrow(arrow, parentTransform, pos, angle);

    public void PlayHitEffect(Vector2 pos) => EffectManager.instance.PlayEffect("HitNormal_1", pos);
}
